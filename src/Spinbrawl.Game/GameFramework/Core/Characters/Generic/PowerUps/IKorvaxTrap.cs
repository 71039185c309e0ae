namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>The villain's trap, sprung on the character that collected the villain's power-up.</summary>
public interface IKorvaxTrap
{
    void OnPowerUpCollected();
}

namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>Grants a collected shield; only a character in its spin state gets it, otherwise it is lost.</summary>
public interface IShieldManager
{
    void OnPowerUpCollected(PowerUpType powerUpType);
}

namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>What one power-up kind does to the character that collected it.</summary>
public interface IPowerUpStrategy
{
    void Execute();
}

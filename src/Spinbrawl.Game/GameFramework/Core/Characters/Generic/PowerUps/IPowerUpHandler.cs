namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>The only way a collected power-up reaches a character.</summary>
public interface IPowerUpHandler
{
    /// <summary>Applies <paramref name="powerUp"/> once <paramref name="delay"/> seconds of game time have passed; returns at once.</summary>
    void HandlePowerUp(PowerUpType powerUp, float delay);
}

using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>A character's power-up handler that only writes down each call.</summary>
internal sealed class RecordingPowerUpHandler : Component, IPowerUpHandler
{
    public List<(PowerUpType PowerUp, float Delay)> Calls { get; } = new();

    public void HandlePowerUp(PowerUpType powerUp, float delay) => Calls.Add((powerUp, delay));
}

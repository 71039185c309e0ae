using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Components.Characters.Generic.PowerUps.Strategies;

/// <summary>Swaps the character with its farthest opponent; the teleport handler decides whether it may.</summary>
public sealed class TeleportPowerUpStrategy : IPowerUpStrategy
{
    private readonly ITeleportHandler? _teleportHandler;

    public TeleportPowerUpStrategy(ITeleportHandler? teleportHandler)
    {
        _teleportHandler = teleportHandler;
    }

    public void Execute() => _teleportHandler?.SwapPlayerPositions();
}

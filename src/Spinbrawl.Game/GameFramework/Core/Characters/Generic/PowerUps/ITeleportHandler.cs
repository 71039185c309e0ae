namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>The teleport power-up: the character swaps places with the opponent farthest from it.</summary>
public interface ITeleportHandler
{
    void SwapPlayerPositions();
}

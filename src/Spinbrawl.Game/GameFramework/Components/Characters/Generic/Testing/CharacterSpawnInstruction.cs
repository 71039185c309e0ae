using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Components.Characters.Generic.Testing;

/// <summary>One character of the combat test bench: pinned at its spawn point, or moving toward its target.</summary>
public sealed class CharacterSpawnInstruction
{
    public CharacterType CharacterType;
    public bool UseMovement;
    public Vector2 SpawnPosition;
    public Vector2 TargetPosition;

    /// <summary>Read by nothing.</summary>
    public float MoveSpeed = 5f;

    public PowerUpType Shield = PowerUpType.None;
}

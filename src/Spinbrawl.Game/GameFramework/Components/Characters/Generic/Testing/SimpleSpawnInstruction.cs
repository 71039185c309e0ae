using System.Numerics;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Components.Characters.Generic.Testing;

/// <summary>One character of a scenario line-up.</summary>
public readonly record struct SimpleSpawnInstruction(
    CharacterType CharacterType,
    Vector2 SpawnPosition,
    PowerUpType Shield = PowerUpType.None,
    bool IsPlayerControlled = false,
    CharacterHUD? Hud = null);

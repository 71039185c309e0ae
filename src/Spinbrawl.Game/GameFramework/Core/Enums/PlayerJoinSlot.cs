using System.Numerics;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Enums;

/// <summary>One join slot of the match screen: its panel, where its character stands and faces, and what it holds.</summary>
public sealed class PlayerJoinSlot
{
    public CharacterHUD? Hud;
    public Vector2 SpawnPosition;

    /// <summary>When set the character starts facing left (-1), otherwise right (+1).</summary>
    public bool FlipOnSpawn;

    public SceneObject? CurrentCharacter;
    public CharacterType? CurrentType;

    /// <summary>True while the slot's character still exists.</summary>
    public bool IsOccupied => SceneObject.IsAlive(CurrentCharacter);
}

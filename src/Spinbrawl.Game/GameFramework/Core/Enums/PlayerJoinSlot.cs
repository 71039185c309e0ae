using System.Numerics;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Enums;

/// <summary>
/// One join slot of the match screen: its panel, where its character stands and faces, and what it holds.
/// It announces every change of its character, so displays that follow the slot's player listen instead
/// of looking every frame.
/// </summary>
public sealed class PlayerJoinSlot
{
    private SceneObject? _currentCharacter;

    public CharacterHUD? Hud;
    public Vector2 SpawnPosition;

    /// <summary>When set the character starts facing left (-1), otherwise right (+1).</summary>
    public bool FlipOnSpawn;

    /// <summary>Raised after the slot takes a character or lets it go.</summary>
    public event Action<PlayerJoinSlot>? CharacterChanged;

    public SceneObject? CurrentCharacter
    {
        get => _currentCharacter;
        set
        {
            if (ReferenceEquals(_currentCharacter, value))
            {
                return;
            }

            _currentCharacter = value;
            CharacterChanged?.Invoke(this);
        }
    }

    public CharacterType? CurrentType;

    /// <summary>True while the slot's character still exists.</summary>
    public bool IsOccupied => SceneObject.IsAlive(CurrentCharacter);
}

using Game.Input;
using GameFramework.Components.Characters.Generic.Input;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The dash key of a character: every character object carries its own "GameInputController" asset
/// and binds that asset's "DashAttack" action (W) to its <see cref="CharacterInputHandler.OnAttack"/>.
/// The binder attaches the asset only while the character is out of its pool, so one press of W
/// reaches every character in the arena, and the handler lets it through to the player-controlled ones.
/// </summary>
internal static class CharacterDashInput
{
    public static InputActionBinder Bind(SceneObject character, CharacterInputHandler handler)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(handler);
        InputAction dash = new GameInputController().GameInputs.DashAttack;
        return character.AddComponent<InputActionBinder>().Bind(dash, handler.OnAttack);
    }
}

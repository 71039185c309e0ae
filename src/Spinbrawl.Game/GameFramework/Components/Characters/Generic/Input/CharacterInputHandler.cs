using GameFramework.Core.Characters.Generic.Input;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components.Characters.Generic.Input;

/// <summary>
/// Turns the attack input into the <see cref="CharacterInputCommand.Attack"/> command, only for a
/// player-controlled character and only on the performed phase. Which action calls <see cref="OnAttack"/>
/// is the character template's wiring: in the game each character binds the "DashAttack" action (W) of
/// its own input asset, so one press reaches every player-controlled character at once.
/// </summary>
public sealed class CharacterInputHandler : Component
{
    private GameCharacterController? _controller;

    // Whether the attack input reaches this character: false until a template or spawner sets it.
    private bool _isPlayerControlled;

    public void SetPlayerControlled(bool value) => _isPlayerControlled = value;

    /// <summary>The attack action's callback, hearing all of its phases.</summary>
    public void OnAttack(InputActionContext context)
    {
        if (_isPlayerControlled && context.Phase == InputActionPhase.Performed)
        {
            _controller?.SendInput(CharacterInputCommand.Attack);
        }
    }

    protected override void Awake() => _controller = GetComponent<GameCharacterController>();
}

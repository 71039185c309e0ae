using GameFramework.Core.Characters.Generic.Input;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components.Characters.Generic.Input;

/// <summary>
/// Turns the attack input into the <see cref="CharacterInputCommand.Attack"/> command, only for a
/// player-controlled character and only on the performed phase. Every character's handler is bound
/// to the same action, so one press reaches every player-controlled character.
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

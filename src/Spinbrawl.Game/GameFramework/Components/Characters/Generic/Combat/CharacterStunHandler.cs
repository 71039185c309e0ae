/*
 * Offers a stun to callers through IStunnable, carrying it out by a state change on the machine
 * received in Initialize.
 */
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Combat;

/// <summary>Stuns without damage or knockback; any temporary speed or stat boost ends first.</summary>
public sealed class CharacterStunHandler : Component, IStunnable
{
    private CharacterStateMachine? _stateMachine;
    private ICharacterStateFactory? _factory;
    private ISpeedModifier? _speedModifier;

    public void Initialize(CharacterStateMachine stateMachine, ICharacterStateFactory factory, ISpeedModifier? speedModifier)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _speedModifier = speedModifier;
    }

    /// <summary>
    /// The duration goes unchanged into a new stun state, so a second stun replaces the current
    /// state and does not add to its time.
    /// </summary>
    public void ApplyStun(float duration)
    {
        // The reset needs no state machine, so it happens even when the stun itself cannot.
        _speedModifier?.Reset();
        if (_stateMachine is not null && _factory is not null)
        {
            _stateMachine.ChangeState(_factory.Stun(duration));
        }
    }
}

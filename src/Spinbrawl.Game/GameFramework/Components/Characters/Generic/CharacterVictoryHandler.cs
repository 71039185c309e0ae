/*
 * Listens for the end of the match while enabled and moves the winner's state machine on, using
 * the references the bootstrapper passes to Initialize; until then the event has no effect.
 */
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic;

/// <summary>Puts its character into a new win state for every <see cref="MatchEndedEvent"/> naming its very identity object.</summary>
public sealed class CharacterVictoryHandler : Component
{
    private ICharacterIdentity? _identity;
    private CharacterStateMachine? _stateMachine;
    private ICharacterStateFactory? _factory;
    private Action<MatchEndedEvent>? _onMatchEnded;

    /// <summary>
    /// Called again at each set-up of the character, so that a win reaches the current machine and
    /// not a replaced one. Null arguments are accepted and turn the reaction off.
    /// </summary>
    public void Initialize(ICharacterIdentity? identity, CharacterStateMachine? stateMachine, ICharacterStateFactory? factory)
    {
        _identity = identity;
        _stateMachine = stateMachine;
        _factory = factory;
    }

    protected override void OnEnable()
    {
        _onMatchEnded ??= OnMatchEnded;
        EventBus.Subscribe(_onMatchEnded);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onMatchEnded);

    private void OnMatchEnded(MatchEndedEvent evt)
    {
        // Compares by reference, so a second character of the same kind does not celebrate too.
        if (_identity is not null && ReferenceEquals(evt.Winner, _identity) && _stateMachine is not null && _factory is not null)
        {
            _stateMachine.ChangeState(_factory.Win());
        }
    }
}

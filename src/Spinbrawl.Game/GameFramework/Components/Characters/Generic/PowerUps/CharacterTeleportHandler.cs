using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Generic.Targeting;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// A character's teleport swap. The collector finds the farthest character, and both characters named
/// in the swap event enter their teleport states toward each other within the raise, each sampling the
/// other's place before either moves. Disarmed from a swap of its own until its character's teleport
/// state exits, so a second teleport cannot start while one is under way; armed again whenever the
/// character is initialised, so a character reused from its pool can always teleport.
/// A swap never moves a character that is out of the fight: a dead one starts none, and a dead one, the
/// winner in its win or victory pose, or any character whose match has ended is not moved by one; the
/// other character of the pair still moves. These checks are the handler's own: the target search may
/// name any other character it finds.
/// </summary>
public sealed class CharacterTeleportHandler : Component, ITeleportHandler
{
    private readonly Action<TeleportSwapEvent> _onTeleportSwap;
    private readonly Action<MatchEndedEvent> _onMatchEnded;
    private ITargetProvider? _targetProvider;
    private Transform? _self;
    private ICharacterStateFactory? _factory;
    private CharacterStateMachine? _stateMachine;
    private bool _canTrigger = true;

    /// <summary>Set when this character's match ends; cleared when the character is initialised for the next.</summary>
    private bool _matchOver;

    public CharacterTeleportHandler()
    {
        _onTeleportSwap = OnTeleportSwap;
        _onMatchEnded = OnMatchEnded;
    }

    /// <summary>True while a new swap may start.</summary>
    internal bool CanTrigger => _canTrigger;

    public void Initialize(ITargetProvider targetProvider, Transform self, ICharacterStateFactory factory, CharacterStateMachine stateMachine)
    {
        _targetProvider = targetProvider;
        _self = self;
        _factory = factory;
        _stateMachine = stateMachine;
        _canTrigger = true;
        _matchOver = false;
    }

    public void SwapPlayerPositions()
    {
        if (!_canTrigger || !InTheFight())
        {
            return;
        }

        _canTrigger = false;
        Transform self = _self ?? Transform;
        Transform? partner = _targetProvider?.GetFarthestTarget(self.Position, self);
        if (partner is null)
        {
            EventBus.Raise(new AudioEvent(GameAudioEvent.Negativo));
            _canTrigger = true;
            return;
        }

        EventBus.Raise(new AudioEvent(GameAudioEvent.Teleport));
        EventBus.Raise(new TeleportSwapEvent(self, partner));
    }

    /// <summary>Re-arms the handler; called when this character's teleport state exits.</summary>
    public void ResetTeleport() => _canTrigger = true;

    protected override void OnEnable()
    {
        EventBus.Subscribe(_onTeleportSwap);
        EventBus.Subscribe(_onMatchEnded);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onTeleportSwap);
        EventBus.Unsubscribe(_onMatchEnded);
    }

    /// <summary>False once the character is dead, has won, or its match is over: a swap must leave it where it is.</summary>
    private bool InTheFight() =>
        !_matchOver && _stateMachine?.CurrentState is not (CharacterDeathState or CharacterWinState or CharacterVictoryPoseState);

    private void OnMatchEnded(MatchEndedEvent evt) => _matchOver = true;

    private void OnTeleportSwap(TeleportSwapEvent evt)
    {
        Transform own = Transform;
        Transform partner;
        if (ReferenceEquals(evt.A, own))
        {
            partner = evt.B;
        }
        else if (ReferenceEquals(evt.B, own))
        {
            partner = evt.A;
        }
        else
        {
            return;
        }

        if (_factory is not null && _stateMachine is not null && InTheFight())
        {
            _stateMachine.ChangeState(_factory.Teleport(partner));
        }
    }
}

using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// Deals one blow to a character every <see cref="Interval"/> frames, starting with its first Update, and
/// counts the stun and spin states the character's machine enters.
/// </summary>
internal sealed class RepeatedHitter : Component
{
    private ICharacterHitReceiver? _receiver;
    private HitContext _hit;
    private Action<ICharacterState>? _onStateChanged;
    private int _frames;

    public int Interval { get; set; } = 150;

    public int Hits { get; private set; }

    public int Stuns { get; private set; }

    public int Spins { get; private set; }

    public void Aim(ICharacterHitReceiver receiver, CharacterStateMachine machine, HitContext hit)
    {
        _receiver = receiver;
        _hit = hit;
        machine.OnStateChanged += _onStateChanged ??= Count;
    }

    protected override void Update()
    {
        if (_receiver is not null && _frames++ % Interval == 0)
        {
            Hits++;
            _receiver.ReceiveHit(_hit);
        }
    }

    private void Count(ICharacterState state)
    {
        if (state is CharacterStunState)
        {
            Stuns++;
        }
        else if (state is CharacterSpinState)
        {
            Spins++;
        }
    }
}

/*
 * Drives the blast, counter, bounce, falling and spin-idle states one at a time on a CharacterRig
 * whose parts are scripted fakes. A test enters a state, sets what the fakes report (targets,
 * contacts, ground), ticks frames of 0.125 seconds, and then reads the current state, the rig's
 * call log or the engine log. Enter leaves the call log empty, so a test that needs the entry
 * calls uses Machine.ChangeState instead. The frame length is an exact binary fraction, so timers
 * add up without rounding and end on a predictable frame.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class ReserveStatesTests : GameStaticsTest
{
    private readonly CharacterRig _rig;

    public ReserveStatesTests()
    {
        // Built here and not in a field initialiser, because C# runs those before the base
        // constructor, which resets the statics the rig subscribes to.
        _rig = new CharacterRig(withReceiver: true);
    }

    private EngineLog EngineLog => _rig.Host.Runtime.Log;

    [Fact]
    public void BlastWithoutATargetWarnsOnceThenSearchesEveryFrameUntilOneComesIntoRange()
    {
        _rig.Enter(_rig.Factory.BlastAttack());
        Assert.Equal(1, EngineLog.Count(LogLevel.Warning, "[BlastAttack] No target found"));

        // One search on entry and one for each of the three frames make 4, while the warning stays
        // at one.
        _rig.Tick(3, 0.125f);
        Assert.Equal(4, _rig.Targets.Searches);

        var other = _rig.Host.Runtime.CreateObject("Grumwald");
        _rig.Targets.Closest = other.Transform;
        _rig.Tick(1, 0.125f);
        // The fifth search found the target. With the provider empty again, the two frames that
        // follow must neither search nor drop it.
        _rig.Targets.Closest = null;
        _rig.Tick(2, 0.125f);

        Assert.Same(other.Transform, ((CharacterBlastAttackState)_rig.Current!).Target);
        Assert.Equal(5, _rig.Targets.Searches);
        Assert.Equal(1, EngineLog.Count(LogLevel.Warning, "[BlastAttack] No target found"));
    }

    [Fact]
    public void BlastLocksOnAndSpinsAgainOnAPlayerContactButNotOnTheTargetPoint()
    {
        var other = _rig.Host.Runtime.CreateObject("Grumwald");
        other.Transform.LocalPosition = new Vector2(0.05f, 0.05f);
        _rig.Targets.Closest = other.Transform;
        _rig.Enter(_rig.Factory.BlastAttack());
        Assert.Equal(1, EngineLog.Count(LogLevel.Info, "[BlastAttack] Locked target: Grumwald"));
        // The contact stays on for both frames, so only the target's position differs: about 0.07
        // from the origin the blast goes on, 4 units away it turns into a spin.
        _rig.Collision.HasPlayerContact = true;

        _rig.Tick(1, 0.125f);
        Assert.IsType<CharacterBlastAttackState>(_rig.Current);

        other.Transform.LocalPosition = new Vector2(4f, 0f);
        _rig.Tick(1, 0.125f);
        Assert.IsType<CharacterSpinState>(_rig.Current);
        Assert.Equal(1, EngineLog.Count(LogLevel.Info, "[BlastAttack] Hit player -> Spin"));
    }

    [Fact]
    public void BlastSearchesAgainOnceItsTargetIsSwitchedOff()
    {
        var other = _rig.Host.Runtime.CreateObject("Grumwald");
        _rig.Targets.Closest = other.Transform;
        _rig.Enter(_rig.Factory.BlastAttack());
        other.SetActive(false);
        // With nothing left to find, a new search cannot put the old target back, so a null Target
        // shows that the inactive one was dropped.
        _rig.Targets.Closest = null;

        _rig.Tick(1, 0.125f);

        Assert.Null(((CharacterBlastAttackState)_rig.Current!).Target);
    }

    [Fact]
    public void CounterLogsBeforeItsSoundHoldsTheSpeedWithoutAccelerationAndSpinsAfter5Seconds()
    {
        _rig.Machine.ChangeState(_rig.Factory.Counter());
        Assert.Equal("COunter enter", EngineLog.Entries[^1].Message);
        Assert.Equal(["audio.Counter", "speed.SetMoveSpeed(5)"], [_rig.Log.Calls[0], _rig.Log.Calls[^1]]);
        // Drops the entry calls, so that the first call logged next comes from the physics step.
        _rig.Log.Clear();

        _rig.Machine.FixedTick();
        // 39 frames are 4.875 seconds, one short of the 5 at which the counter ends.
        _rig.Tick(39, 0.125f);
        Assert.IsType<CharacterCounterState>(_rig.Current);
        _rig.Tick(1, 0.125f);

        Assert.IsType<CharacterSpinState>(_rig.Current);
        Assert.Equal("speed.CorrectVelocity", _rig.Log.Calls[0]);
        Assert.DoesNotContain("speed.Accelerate", _rig.Log.Calls);
        Assert.Contains("speed.Reset", _rig.Log.Calls);
        Assert.Equal(1, EngineLog.Count(LogLevel.Info, "COunter exit"));
    }

    [Fact]
    public void BounceHitsItselfOnTheFirstWallContactForOnePointAndAOneSecondStun()
    {
        var health = _rig.Root.AddComponent<CharacterHealthSystem>();
        health.Initialize(3);
        // The bounce deals its hit through this receiver, which needs the same machine and factory
        // to switch the character to the stun.
        _rig.Receiver!.Initialize(health, null, _rig.Machine, _rig.Factory, _rig.Invulnerability);
        _rig.Enter(_rig.Factory.Bounce(new Vector2(3f, 4f)));

        _rig.Tick(2, 0.125f);
        Assert.IsType<CharacterBounceState>(_rig.Current);

        _rig.Collision.HasWallContact = true;
        _rig.Tick(1, 0.125f);

        Assert.Equal(2, health.CurrentHealth);
        var stun = Assert.IsType<CharacterStunState>(_rig.Current);
        Assert.Equal(1f, stun.Duration);
        // The first call after entry turns bouncing back on, ahead of the stun's own entry, which
        // begins by setting a layer.
        Assert.Equal("collision.SetBounce(True)", _rig.Log.Calls[0]);
    }

    [Fact]
    public void BounceWithoutAReceiverNeverEndsByItself()
    {
        // Uses its own rig, since the shared one has a receiver.
        var rig = new CharacterRig();
        rig.Enter(rig.Factory.Bounce(Vector2.UnitX));
        rig.Collision.HasGroundContact = true;

        rig.Tick(5, 0.125f);

        Assert.IsType<CharacterBounceState>(rig.Current);
    }

    [Fact]
    public void FallingToGroundWaitsForTheGroundThenStandsIdle()
    {
        _rig.Enter(_rig.Factory.FallingToGround());

        _rig.Tick(3, 0.125f);
        Assert.IsType<CharacterFallingToGroundState>(_rig.Current);

        _rig.Physics.IsGrounded = true;
        _rig.Tick(1, 0.125f);
        Assert.IsType<CharacterIdleState>(_rig.Current);
    }

    [Fact]
    public void SpinIdlePutsTheCharacterBackOnItsPointEveryPhysicsStep()
    {
        _rig.Enter(_rig.Factory.SpinIdle(new Vector2(2f, 3f)));

        for (int i = 0; i < 3; i++)
        {
            // Disturbed anew before each step, so a state that placed the character only once
            // would fail on the second pass.
            _rig.Physics.Velocity = new Vector2(9f, -4f);
            _rig.Physics.Place = new Vector2(5f, 5f);
            _rig.Machine.FixedTick();
            Assert.Equal(new Vector2(2f, 3f), _rig.Physics.Place);
            Assert.Equal(Vector2.Zero, _rig.Physics.Velocity);
        }

        _rig.Tick(1, 0.125f);
        Assert.Equal(1f, _rig.Animator.Speed);
    }
}

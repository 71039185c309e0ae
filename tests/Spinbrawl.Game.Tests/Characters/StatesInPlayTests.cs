/*
 * Follows the states over time: what they do per frame and per physics step, which input they
 * answer, when they end and what their exit leaves behind. Tests enter a state, run frames of
 * 0.125 seconds with Tick or physics steps with Machine.FixedTick, and compare the current state
 * and the order of the logged calls. Enter leaves the log empty, so what follows is the state's
 * running and exit; Machine.ChangeState keeps the entry calls. Some tests subscribe to the event
 * bus or add a second rig to see how characters affect each other.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class StatesInPlayTests : GameStaticsTest
{
    private readonly CharacterRig _rig;

    // Built after the statics reset of the base constructor, so the rig's bus subscriptions survive it.
    public StatesInPlayTests()
    {
        _rig = new CharacterRig();
    }

    /// <summary>
    /// The move speed is divided by 10 and then held between 1 and 10: 8 gives 0.8 and becomes 1,
    /// 25 gives 2.5, and 150 gives 15 and becomes 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(8f, 1f)]
    [InlineData(25f, 2.5f)]
    [InlineData(30f, 3f)]
    [InlineData(100f, 10f)]
    [InlineData(150f, 10f)]
    public void SpinPlaysTheRollAtATenthOfTheMoveSpeedWithin1And10(float moveSpeed, float animationSpeed)
    {
        _rig.Speed.MoveSpeed = moveSpeed;
        _rig.Enter(_rig.Factory.Spin());

        _rig.Tick(1, 0.125f);

        Assert.Equal(animationSpeed, _rig.Animator.Speed, 5);
    }

    [Fact]
    public void SpinFacesItsHorizontalTravelAndAcceleratesThenCorrectsEveryPhysicsStep()
    {
        // Mostly upward and slightly left, so a facing of -1 can only come from the horizontal
        // part.
        _rig.Physics.Velocity = new Vector2(-3f, 8f);
        _rig.Enter(_rig.Factory.Spin());

        _rig.Tick(1, 0.125f);
        _rig.Machine.FixedTick();

        Assert.Equal(["anim.SetSpeed(1)", "graphics.FaceDirection(-1)", "speed.Accelerate", "speed.CorrectVelocity"], _rig.Log.Calls);
    }

    [Fact]
    public void AttackInSpinDashesForAQuarterSecondWithoutTouchingSpeedOrVelocityThenSpinsAgain()
    {
        _rig.Physics.Velocity = new Vector2(12f, 5f);
        _rig.Enter(_rig.Factory.Spin());

        // Spin ignores the special attack; only the plain attack starts a dash.
        _rig.Machine.CurrentState!.HandleInput(CharacterInputCommand.SpecialAttack);
        Assert.IsType<CharacterSpinState>(_rig.Current);

        _rig.Machine.CurrentState!.HandleInput(CharacterInputCommand.Attack);
        Assert.IsType<CharacterDashAttackState>(_rig.Current);
        Assert.Contains("graphics.SetSpinDashAllowed(False)", _rig.Log.Calls);

        // A second attack during the dash must not restart it: the dash still ends after two
        // frames, 0.25 seconds.
        _rig.Machine.CurrentState!.HandleInput(CharacterInputCommand.Attack);
        _rig.Machine.FixedTick();
        _rig.Tick(1, 0.125f);
        Assert.IsType<CharacterDashAttackState>(_rig.Current);

        _rig.Tick(1, 0.125f);
        Assert.IsType<CharacterSpinState>(_rig.Current);
        // Covers the physics step inside the dash as well as the return to spin: neither may
        // accelerate, correct or reset the speed.
        Assert.Empty(_rig.Log.Starting("speed."));
        Assert.Equal(new Vector2(12f, 5f), _rig.Physics.Velocity);
    }

    [Theory]
    [InlineData("Spin", typeof(CharacterDashAttackState))]
    [InlineData("Idle", typeof(CharacterIdleState))]
    [InlineData("Stun", typeof(CharacterStunState))]
    [InlineData("Intro", typeof(CharacterIntroState))]
    public void OnlySpinAnswersTheAttackCommandSentThroughTheController(string state, Type after)
    {
        var controller = _rig.Root.AddComponent<GameFramework.Components.Characters.Generic.GameCharacterController>();
        controller.Initialize(_rig.Machine, new SwitchableHitStop());
        // Any name without its own arm, here "Intro", enters the intro state.
        _rig.Enter(state switch { "Spin" => _rig.Factory.Spin(), "Idle" => _rig.Factory.Idle(), "Stun" => _rig.Factory.Stun(1f), _ => _rig.Factory.Intro() });

        controller.SendInput(CharacterInputCommand.Attack);

        Assert.IsType(after, _rig.Current);
    }

    [Fact]
    public void ASecondStunRestartsTheTimerWithItsDurationAndTheFirstGrantsInvulnerabilityAtOnce()
    {
        _rig.Enter(_rig.Factory.Stun(0.5f));
        // 0.375 of the first 0.5 seconds have passed, so a timer carried over would end the second
        // stun too early.
        _rig.Tick(3, 0.125f);

        _rig.Machine.ChangeState(_rig.Factory.Stun(1f));

        // These four calls are the first stun's exit. It runs even when another stun takes over,
        // so the invulnerability is granted while the character is stunned again.
        Assert.Equal(
            ["physics.SetCollisionLayer(PlayerNormal)", "physics.SetGravity(0)", "collision.SetBounce(True)", "invulnerability.Activate(1)"],
            _rig.Log.Calls.Take(4));
        // Only the second stun's sound is counted, as Enter has cleared the first.
        Assert.Single(_rig.Log.Calls, c => c == "audio.Hurt");

        // 7 frames are 0.875 seconds; the eighth completes the full second.
        _rig.Tick(7, 0.125f);
        Assert.IsType<CharacterStunState>(_rig.Current);
        _rig.Tick(1, 0.125f);
        Assert.IsType<CharacterSpinState>(_rig.Current);
    }

    /// <summary>
    /// A negative duration counts as already over, not as endless.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AStunOfZeroOrLessEndsOnItsFirstFrame(float duration)
    {
        _rig.Enter(_rig.Factory.Stun(duration));

        _rig.Tick(1, 0.125f);

        Assert.IsType<CharacterSpinState>(_rig.Current);
    }

    [Fact]
    public void AStunEndedByDeathRunsItsExitBeforeDeathChangesLayerAndGravity()
    {
        _rig.Enter(_rig.Factory.Stun(1f));

        _rig.Machine.ChangeState(_rig.Factory.Death());

        // Four exit calls of the stun, then the first of death's entry. In the other order the
        // exit would overwrite death's settings, leaving the layer PlayerNormal and the gravity 0.
        Assert.Equal(
            ["physics.SetCollisionLayer(PlayerNormal)", "physics.SetGravity(0)", "collision.SetBounce(True)", "invulnerability.Activate(1)", "physics.SetCollisionLayer(NoCollisions)"],
            _rig.Log.Calls.Take(5));
        Assert.Equal("NoCollisions", _rig.Physics.Layer);
        Assert.Equal(1f, _rig.Physics.Gravity);
    }

    [Fact]
    public void DeathIsAnnouncedBeforeTheCrashSoundAndItsHearersRunInsideTheAnnouncement()
    {
        var other = new CharacterRig();
        other.Enter(other.Factory.Spin());
        // The handler changes another character's state while the first is still inside its death
        // entry, and its log line marks when that happens.
        GameFramework.Events.EventBus.Subscribe<GameFramework.Events.Characters.CharacterDiedEvent>(_ =>
        {
            _rig.Log.Add("winner enters win");
            other.Machine.ChangeState(other.Factory.Win());
        });

        _rig.Machine.ChangeState(_rig.Factory.Death());

        int died = _rig.Log.IndexOf("event.CharacterDied(Lorra#3)");
        // Rules out a missing entry with a negative index, which would pass the comparison below.
        Assert.True(died >= 0);
        Assert.True(died < _rig.Log.IndexOf("winner enters win"));
        Assert.True(_rig.Log.IndexOf("winner enters win") < _rig.Log.IndexOf("audio.ChoqueDuro"));
        Assert.IsType<CharacterWinState>(other.Current);
    }

    [Fact]
    public void TeleportGlidesAlongTheLineReachingHalfWayAtHalfASecondAndLeavesWithItsOldVelocity()
    {
        SetUpTeleport(start: new Vector2(0f, 0f), target: new Vector2(6f, 0f), velocity: new Vector2(8f, -6f));
        // The target lies to the right, yet the direction is (-1, 0): it points from the target
        // back to the start.
        Assert.Equal("graphics.FaceTeleportDirection(-1,0)", _rig.Log.Calls.Single(c => c.StartsWith("graphics.FaceTeleport", StringComparison.Ordinal)));
        Assert.Equal(Vector2.Zero, _rig.Physics.Velocity);

        // 4 frames are 0.5 seconds, half of the one-second glide, so x = 3 out of 6.
        _rig.Tick(4, 0.125f);
        Assert.Equal(new Vector2(3f, 0f), _rig.Physics.Place);
        Assert.IsType<CharacterTeleportState>(_rig.Current);

        _rig.Log.Clear();
        _rig.Tick(4, 0.125f);
        Assert.Equal(new Vector2(6f, 0f), _rig.Physics.Place);
        Assert.IsType<CharacterSpinState>(_rig.Current);
        Assert.Equal(new Vector2(8f, -6f), _rig.Physics.Velocity);
        // The last move comes before the exit calls, so the old velocity returns only once the
        // character has arrived.
        Assert.Equal(
            ["physics.MoveTo(6,0)", "physics.RestoreVelocity", "physics.SetCollisionLayer(PlayerNormal)", "graphics.ResetRotation"],
            _rig.Log.Calls.Skip(_rig.Log.IndexOf("physics.MoveTo(6,0)")).Take(4));
    }

    [Fact]
    public void TeleportSamplesTheTargetOnceAndACoincidingTargetGivesAZeroDirection()
    {
        // Start and target coincide, and normalising a zero vector would give NaN; the state must
        // report (0, 0) instead.
        var target = SetUpTeleport(start: new Vector2(2f, 2f), target: new Vector2(2f, 2f), velocity: Vector2.Zero);
        Assert.Contains("graphics.FaceTeleportDirection(0,0)", _rig.Log.Calls);

        // Moved after entry: a glide that followed the live transform would end at (10, 10).
        target.LocalPosition = new Vector2(10f, 10f);
        _rig.Tick(8, 0.125f);

        Assert.Equal(new Vector2(2f, 2f), _rig.Physics.Place);
    }

    [Fact]
    public void WinCountsLandingsFromTheGroundSequenceOneSignThenGravity4Then6ThenThePose()
    {
        // Grounded when the state begins: that contact is not a landing.
        _rig.Physics.IsGrounded = true;
        _rig.Enter(_rig.Factory.Win());
        // A landing is a change from false to true, so the third, sixth and ninth frames count.
        // The first follows a grounded start and the fourth merely stays on the ground. Gravity
        // goes from 2 to 4 and then 6, and the third landing strikes the pose, whose entry sets 1.
        bool[] ground = [true, false, true, true, false, true, false, false, true];
        string[] after = new string[ground.Length];

        for (int i = 0; i < ground.Length; i++)
        {
            _rig.Physics.IsGrounded = ground[i];
            _rig.Tick(1, 0.125f);
            after[i] = $"{_rig.Current!.GetType().Name}:{_rig.Physics.Gravity}";
        }

        Assert.Equal(
            ["CharacterWinState:2", "CharacterWinState:2", "CharacterWinState:4", "CharacterWinState:4", "CharacterWinState:4",
             "CharacterWinState:6", "CharacterWinState:6", "CharacterWinState:6", "CharacterVictoryPoseState:1"],
            after);
        Assert.Single(_rig.Log.Calls, c => c == "event.GoalSignRequested(Lorra#3)");

        // The facing still runs on the frame that struck the pose, after the pose's entry.
        Assert.Equal("graphics.FaceDirection(0)", _rig.Log.Calls[^1]);
        Assert.Contains("collision.SetBounce(False)", _rig.Log.Calls);
    }

    /// <summary>
    /// 100 frames are 12.5 seconds: the win state has no time limit, and without a landing it asks
    /// for no goal sign.
    /// </summary>
    [Fact]
    public void AWinnerThatNeverLandsStaysInTheWinState()
    {
        _rig.Enter(_rig.Factory.Win());

        _rig.Tick(100, 0.125f);

        Assert.IsType<CharacterWinState>(_rig.Current);
        Assert.Empty(_rig.Log.Starting("event."));
    }

    /// <summary>
    /// Place and velocity are set before the state change, because the teleport takes its start and
    /// the velocity to restore on entry. ChangeState keeps the entry calls in the log, and the
    /// returned transform lets a test move the target afterwards.
    /// </summary>
    private Spinbrawl.Engine.Core.Transform SetUpTeleport(Vector2 start, Vector2 target, Vector2 velocity)
    {
        var other = _rig.Host.Runtime.CreateObject("Other");
        other.Transform.LocalPosition = target;
        _rig.Physics.Place = start;
        _rig.Physics.Velocity = velocity;
        _rig.Machine.ChangeState(_rig.Factory.Teleport(other.Transform));
        return other.Transform;
    }
}

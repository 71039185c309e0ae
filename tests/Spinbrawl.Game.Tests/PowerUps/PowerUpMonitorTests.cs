/*
 * Tests the life of a power-up box, from its faint falling start through arming, stacking and
 * collection to its burst and the icon that rises from it. Each test asks the rig for monitors in
 * a chosen state, places players, floors or other boxes within touching distance, steps the
 * physics and reads the results from the rig's sounds, the recording pool and the handlers. Bursts
 * are counted in several ways at once, because two contacts or events in one frame must not break
 * the same box twice. The match end arrives through the static EventBus, so the class shares the
 * statics collection.
 */
using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;
using State = GameFramework.Components.PowerUps.PowerUpMonitor.State;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class PowerUpMonitorTests : GameStaticsTest
{
    private const float Step = 0.02f;

    private readonly MonitorRig _rig;

    public PowerUpMonitorTests()
    {
        _rig = new MonitorRig();
    }

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ANewMonitorHopsUpFaintOnTheFallingLayerAndCannotBeCollected()
    {
        var handler = new RecordingPowerUpHandler();
        PowerUpMonitor monitor = _rig.Monitor(PowerUpType.Flame, Vector2.Zero);

        Assert.Equal(State.Falling, monitor.CurrentState);
        Assert.Equal(MonitorRig.FallingLayer, monitor.SceneObject.Layer);
        Assert.Equal(new Vector2(0f, 10f), monitor.GetComponent<Rigidbody2D>()!.LinearVelocity);
        Assert.All(Renderers(monitor), r => Assert.Equal(0.1f, r.Color.A));
        Assert.Same(_rig.Icon(PowerUpType.Flame), IconOf(monitor));

        // Stopping the hop keeps the box next to the player, so the missing pick-up is due to its
        // state and not to distance.
        monitor.GetComponent<Rigidbody2D>()!.LinearVelocity = Vector2.Zero;
        _rig.Player(new Vector2(0.9f, 0f), handler: handler);
        _rig.Host.Step(3, Step);

        Assert.Empty(handler.Calls);
        Assert.True(monitor.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFallingMonitorThatTouchesTheFloorArmsAtOnceAndStops()
    {
        // The floor's top lies at y = 0.5, within reach of a box centred at 0.9, so a single step
        // is enough for contact. The sideways speed is there to show that landing clears both
        // axes.
        PowerUpMonitor monitor = _rig.Monitor(PowerUpType.Aqua, new Vector2(0f, 0.9f));
        monitor.GetComponent<Rigidbody2D>()!.LinearVelocity = new Vector2(2f, -3f);
        SceneObject floor = _rig.Runtime.CreateObject("Floor");
        floor.Tag = "Ground";
        floor.AddComponent(new BoxCollider { Size = new Vector2(10f, 1f) });

        _rig.Host.Step(1, Step);

        Assert.Equal(State.ArmedInGround, monitor.CurrentState);
        Assert.Equal(0, monitor.SceneObject.Layer);
        Assert.Equal(Vector2.Zero, monitor.GetComponent<Rigidbody2D>()!.LinearVelocity);
        Assert.All(Renderers(monitor), r => Assert.Equal(1f, r.Color.A));
    }

    /// <summary>Two still boxes touching, the first above the second (or beside it), each in its own state.</summary>
    public static TheoryData<State, State, bool, bool, bool, bool, State> Stacks => new()
    {
        // upper,             lower,               beside, upper broken, lower broken, upper hops, upper after
        { State.Falling,       State.Falling,       false, false, false, true,  State.ArmedInAir },
        { State.Falling,       State.ArmedInAir,    false, false, false, true,  State.ArmedInAir },
        { State.Falling,       State.ArmedInGround, false, false, true,  true,  State.ArmedInAir },
        { State.ArmedInAir,    State.Falling,       false, false, true,  true,  State.ArmedInAir },
        { State.ArmedInAir,    State.ArmedInAir,    false, false, true,  true,  State.ArmedInAir },
        { State.ArmedInAir,    State.ArmedInGround, false, false, true,  true,  State.ArmedInAir },
        { State.ArmedInGround, State.Falling,       false, false, true,  false, State.ArmedInGround },
        { State.ArmedInGround, State.ArmedInAir,    false, false, true,  false, State.ArmedInGround },
        { State.ArmedInGround, State.ArmedInGround, false, false, true,  false, State.ArmedInGround },
        { State.ArmedInGround, State.ArmedInGround, true,  true,  true,  false, State.ArmedInGround },
        { State.ArmedInAir,    State.ArmedInGround, true,  false, true,  false, State.ArmedInAir },
        { State.Falling,       State.Falling,       true,  false, false, false, State.Falling },
    };

    /// <summary>
    /// Runs each row for one step. With an ArmedInAir box above an ArmedInGround one, for example,
    /// the lower breaks and the upper hops; with two Falling boxes nothing breaks, yet the upper
    /// still hops and becomes ArmedInAir.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stacks))]
    public void StackedBoxesBreakByTheStackingRulesEachBrokenBoxOnce(
        State upperState, State lowerState, bool beside, bool upperBroken, bool lowerBroken, bool upperHops, State upperAfter)
    {
        PowerUpMonitor lower = _rig.Monitor(PowerUpType.Flame, Vector2.Zero, lowerState);
        PowerUpMonitor upper = _rig.Monitor(PowerUpType.Aqua, beside ? new Vector2(0.95f, 0f) : new Vector2(0f, 0.95f), upperState);

        _rig.Host.Step(1, Step);

        // Sounds, live explosions and releases must each equal the number of broken boxes, so a
        // box broken from both sides of one contact would show up as an excess.
        int broken = (upperBroken ? 1 : 0) + (lowerBroken ? 1 : 0);
        Assert.Equal(broken, _rig.Sounds.Count(s => s == GameAudioEvent.Destroy));
        Assert.Equal(broken, _rig.Pool.TakenOf(PoolType.Explosion).Count(e => e.ActiveSelf));
        Assert.Equal(broken, _rig.Pool.ReleasedCount(PoolType.PowerUpMonitor));
        Assert.Equal(!upperBroken, upper.SceneObject.ActiveSelf);
        Assert.Equal(!lowerBroken, lower.SceneObject.ActiveSelf);
        // Checked for broken boxes too: breaking leaves the state as it was, as in the row where
        // two grounded boxes side by side both break.
        Assert.Equal(upperAfter, upper.CurrentState);
        if (!upperBroken)
        {
            // A hop sets the upward speed to 12, while a box that does not hop must still be at
            // rest after the step.
            Assert.Equal(upperHops ? 12f : 0f, upper.GetComponent<Rigidbody2D>()!.LinearVelocity.Y, 2);
        }
    }

    [Fact]
    public void AnArmedMonitorTouchedByAPlayerGrantsItsKindAfterTheDelayAndBurstsOnce()
    {
        var first = new RecordingPowerUpHandler();
        var second = new RecordingPowerUpHandler();
        PowerUpMonitor monitor = _rig.Monitor(PowerUpType.Thunder, Vector2.Zero, State.ArmedInGround);
        // Both players touch the box in the same step, from opposite sides, so they compete for
        // one power-up.
        _rig.Player(new Vector2(-0.9f, 0f), CharacterType.Lorra, handler: first);
        _rig.Player(new Vector2(0.9f, 0f), CharacterType.Pippet, handler: second);

        _rig.Host.Step(1, Step);

        // Joining the two call lists accepts either player as the winner but only one grant. The
        // handler is called in the contact step itself and receives the 0.52 delay as an argument;
        // the monitor does not wait it out.
        Assert.Equal(new[] { (PowerUpType.Thunder, 0.52f) }, first.Calls.Concat(second.Calls));
        Assert.Equal(new[] { GameAudioEvent.Destroy }, _rig.Sounds);
        Assert.Equal(1, _rig.Pool.ReleasedCount(PoolType.PowerUpMonitor));
        Assert.False(monitor.SceneObject.ActiveSelf);
        Assert.False(monitor.GetComponent<BoxCollider>()!.Enabled);
        Assert.Single(_rig.Pool.TakenOf(PoolType.Explosion));
        SceneObject icon = Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpIcon));
        Assert.Same(_rig.Icon(PowerUpType.Thunder), icon.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void ACollectorWithoutIdentityStillGetsThePowerUpButNoBurstOrIcon()
    {
        var handler = new RecordingPowerUpHandler();
        _rig.Monitor(PowerUpType.Aqua, Vector2.Zero, State.ArmedInAir);
        // Without an identity the grant, the sound and the release still happen; only the
        // explosion and the icon are left out.
        _rig.Player(new Vector2(0.9f, 0f), identity: false, handler: handler);

        _rig.Host.Step(1, Step);

        Assert.Single(handler.Calls);
        Assert.Single(_rig.Sounds);
        Assert.Empty(_rig.Pool.TakenOf(PoolType.Explosion));
        Assert.Empty(_rig.Pool.TakenOf(PoolType.PowerUpIcon));
        Assert.Equal(1, _rig.Pool.ReleasedCount(PoolType.PowerUpMonitor));
    }

    [Fact]
    public void AnExtraLifeBoxCyclesTheLifeIconsInListOrderAndRaisesTheCollectorsOwn()
    {
        PowerUpMonitor monitor = _rig.Monitor(PowerUpType.ExtraLife, Vector2.Zero, State.ArmedInGround);
        var seen = new List<Sprite?>();
        // Six frames of 1/60 second make 0.1 seconds per icon. Sampling before each wait catches
        // the first icon at time zero.
        for (int frame = 0; frame < 8; frame++)
        {
            seen.Add(IconOf(monitor));
            _rig.Host.Step(6, 1f / 60f);
        }

        CharacterType[] kinds = Enum.GetValues<CharacterType>();
        // The index wraps with the number of character types, so the cycle starts over once the
        // list is used up.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => _rig.LifeIcon(kinds[i % kinds.Length])), seen);

        _rig.Player(new Vector2(0.9f, 0f), CharacterType.Dunrik, handler: new RecordingPowerUpHandler());
        _rig.Host.Step(1, Step);

        SceneObject icon = Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpIcon));
        // The raised icon follows the collector's character, whichever life icon the box was
        // showing at the time.
        Assert.Same(_rig.LifeIcon(CharacterType.Dunrik), icon.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void TheMatchEndBreaksEveryBoxOnTheFieldOnceEach()
    {
        // The boxes cover all three states and stand 4 units apart, so no stacking contact can
        // break one before the event does.
        PowerUpMonitor a = _rig.Monitor(PowerUpType.Flame, new Vector2(-4f, 0f));
        PowerUpMonitor b = _rig.Monitor(PowerUpType.Aqua, new Vector2(0f, 0f), State.ArmedInAir);
        PowerUpMonitor c = _rig.Monitor(PowerUpType.Thunder, new Vector2(4f, 0f), State.ArmedInGround);

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        // Neither a repeated event nor a direct Break may burst a box that is already broken, so
        // the counts below stay at three.
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        a.Break();

        Assert.Equal(3, _rig.Sounds.Count());
        Assert.Equal(3, _rig.Pool.ReleasedCount(PoolType.PowerUpMonitor));
        Assert.Equal(3, _rig.Pool.TakenOf(PoolType.Explosion).Count());
        Assert.All(new[] { a, b, c }, m => Assert.False(m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ABoxTakenAgainFromItsPoolCanBurstAgain()
    {
        PowerUpMonitor monitor = _rig.Monitor(PowerUpType.Flame, Vector2.Zero);
        monitor.Break();
        // The recording pool makes a new copy for each take, so reuse is imitated by activating
        // the same object again. Activation has to clear the broken mark, or the second Break
        // would be ignored.
        monitor.SceneObject.SetActive(true);
        monitor.Break();

        Assert.Equal(2, _rig.Pool.ReleasedCount(PoolType.PowerUpMonitor));
    }

    [Fact]
    public void TheRisingIconEndsFourUnitsUpAndReturnsToItsPoolAfterOneAndAQuarterSeconds()
    {
        PowerUpMonitor monitor = _rig.Monitor(PowerUpType.Flame, new Vector2(1f, 2f), State.ArmedInGround);
        _rig.Player(new Vector2(1.9f, 2f), handler: new RecordingPowerUpHandler());
        _rig.Host.Step(1, Step);
        // Read after the contact step, because the icon starts from where the box burst, which
        // need not be exactly where it was placed.
        Vector2 burst = monitor.Transform.Position;
        SceneObject icon = Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpIcon));

        // The rise is complete by 0.44 seconds, and the icon then waits at the top. It is still
        // active at 0.44 + 0.76 = 1.2 seconds and gone by 1.3, which brackets the 1.25 second
        // lifetime.
        _rig.Host.StepSeconds(0.44f, Step);
        Assert.Equal(burst + new Vector2(0f, 4f), icon.Transform.Position);
        Assert.True(icon.ActiveSelf);

        _rig.Host.StepSeconds(0.76f, Step);
        Assert.True(icon.ActiveSelf);
        _rig.Host.StepSeconds(0.1f, Step);
        Assert.False(icon.ActiveSelf);
        Assert.Equal(1, _rig.Pool.ReleasedCount(PoolType.PowerUpIcon));
    }

    [Fact]
    public void AnIconWithNothingToShowGoesStraightBackToItsPool()
    {
        SceneObject icon = _rig.Pool.Get(PoolType.PowerUpIcon)!;
        icon.SetActive(true);

        // With no sprite the icon is released within the Play call, without a frame being stepped.
        icon.GetComponent<PowerUpAscendingIcon>()!.Play(null, Vector2.Zero);

        Assert.False(icon.ActiveSelf);
        Assert.Equal(1, _rig.Pool.ReleasedCount(PoolType.PowerUpIcon));
    }

    /// <summary>
    /// Insists on exactly two renderers, so the colour checks that use this list cannot pass on an
    /// empty or partial one.
    /// </summary>
    private static List<SpriteRenderer> Renderers(PowerUpMonitor monitor)
    {
        var renderers = new List<SpriteRenderer>();
        monitor.SceneObject.GetComponentsInChildren(renderers);
        Assert.Equal(2, renderers.Count);
        return renderers;
    }

    private static Sprite? IconOf(PowerUpMonitor monitor) => monitor.IconRenderer!.Sprite;
}

/*
 * Drives ground and flying power-up carriers, and the bubbles they carry, through a stepped
 * headless simulation. Tests obtain a carrier or bubble from the shared rig, put a player on the
 * bubble to pop it, step the host, then read states, positions, pooled objects and recorded
 * errors. A pop deactivates the bubble, leaves a monitor and frees the carrier, which later moves
 * on faster. Nothing advances between steps, so the order of placing, stepping and reading decides
 * what each assertion sees.
 */
using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;
using static GameFramework.Components.PowerUps.PowerUpCarrier;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because EventBus
/// is static: a match-ended event raised by one test could otherwise reach a test running in
/// parallel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CarrierTests : GameStaticsTest
{
    private readonly CarrierRig _rig;

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no two cases share a rig,
    /// its pool or its error list.
    /// </summary>
    public CarrierTests()
    {
        _rig = new CarrierRig();
    }

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The edge at 8 is inclusive on both sides: 8 and -8 pop, 8.01 and -8.01 do not. The last row
    /// sits at the centre, where a pop would otherwise happen, so the ended match alone explains
    /// the refusal.
    /// </summary>
    [Theory]
    [InlineData(8f, false, true)]
    [InlineData(-8f, false, true)]
    [InlineData(8.01f, false, false)]
    [InlineData(-8.01f, false, false)]
    [InlineData(0f, true, false)]
    public void ABubblePopsOnlyOverTheMiddleOfTheArenaAndOnlyBeforeTheMatchEnds(float x, bool matchEnded, bool pops)
    {
        CarrierPowerUpPickup bubble = _rig.Bubble(new Vector2(x, 2f), PowerUpType.Thunder);
        if (matchEnded)
        {
            // The match has to end before the player arrives, because a bubble touched first would
            // pop in the steps below.
            EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        }

        _rig.Player(new Vector2(x, 2f));
        _rig.Host.Step(3);

        Assert.Equal(pops, !bubble.SceneObject.ActiveSelf);
        Assert.Equal(pops ? 1 : 0, _rig.MonitorSpawnSounds);
        Assert.Equal(pops ? 1 : 0, _rig.Active<PowerUpMonitor>().Count);
    }

    [Fact]
    public void APoppedBubbleLeavesOneMonitorOfItsKindWhereItWasFreesItsCarrierOnceAndGoesBackToItsPool()
    {
        PowerUpFlyingCarrier carrier = _rig.Flying(-1f, 3f, HorizontalMoveDirection.LeftToRight, PowerUpType.Korvax);
        _rig.Host.Step();
        CarrierPowerUpPickup bubble = carrier.VisualInstance!.GetComponent<CarrierPowerUpPickup>()!;
        Vector2 at = bubble.Transform.Position;
        var poppedAt = new List<Vector2>();
        // The bubble travels with its carrier, so its position is captured inside the callback, at
        // the moment of the pop. The list doubles as a counter: Assert.Single on it later fails if
        // the trigger fires twice.
        bubble.OnPowerUpTriggered += () => poppedAt.Add(bubble.Transform.Position);

        // Two characters reach it in the same step: the second finds it consumed.
        _rig.Player(at + new Vector2(0.3f, 0f));
        _rig.Player(at - new Vector2(0.3f, 0f));
        _rig.Host.Step();

        PowerUpMonitor monitor = Assert.Single(_rig.Active<PowerUpMonitor>());
        Assert.Equal(PowerUpType.Korvax, monitor.PowerUp);
        Assert.Equal(Assert.Single(poppedAt), monitor.Transform.Position, new VectorNear(0.3f));
        Assert.Equal(1, _rig.MonitorSpawnSounds);
        Assert.True(carrier.HasDroppedPowerUp);
        Assert.Equal(State.Freed, carrier.CurrentState);
        Assert.False(bubble.SceneObject.ActiveSelf);

        // Extra steps give a late second pop the chance to show itself; the monitor and sound
        // counts must not grow.
        _rig.Host.Step(5);
        Assert.Single(_rig.Active<PowerUpMonitor>());
        Assert.Equal(1, _rig.MonitorSpawnSounds);
    }

    [Fact]
    public void AGroundCarrierFreedInTheAirFallsWithTripleGravityAndRunsOnAtTwiceItsSpeedFromItsNextLanding()
    {
        PowerUpGroundCarrier carrier = _rig.Ground(-4f, HorizontalMoveDirection.LeftToRight, PowerUpType.Aqua, AnimalType.Snortle);
        Rigidbody2D body = carrier.GetComponent<Rigidbody2D>()!;
        Assert.True(_rig.Host.StepUntil(() => carrier.IsGrounded, 120), "it lands");
        // Waiting for upward velocity as well as lost contact frees the carrier early in a hop,
        // leaving air time in which the Freed state can be observed before the next landing.
        Assert.True(_rig.Host.StepUntil(() => !carrier.IsGrounded && body.LinearVelocity.Y > 0f, 120), "it hops");
        float baseSpeed = carrier.BaseSpeed;

        _rig.Player(carrier.VisualInstance!.Transform.Position);
        _rig.Host.Step();
        Assert.Equal(State.Freed, carrier.CurrentState);
        Assert.Equal(3f, body.GravityScale);

        // Still in the air: it neither runs nor hops until it lands.
        Assert.True(_rig.Host.StepUntil(() => carrier.CurrentState == State.Moving, 120), "it lands again");
        // On the frame that returns it to Moving the doubled speed is already set, but the body
        // has no horizontal velocity yet. The last argument is a number of decimal places, not a
        // tolerance.
        Assert.Equal(0f, body.LinearVelocity.X, 3);
        Assert.Equal(2f * baseSpeed, carrier.CurrentSpeed, 4);

        float x = carrier.Transform.Position.X;
        _rig.Host.StepSeconds(1f);
        // The lower bound leaves room for time not spent at full speed. With a base speed of 2,
        // one second must cover between 3.2 and 4.02 units, which rules out the undoubled 2.
        Assert.InRange(carrier.Transform.Position.X - x, 1.6f * baseSpeed, 2.01f * baseSpeed);
        Assert.Equal(3f, body.GravityScale);
    }

    [Fact]
    public void AFlyingCarrierFreedHoversForASecondThenFliesOnAlongItsLineAtTwoAndAHalfTimesItsSpeed()
    {
        PowerUpFlyingCarrier carrier = _rig.Flying(-6f, 3f, HorizontalMoveDirection.LeftToRight, PowerUpType.Flame, AnimalType.Henwick);
        _rig.Host.StepSeconds(0.5f);
        float baseSpeed = carrier.BaseSpeed;
        _rig.Player(carrier.VisualInstance!.Transform.Position);
        _rig.Host.Step();
        // Read after the step that frees the carrier, so it is the hover point itself and can be
        // compared exactly 0.9 seconds later.
        Vector2 hover = carrier.Transform.Position;

        _rig.Host.StepSeconds(0.9f);
        Assert.Equal(State.Freed, carrier.CurrentState);
        Assert.Equal(hover, carrier.Transform.Position);

        // This brings the wait to about 1.1 seconds, past the one-second hover that was still
        // running at 0.9.
        _rig.Host.StepSeconds(0.2f);
        Assert.Equal(State.Moving, carrier.CurrentState);
        Assert.Equal(2.5f * baseSpeed, carrier.Speed, 4);
        float x = carrier.Transform.Position.X;
        _rig.Host.StepSeconds(1f);
        // With a base speed of 2, the second of flight must cover 4.95 to 5.05 units. The height
        // check after it shows that the faster flight still bobs around the same BaseY.
        Assert.InRange(carrier.Transform.Position.X - x, (2.5f * baseSpeed) - 0.05f, (2.5f * baseSpeed) + 0.05f);
        Assert.InRange(carrier.Transform.Position.Y, carrier.BaseY - carrier.Amplitude - 1e-4f, carrier.BaseY + carrier.Amplitude + 1e-4f);
    }

    [Fact]
    public void AFlyingCarrierBobsWithinItsAmplitudeWhileItsBubbleKeepsTheHeightItWasPlacedAt()
    {
        PowerUpFlyingCarrier carrier = _rig.Flying(-10f, 4f, HorizontalMoveDirection.LeftToRight);
        SceneObject bubble = carrier.VisualInstance!;
        float bubbleY = bubble.Transform.Position.Y;
        // Starting from the opposite extremes makes the first frame's height replace both values.
        float low = float.MaxValue, high = float.MinValue;
        for (int frame = 0; frame < 240; frame++)
        {
            _rig.Host.Step();
            float y = carrier.Transform.Position.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
            // The height is compared exactly, since the bubble must not bob at all, while the
            // horizontal position has to follow the carrier to four decimals.
            Assert.Equal(bubbleY, bubble.Transform.Position.Y);
            Assert.Equal(carrier.Transform.Position.X, bubble.Transform.Position.X, 4);
        }

        Assert.InRange(low, 4f - carrier.Amplitude - 1e-4f, 4f);
        Assert.InRange(high, 4f, 4f + carrier.Amplitude + 1e-4f);
        // The ranges above allow about one amplitude on either side of 4, so a total span larger
        // than one amplitude means the carrier moved both above and below its line.
        Assert.True(high - low > carrier.Amplitude, $"it bobs: {low}..{high}");
    }

    [Theory]
    [InlineData(true, HorizontalMoveDirection.LeftToRight)]
    [InlineData(true, HorizontalMoveDirection.RightToLeft)]
    [InlineData(false, HorizontalMoveDirection.LeftToRight)]
    [InlineData(false, HorizontalMoveDirection.RightToLeft)]
    public void ACarrierGoesBackToItsPoolInTheFrameItReachesTheLineAndItsBubbleWithIt(bool flying, HorizontalMoveDirection direction)
    {
        float sign = direction == HorizontalMoveDirection.LeftToRight ? 1f : -1f;
        // Starts 0.4 short of the exit line on the side the carrier is heading for. Multiplying by
        // sign mirrors the right-to-left case, so one comparison against LimitX serves both
        // directions.
        float start = sign * (CarrierRig.LimitX - 0.4f);
        PowerUpCarrier carrier = flying ? _rig.Flying(start, 3f, direction) : _rig.Ground(start, direction);
        SceneObject bubble = carrier.VisualInstance!;
        Assert.Equal(direction == HorizontalMoveDirection.RightToLeft, carrier.CarrierSprite!.FlipX);

        float last = start;
        for (int frame = 0; frame < 600 && carrier.SceneObject.ActiveSelf; frame++)
        {
            // Stored before the step, so when the loop ends it holds the position one frame before
            // the carrier left. Together the two position checks pin the exit to the very frame of
            // crossing; the 600-frame cap stops a carrier that never leaves.
            last = carrier.Transform.Position.X;
            _rig.Host.Step();
        }

        Assert.False(carrier.SceneObject.ActiveSelf);
        Assert.True(sign * carrier.Transform.Position.X >= CarrierRig.LimitX, $"left at {carrier.Transform.Position.X}");
        Assert.True(sign * last < CarrierRig.LimitX, $"one frame earlier at {last}");
        Assert.False(bubble.ActiveSelf);
        Assert.Null(carrier.VisualInstance);
    }

    [Fact]
    public void ACarrierTakenAgainInTheFrameItLeftSetsOffWithANewBubbleAndTheOldOneIsBackInItsPool()
    {
        PowerUpFlyingCarrier carrier = _rig.Flying(0f, 3f, HorizontalMoveDirection.LeftToRight, PowerUpType.Aqua);
        _rig.Host.Step();
        SceneObject old = carrier.VisualInstance!;
        _rig.Pool.Get(PoolType.FlyingCarrier);

        // Given back and set off again between two frames, as a spawner may do in the frame a carrier leaves.
        _rig.Pool.Release(PoolType.FlyingCarrier, carrier.SceneObject);
        // The rest of the test depends on getting the same object back, because it checks what a
        // reused carrier keeps from its previous trip. The old bubble must already be inactive
        // here, before any new setup.
        Assert.Same(carrier.SceneObject, _rig.Pool.Get(PoolType.FlyingCarrier));
        Assert.False(old.ActiveSelf);
        carrier.Transform.Position = new Vector2(-CarrierRig.LimitX, 5f);
        carrier.SceneObject.SetActive(true);
        carrier.Initialize(PoolType.None, PowerUpType.Flame, HorizontalMoveDirection.LeftToRight, AnimalType.Burrin);
        _rig.Host.Step(3);

        CarrierPowerUpPickup bubble = Assert.Single(_rig.Active<CarrierPowerUpPickup>());
        Assert.Same(carrier.VisualInstance, bubble.SceneObject);
        Assert.Equal(PowerUpType.Flame, bubble.ShieldType);
        // A single handler on the new bubble and none on the old one show that the carrier
        // unsubscribed when it was released. A leftover handler would let the old bubble's next
        // pop act on this trip.
        Assert.Equal(1, bubble.TriggeredHandlerCount);
        Assert.Equal(0, old.GetComponent<CarrierPowerUpPickup>()!.TriggeredHandlerCount);
    }

    /// <summary>A trip whose animal cannot be set up ends at once, back in the pool and with no bubble.</summary>
    [Theory]
    [InlineData(false, true, "No AnimalDefinition for Henwick")]
    [InlineData(false, false, "AnimatorOverride faltante para Henwick")]
    [InlineData(true, true, "No AnimalDefinition for Henwick")]
    [InlineData(true, false, null)]
    public void ACarrierWhoseAnimalCannotBeSetUpGoesStraightBackToItsPool(bool flying, bool missingDefinition, string? error)
    {
        // Two ways to fail for Henwick: the database knows just another animal, or it has the
        // definition but no animator controller. A flying carrier without a controller gives up
        // silently, hence the null error in its row.
        var database = missingDefinition
            ? _rig.Database(CarrierRig.Definition(AnimalType.Hopsa))
            : _rig.Database(CarrierRig.Definition(AnimalType.Henwick, withController: false));

        PowerUpCarrier carrier = flying
            ? _rig.Flying(0f, 3f, HorizontalMoveDirection.LeftToRight, animal: AnimalType.Henwick, database: database)
            : _rig.Ground(0f, HorizontalMoveDirection.LeftToRight, animal: AnimalType.Henwick, database: database);

        // No step has run since the carrier was requested, so the trip must be called off within
        // the setup itself.
        Assert.False(carrier.SceneObject.ActiveSelf);
        Assert.Empty(_rig.Active<CarrierPowerUpPickup>());
        Assert.Equal(error is null ? Array.Empty<string>() : new[] { error }, _rig.Errors);
    }

    [Theory]
    [InlineData(typeof(PowerUpGroundCarrier), "PowerUpGroundCarrier: GroundAnimalDatabase no asignado.")]
    [InlineData(typeof(PowerUpFlyingCarrier), "[FlyingCarrier] AnimalDatabase NO asignado.")]
    public void ACarrierWithoutItsAnimalDatabaseSaysSoWhenItWakesAndNeverSetsOff(Type kind, string error)
    {
        SceneObject obj = _rig.Runtime.CreateObject("Carrier");
        // The component is attached with no database assigned, which is what triggers the error.
        // Since exactly one error is expected after Initialize, that call must not report a second
        // one.
        var carrier = (PowerUpCarrier)obj.AddComponent((Component)Activator.CreateInstance(kind)!);

        carrier.Initialize(PoolType.None, PowerUpType.Aqua, HorizontalMoveDirection.LeftToRight, AnimalType.Hopsa);

        Assert.Equal(new[] { error }, _rig.Errors);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void ABubbleWithoutItsSpriteOrAnimatorSaysSoForEachWhenItWakesAndStillPops()
    {
        // Built by hand instead of through the rig, so that the sprite and animator are absent.
        // The trigger collider and the pool still have to be supplied, because popping needs a
        // contact and a source for the monitor.
        var pool = new RecordingPool(_rig.Runtime).With(PoolType.PowerUpMonitor, TestContent.Library.PowerUps.Monitor);
        SceneObject obj = _rig.Runtime.CreateObject("Bare Bubble");
        obj.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        CarrierPowerUpPickup bubble = obj.AddComponent<CarrierPowerUpPickup>();
        bubble.InjectDependencies(pool, Array.Empty<object>());
        bubble.Initialize(PowerUpType.Aqua, _rig.Runtime.CreateObject("Perch").Transform, null);
        Assert.Equal(2, _rig.Errors.Count());
        Assert.All(_rig.Errors, e => Assert.StartsWith("CarrierPowerUpPickup: ", e));

        _rig.Player(Vector2.Zero);
        _rig.Host.Step(2);

        Assert.True(bubble.IsConsumed);
        Assert.Equal(PowerUpType.Aqua, Assert.Single(pool.TakenOf(PoolType.PowerUpMonitor)).GetComponent<PowerUpMonitor>()!.PowerUp);
    }

    /// <summary>
    /// Treats two positions as equal when they lie within the tolerance, for places read at
    /// slightly different moments of a step.
    /// </summary>
    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearby vectors can count as equal, and equal values must share a hash code, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

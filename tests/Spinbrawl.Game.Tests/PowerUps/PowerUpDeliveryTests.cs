/*
 * Tests how power-ups reach the field: a spawner reacts to match events by launching pooled
 * projectiles at an interval, and each projectile flies to its target and swaps itself for a
 * monitor. The constructor builds a seeded rig, registers a projectile template and adds the
 * spawner; tests then raise events, step the host and read what the recording pool handed out.
 * Spawning settings live in the static MatchContext and events go through the static EventBus, so
 * the class joins the statics collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Game;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class PowerUpDeliveryTests : GameStaticsTest
{
    private const float Frame = 0.05f;

    /// <summary>
    /// Projectiles start on a rectangle five units outside these bounds, x from -15 to 15 and y
    /// from -9 to 11, which are the numbers the edge checks use.
    /// </summary>
    private static readonly Vector2 Min = new(-10f, -4f);
    private static readonly Vector2 Max = new(10f, 6f);

    private readonly MonitorRig _rig;
    private readonly PowerUpSpawner _spawner;

    public PowerUpDeliveryTests()
    {
        _rig = new MonitorRig(seed: 99);
        _rig.Pool.With(PoolType.PowerUpProjectile, new ObjectTemplate("PowerUpProjectile", BuildProjectile, active: false));
        _spawner = _rig.Runtime.CreateObject("PowerUpSpawner").AddComponent(new PowerUpSpawner
        {
            MinBounds = Min,
            MaxBounds = Max,
            PoolSystem = _rig.Pool,
            PowerUpDatabase = _rig.PowerUps,
        });
    }

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Rebuilt from the pool's record at each read, in launch order. Delivered projectiles stay in
    /// it because the record of takes is not trimmed on release, so its count is the number of
    /// launches so far.
    /// </summary>
    private List<PowerUpSpawnProjectile> Launched =>
        _rig.Pool.TakenOf(PoolType.PowerUpProjectile).Select(o => o.GetComponent<PowerUpSpawnProjectile>()!).ToList();

    [Fact]
    public void TheFightStartLaunchesAtOnceThenOncePerIntervalReadAfreshBeforeEachWait()
    {
        MatchContext.PowerUpSpawnInterval = 3f;
        EventBus.Raise(new MatchStartedEvent());
        // The first launch happens inside the Raise call, before any frame is stepped.
        Assert.Single(Launched);

        // A second start while the spawner runs must neither launch again nor restart the wait:
        // the next launch still comes 3 seconds after the first, between 2.9 and 3.1.
        EventBus.Raise(new MatchStartedEvent());
        _rig.Host.StepSeconds(2.9f, Frame);
        Assert.Single(Launched);
        _rig.Host.StepSeconds(0.2f, Frame);
        Assert.Equal(2, Launched.Count);

        // The wait begun at 3 seconds has already read the old interval, so the third launch comes
        // at 6 (none at 5.9, one by 6.1). Only the wait after it uses 1 second, which puts the
        // fourth at 7, before the clock reaches 7.1.
        MatchContext.PowerUpSpawnInterval = 1f;
        _rig.Host.StepSeconds(2.8f, Frame);
        Assert.Equal(2, Launched.Count);
        _rig.Host.StepSeconds(0.2f, Frame);
        Assert.Equal(3, Launched.Count);
        _rig.Host.StepSeconds(1.0f, Frame);
        Assert.Equal(4, Launched.Count);

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        // Five seconds would hold several one-second intervals if the spawner were still running.
        _rig.Host.StepSeconds(5f, Frame);
        Assert.Equal(4, Launched.Count);
        Assert.False(_spawner.IsRunning);
    }

    [Fact]
    public void ADisabledSpawnerStopsAndHearsTheFightStartAgainOnceEnabled()
    {
        EventBus.Raise(new MatchStartedEvent());
        _spawner.SceneObject.SetActive(false);
        _rig.Host.StepSeconds(7f, Frame);
        Assert.Single(Launched);

        _spawner.SceneObject.SetActive(true);
        // The total of two means this start brought exactly one launch, so the routine halted by
        // disabling did not resume beside the new one.
        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(2, Launched.Count);
    }

    [Fact]
    public void ProjectilesSetOffFromTheOuterEdgesTowardPointsInsideTheInnerRectangle()
    {
        // An interval shorter than the 0.05 second frame keeps launches coming quickly, so 200
        // samples need few frames.
        MatchContext.PowerUpSpawnInterval = 0.01f;
        EventBus.Raise(new MatchStartedEvent());
        // The first projectile is recorded before stepping, while it still stands at its start.
        var starts = new List<Vector2> { Launched[0].Transform.Position };
        while (Launched.Count < 200)
        {
            int before = Launched.Count;
            _rig.Host.Step(1, Frame);
            // Launches come with the routines, after the frame's updates: a new projectile still stands where it set off.
            starts.AddRange(Launched.Skip(before).Select(p => p.Transform.Position));
        }

        Assert.All(Launched, p => Assert.True(_spawner.InnerRect.Contains(p.Target), $"{p.Target}"));
        Assert.All(starts, OnOuterEdge);
        // Each of the four sides must turn up at least once among the starts. Exact comparison
        // works here because the coordinate across the side is the edge value itself, for example
        // 6 + 5 = 11 for the top.
        Assert.All(new Func<Vector2, bool>[] { s => s.Y == 11f, s => s.Y == -9f, s => s.X == -15f, s => s.X == 15f }, side => Assert.Contains(starts, s => side(s)));
    }

    [Theory]
    [InlineData(new PowerUpType[0], PowerUpType.Flame)]
    [InlineData(new[] { PowerUpType.Teleport }, PowerUpType.Teleport)]
    public void WithNoKindEnabledEveryProjectileBringsFlameAndWithOneThatOne(PowerUpType[] enabled, PowerUpType expected)
    {
        MatchContext.EnabledPowerUps.UnionWith(enabled);
        MatchContext.PowerUpSpawnInterval = 0.01f;
        EventBus.Raise(new MatchStartedEvent());
        _rig.Host.Step(20, Frame);

        // Assert.All passes on an empty list, so the count is checked first to give the next line
        // something to test.
        Assert.True(Launched.Count > 10);
        Assert.All(Launched, p => Assert.Equal(expected, p.PowerUp));
    }

    [Fact]
    public void EnabledKindsAreDrawnAmongThemselves()
    {
        PowerUpType[] enabled = { PowerUpType.Aqua, PowerUpType.Korvax, PowerUpType.LeadSneakers };
        MatchContext.EnabledPowerUps.UnionWith(enabled);
        MatchContext.PowerUpSpawnInterval = 0.01f;
        EventBus.Raise(new MatchStartedEvent());
        _rig.Host.Step(60, Frame);

        // Comparing the sorted distinct kinds catches both a kind that was not enabled and an
        // enabled one that was never drawn.
        Assert.Equal(enabled.Order(), Launched.Select(p => p.PowerUp).Distinct().Order());
    }

    [Fact]
    public void AProjectileFliesAtEightUnitsASecondAndTurnsIntoAMonitorOfItsKindAtItsTarget()
    {
        PowerUpSpawnProjectile projectile = Projectile(new Vector2(0f, 0f), new Vector2(8f, 0f), PowerUpType.Aqua);
        Assert.Same(_rig.Icon(PowerUpType.Aqua), projectile.Renderer!.Sprite);

        // Half a second at 8 units a second covers 4 of the 8 units; the second half brings the
        // projectile to its target.
        _rig.Host.StepSeconds(0.5f, Frame);
        Assert.Equal(4f, projectile.Transform.Position.X, 3);
        Assert.Empty(_rig.Pool.TakenOf(PoolType.PowerUpMonitor));

        _rig.Host.StepSeconds(0.5f, Frame);
        PowerUpMonitor monitor = Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpMonitor)).GetComponent<PowerUpMonitor>()!;
        Assert.True(monitor.SceneObject.ActiveSelf);
        Assert.Equal(PowerUpType.Aqua, monitor.PowerUp);
        Assert.Same(_rig.Icon(PowerUpType.Aqua), monitor.IconRenderer!.Sprite);
        Assert.Equal(new Vector2(8f, 0f), monitor.Transform.Position);
        Assert.False(projectile.SceneObject.ActiveSelf);
        // The icon is cleared on delivery, so a reused projectile does not start out showing its
        // former kind.
        Assert.Null(projectile.Renderer.Sprite);
        Assert.Equal(1, _rig.Pool.ReleasedCount(PoolType.PowerUpProjectile));
    }

    [Fact]
    public void AProjectileAlreadyAtItsTargetDeliversOnItsFirstFrameAndNotBeforeItIsInitialised()
    {
        // Active but never initialised, the projectile has no target yet and must not deliver at
        // its default position.
        SceneObject idle = _rig.Pool.Get(PoolType.PowerUpProjectile)!;
        idle.SetActive(true);
        _rig.Host.Step(3, Frame);
        Assert.Empty(_rig.Pool.TakenOf(PoolType.PowerUpMonitor));

        // Only 0.04 units remain, while one frame of flight covers 8 × 0.05 = 0.4, so the first
        // frame already arrives.
        Projectile(new Vector2(1f, 1f), new Vector2(1.04f, 1f), PowerUpType.Flame);
        _rig.Host.Step(1, Frame);
        Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpMonitor));
    }

    [Fact]
    public void AProjectileInFlightAtTheMatchEndStillLeavesItsMonitorWhichStays()
    {
        EventBus.Raise(new MatchStartedEvent());
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        // No path inside the 30 by 20 outer rectangle exceeds about 36 units, or 4.5 seconds of
        // flight, so 8 seconds are enough for the delivery.
        _rig.Host.StepSeconds(8f, Frame);

        SceneObject monitor = Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpMonitor));
        Assert.True(monitor.ActiveSelf);
        Assert.Single(Launched);
    }

    [Fact]
    public void AKindWithoutIconDataIsWarnedAboutAndFliesWithoutAnIcon()
    {
        PowerUpSpawnProjectile projectile = Projectile(Vector2.Zero, new Vector2(5f, 0f), PowerUpType.Teleport);

        Assert.Equal(1, _rig.Runtime.Log.Count(LogLevel.Warning, "[] PowerUpData NULL"));
        Assert.Null(projectile.Renderer!.Sprite);
    }

    [Fact]
    public void AFailedDeliveryIsReportedAndRetriedEveryFrameUntilItSucceeds()
    {
        // The three errors in three frames show one attempt per frame, with the projectile kept
        // active so that it can try again.
        PowerUpSpawnProjectile projectile = Projectile(Vector2.Zero, Vector2.Zero, PowerUpType.Flame, pool: null);
        _rig.Host.Step(3, Frame);
        Assert.Equal(3, _rig.Runtime.Log.Count(LogLevel.Error, "[Projectile] PoolSystem NULL"));
        Assert.True(projectile.SceneObject.ActiveSelf);

        // A pool without templates returns null from Get, which leads to the second kind of
        // failure.
        var empty = new RecordingPool(_rig.Runtime);
        projectile.Initialize(Vector2.Zero, Vector2.Zero, PowerUpType.Flame, empty, null);
        _rig.Host.Step(2, Frame);
        Assert.Equal(2, _rig.Runtime.Log.Count(LogLevel.Error, "[Projectile] Monitor pool returned NULL"));

        // Here the pool hands out bare objects without a PowerUpMonitor. Each must be given back
        // and switched off, or every retry would leave a stray object in the scene.
        var broken = new RecordingPool(_rig.Runtime).With(PoolType.PowerUpMonitor);
        projectile.Initialize(Vector2.Zero, Vector2.Zero, PowerUpType.Flame, broken, null);
        _rig.Host.Step(2, Frame);
        Assert.Equal(2, _rig.Runtime.Log.Count(LogLevel.Error, "[Projectile] Monitor missing PowerUpMonitor component"));
        Assert.Equal(2, broken.ReleasedCount(PoolType.PowerUpMonitor));
        Assert.All(broken.Taken, t => Assert.False(t.Object.ActiveSelf));

        projectile.Initialize(Vector2.Zero, Vector2.Zero, PowerUpType.Flame, _rig.Pool, null);
        // The first frame delivers; the second shows that a finished projectile does not deliver
        // twice.
        _rig.Host.Step(2, Frame);
        Assert.Single(_rig.Pool.TakenOf(PoolType.PowerUpMonitor));
        Assert.False(projectile.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APooledObjectThatIsNoProjectileGoesBackToItsPool()
    {
        // Registering the kind again replaces the constructor's template with one for bare
        // objects, so the spawner finds no projectile component on what it takes.
        _rig.Pool.With(PoolType.PowerUpProjectile);
        EventBus.Raise(new MatchStartedEvent());

        Assert.Equal(1, _rig.Pool.ReleasedCount(PoolType.PowerUpProjectile));
        Assert.False(_rig.Pool.Taken[0].Object.ActiveSelf);
    }

    private PowerUpSpawnProjectile Projectile(Vector2 from, Vector2 to, PowerUpType kind) => Projectile(from, to, kind, _rig.Pool);

    /// <summary>
    /// The object always comes from the rig's pool; the pool argument only decides where the
    /// projectile will look for its monitor, which lets a test pass null or a faulty pool.
    /// </summary>
    private PowerUpSpawnProjectile Projectile(Vector2 from, Vector2 to, PowerUpType kind, RecordingPool? pool)
    {
        SceneObject obj = _rig.Pool.Get(PoolType.PowerUpProjectile)!;
        obj.SetActive(true);
        PowerUpSpawnProjectile projectile = obj.GetComponent<PowerUpSpawnProjectile>()!;
        projectile.Initialize(from, to, kind, pool, _rig.PowerUps);
        return projectile;
    }

    /// <summary>
    /// A start must match one edge coordinate and also lie within that edge's length, since
    /// matching the coordinate alone would accept points on the edge's extension.
    /// </summary>
    private static void OnOuterEdge(Vector2 s)
    {
        const float Tolerance = 1e-3f;
        bool onTopOrBottom = (Near(s.Y, 11f) || Near(s.Y, -9f)) && s.X >= -15f - Tolerance && s.X <= 15f + Tolerance;
        bool onLeftOrRight = (Near(s.X, -15f) || Near(s.X, 15f)) && s.Y >= -9f - Tolerance && s.Y <= 11f + Tolerance;
        Assert.True(onTopOrBottom || onLeftOrRight, $"{s}");

        static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;
    }

    private static void BuildProjectile(SceneObject obj)
    {
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent(new PowerUpSpawnProjectile { Renderer = renderer });
    }
}

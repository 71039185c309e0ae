/*
 * Drives the homing missile and its targeting reticle in a headless runtime, stepped a sixtieth of
 * a second at a time, and checks flight, smoke, hits, the match end and reuse. The constructor
 * registers templates in a recording pool; Launch and Reticle take objects from it and activate
 * them, while Target and Player place what the missile reacts to. Outcomes are read from three
 * shared records: what the pool gave out and took back, the sounds raised on the bus, and the
 * names in the strike list. xUnit builds a new instance per test case, so these records start
 * empty.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Combat;
using GameFramework.Core.Audio;
using GameFramework.Core.Combat;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class KorvaxMissileTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost _host = new();
    private readonly Heard<AudioEvent> _sounds;
    private readonly RecordingPool _pool;
    /// <summary>
    /// Filled by the StrikeRecorder on each missile built here, so it holds the hits of all
    /// missiles of a test together.
    /// </summary>
    private readonly List<string> _struck = new();

    public KorvaxMissileTests()
    {
        _sounds = new Heard<AudioEvent>();
        // Players get a Rigidbody2D and nothing to stand on, so with gravity they would fall away
        // from where a test puts them.
        _host.Runtime.Physics.Gravity = Vector2.Zero;
        _pool = new RecordingPool(_host.Runtime)
            .With(PoolType.Explosion)
            .With(PoolType.MissileSmoke)
            .With(PoolType.TargetingReticles, new ObjectTemplate("TargetingReticles", o => o.AddComponent<TargetingReticles>(), active: false))
            .With(PoolType.KorvaxMissile, new ObjectTemplate("KorvaxMissile", BuildMissile, active: false));
    }

    /// <summary>
    /// The bus is static and holds the recorder's handler, so the subscription is given back here
    /// rather than left to outlive the test.
    /// </summary>
    public override void Dispose()
    {
        _sounds.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A new missile heads along +X, 0 degrees, and the target lies at 90. At 100 degrees a second,
    /// 10 frames turn it 100 * 10 / 60 = 16.67 degrees and 30 frames 50; 54 frames just reach 90,
    /// and 120 frames must still read 90.
    /// </summary>
    [Theory]
    [InlineData(10, 100f / 6f)]
    [InlineData(30, 50f)]
    [InlineData(54, 90f)]
    [InlineData(120, 90f)]
    public void TheHeadingTurnsTowardTheTargetAtMostAHundredDegreesASecondWithoutOvershooting(int frames, float heading)
    {
        // The target is so far off that its bearing stays at 90 degrees to the checked precision,
        // although the missile drifts a few units while turning.
        KorvaxMissile missile = Launch(Vector2.Zero, Target(new Vector2(0f, 100000f)));

        _host.Step(frames, Frame);

        float angle = MathF.Atan2(missile.MoveDirection.Y, missile.MoveDirection.X) * 180f / MathF.PI;
        Assert.Equal(heading, angle, 2);
        Assert.Equal(heading, missile.Transform.Rotation, 2);
        Assert.Equal(1f, missile.MoveDirection.Length(), 4);
    }

    /// <summary>
    /// The target lies straight ahead, so no turning mixes in: 60 frames of 1/60 s at 3 units a
    /// second give x = 3 and y = 0.
    /// </summary>
    [Fact]
    public void ItFliesThreeUnitsASecondAlongItsHeading()
    {
        KorvaxMissile missile = Launch(Vector2.Zero, Target(new Vector2(100f, 0f)));

        _host.Step(60, Frame);

        Assert.Equal(3f, missile.Transform.Position.X, 3);
        Assert.Equal(0f, missile.Transform.Position.Y, 3);
    }

    [Fact]
    public void ASmokePuffComesOutOfTheThrusterEveryEighthFrameAtSixtyFramesASecond()
    {
        KorvaxMissile missile = Launch(Vector2.Zero, Target(new Vector2(100f, 0f)));
        var frames = new List<int>();
        for (int frame = 1; frame <= 40; frame++)
        {
            // Comparing the pool's count around a single step ties each puff to the exact frame
            // that took it.
            int before = _pool.TakenOf(PoolType.MissileSmoke).Count();
            _host.Step(1, Frame);
            if (_pool.TakenOf(PoolType.MissileSmoke).Count() > before)
            {
                frames.Add(frame);
            }
        }

        Assert.Equal(new[] { 8, 16, 24, 32, 40 }, frames);
        SceneObject puff = _pool.TakenOf(PoolType.MissileSmoke).Last();
        Assert.True(puff.ActiveSelf);
        Assert.Equal(missile.ThrusterPoint!.Position, puff.Transform.Position);
    }

    /// <summary>
    /// Both players sit 0.4 from the missile and the radii add up to 0.6, so both overlap it from
    /// the first step. The second contact must not add a strike, an explosion, a sound or another
    /// return to the pool.
    /// </summary>
    [Fact]
    public void TwoPlayersTouchedInOneStepTakeOneBlowBetweenThemAndTheMissileReturnsOnce()
    {
        KorvaxMissile missile = Launch(Vector2.Zero, Target(new Vector2(100f, 0f)));
        Player("A", new Vector2(-0.4f, 0f));
        Player("B", new Vector2(0.4f, 0f));

        _host.Step(2, Frame);

        Assert.Single(_struck);
        Assert.Equal(1, _pool.ReleasedCount(PoolType.KorvaxMissile));
        Assert.Single(_pool.TakenOf(PoolType.Explosion));
        Assert.Equal(new[] { GameAudioEvent.HitMissile }, _sounds.Events.Select(s => s.Type));
        Assert.False(missile.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The wall spans x from 0 to 1, and ten frames at 3 units a second carry the missile 0.5, to
    /// its middle, so the two overlap during the flight.
    /// </summary>
    [Fact]
    public void WallsAndUntaggedThingsAreFlownThrough()
    {
        Launch(Vector2.Zero, Target(new Vector2(100f, 0f)));
        SceneObject wall = _host.Runtime.CreateObject("Wall");
        wall.Tag = "Wall";
        wall.AddComponent(new BoxCollider { Size = new Vector2(1f, 4f) });
        wall.Transform.Position = new Vector2(0.5f, 0f);

        _host.Step(10, Frame);

        Assert.Empty(_struck);
        Assert.Empty(_pool.Released);
    }

    [Fact]
    public void TheMatchEndExplodesEveryMissileInFlightOnceAndLeavesTheReticleWhereItIs()
    {
        TargetingReticles reticle = Reticle();
        KorvaxMissile first = Launch(Vector2.Zero, Target(new Vector2(100f, 0f)));
        KorvaxMissile second = Launch(new Vector2(0f, 5f), Target(new Vector2(100f, 0f)));

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        // The second event finds both missiles already returned, so the counts below must stay at
        // one explosion, one sound and one release per missile.
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));

        Assert.Equal(new[] { GameAudioEvent.HitMissile, GameAudioEvent.HitMissile }, _sounds.Events.Select(s => s.Type));
        Assert.Equal(2, _pool.ReleasedCount(PoolType.KorvaxMissile));
        Assert.Equal(2, _pool.TakenOf(PoolType.Explosion).Count());
        Assert.True(reticle.SceneObject.ActiveSelf);
        Assert.Equal(0, _pool.ReleasedCount(PoolType.TargetingReticles));
        Assert.Empty(_struck);
        Assert.False(first.SceneObject.ActiveSelf || second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheReticleAnimationBeepsThroughItsEvent()
    {
        Reticle().TargetingReticlesSFX();

        Assert.Equal(new[] { GameAudioEvent.TargetingBeep }, _sounds.Events.Select(s => s.Type));
    }

    [Fact]
    public void AMissileWithoutATargetObjectStaysPutAndStillExplodesOnAPlayer()
    {
        SceneObject target = Target(new Vector2(100f, 0f)).SceneObject;
        KorvaxMissile missile = Launch(new Vector2(5f, 5f), target.Transform);
        // Destroyed only after launch, so the missile holds a transform whose object is gone
        // rather than no target at all.
        _host.Runtime.Destroy(target);

        _host.Step(30, Frame);
        Assert.Equal(new Vector2(5f, 5f), missile.Transform.Position);
        Assert.Empty(_pool.TakenOf(PoolType.MissileSmoke));

        // The missile no longer moves, so the player is put within reach: 0.2 away against radii
        // summing to 0.6.
        Player("A", new Vector2(5.2f, 5f));
        _host.Step(2, Frame);
        Assert.Single(_struck);
    }

    /// <summary>
    /// Thirty frames turn the missile from 0 to 50 degrees, and the match end sends it back to its
    /// pool. The same instance is then activated and aimed at a target at 180 degrees; with no step
    /// taken since, the heading must still be 50, which shows that Initialize does not reset it.
    /// </summary>
    [Fact]
    public void AMissileTakenAgainStartsAlongTheHeadingItLastHad()
    {
        KorvaxMissile missile = Launch(Vector2.Zero, Target(new Vector2(0f, 100f)));
        _host.Step(30, Frame);
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));

        missile.SceneObject.SetActive(true);
        missile.Initialize(Target(new Vector2(-100f, 0f)));

        Assert.Equal(50f, MathF.Atan2(missile.MoveDirection.Y, missile.MoveDirection.X) * 180f / MathF.PI, 2);
    }

    /// <summary>
    /// The template is inactive, so the object must be switched on here. It is placed before
    /// activation, so it does not become active at its old position, and is given its target last.
    /// </summary>
    private KorvaxMissile Launch(Vector2 at, Transform target)
    {
        SceneObject obj = _pool.Get(PoolType.KorvaxMissile)!;
        obj.Transform.Position = at;
        obj.SetActive(true);
        KorvaxMissile missile = obj.GetComponent<KorvaxMissile>()!;
        missile.Initialize(target);
        return missile;
    }

    private TargetingReticles Reticle()
    {
        SceneObject obj = _pool.Get(PoolType.TargetingReticles)!;
        obj.SetActive(true);
        return obj.GetComponent<TargetingReticles>()!;
    }

    private Transform Target(Vector2 at)
    {
        SceneObject target = _host.Runtime.CreateObject("Target");
        target.Transform.Position = at;
        return target.Transform;
    }

    /// <summary>
    /// The 0.3 radius matches the missile's, so the two touch when their centres are closer than
    /// 0.6.
    /// </summary>
    private void Player(string name, Vector2 at)
    {
        SceneObject player = _host.Runtime.CreateObject(name);
        player.Tag = "Player";
        player.Transform.Position = at;
        player.AddComponent<Rigidbody2D>();
        player.AddComponent(new CircleCollider { Radius = 0.3f });
    }

    private void BuildMissile(SceneObject obj)
    {
        obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType.Kinematic });
        obj.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        // As a child of the missile, the thruster point turns and moves with it, staying half a
        // unit behind the nose direction.
        SceneObject thruster = _host.Runtime.CreateObject("Thruster", obj.Transform);
        thruster.Transform.LocalPosition = new Vector2(-0.5f, 0f);
        obj.AddComponent(new StrikeRecorder { Struck = _struck });
        obj.AddComponent(new KorvaxMissile { ThrusterPoint = thruster.Transform });
    }

    /// <summary>A projectile effect that writes down whom it struck.</summary>
    private sealed class StrikeRecorder : Component, IProjectileEffect
    {
        public List<string> Struck { get; init; } = null!;

        /// <summary>
        /// A strike without a target is written as "-", so it still counts as an entry.
        /// </summary>
        public void Apply(SceneObject? target) => Struck.Add(target?.Name ?? "-");
    }
}

/*
 * Checks ring pickups and a character's ring wallet in a simulated world without a window. Wallet
 * and Pickup build the two sides, the host steps physics until they overlap, and the tests then
 * compare the wallet's count with what was heard on the event bus and taken from a recording pool.
 * The hit tests skip physics and call the wallet directly, reading the scattered rings back in the
 * order they left the pool. The constructor subscribes the listeners before a test creates its
 * objects, so events raised during set-up are recorded too.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Rings;
using GameFramework.Components.World;
using GameFramework.Core.Audio;
using GameFramework.Core.Pooling;
using GameFramework.Events.Audio;
using GameFramework.Events.Rings;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// The event bus is static, so these classes share one xUnit collection, which keeps their tests
/// from running at the same time and hearing each other's events.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RingTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly Heard<RingChangedEvent> _changes;
    private readonly Heard<AudioEvent> _sounds;
    private readonly RecordingPool _pool;

    public RingTests()
    {
        // Subscribed here, after the base has cleared the bus.
        _changes = new Heard<RingChangedEvent>();
        _sounds = new Heard<AudioEvent>();
        // With gravity on, the wallets' bodies would accelerate away from the positions the tests
        // place them at.
        _host.Runtime.Physics.Gravity = Vector2.Zero;
        // The ring template carries a body because the scatter test reads its velocity, and starts
        // inactive so that an active ring proves the wallet switched it on.
        _pool = new RecordingPool(_host.Runtime)
            .With(PoolType.RingCollected)
            .With(PoolType.Ring, new ObjectTemplate("Ring", o => o.AddComponent<Rigidbody2D>(), active: false));
    }

    public override void Dispose()
    {
        _changes.Dispose();
        _sounds.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWalletTouchingARingTakesItOnceWithOneSound(bool pooled)
    {
        CharacterRingSystem wallet = Wallet(Vector2.Zero);
        // Radii 0.5 and 0.3 reach 0.8 together, so at a distance of 0.2 they overlap from the
        // first step. The second step gives the ring a chance to be counted twice, which 11 (10 +
        // 1) rules out.
        SceneObject ring = Pickup(new Vector2(0.2f, 0f), pooled);

        _host.Step(2);

        Assert.Equal(11, wallet.Current);
        Assert.Equal(new[] { new RingChangedEvent(wallet, 11) }, _changes.Events);
        Assert.Equal(new[] { GameAudioEvent.OnRingCollected }, _sounds.Events.Select(s => s.Type));
        Assert.True(ring.IsDestroyed);
        // A pickup that was never given a pool takes no collect effect from it. A pooled one
        // leaves exactly one active, still out of the pool after two steps.
        Assert.Equal(pooled ? 1 : 0, _pool.TakenOf(PoolType.RingCollected).Count(o => o.ActiveSelf));
        Assert.Empty(_pool.Released);
    }

    [Fact]
    public void TwoWalletsEnteringOneRingInTheSameStepShareASinglePickup()
    {
        CharacterRingSystem left = Wallet(new Vector2(-0.3f, 0f));
        CharacterRingSystem right = Wallet(new Vector2(0.3f, 0f));
        // With destroyOnPickup off, the ring is deactivated instead of destroyed, so its end is
        // read from ActiveSelf.
        SceneObject ring = Pickup(Vector2.Zero, pooled: true, destroy: false);

        _host.Step(2);

        // Either wallet may win the ring, so only the sum is fixed: 10 + 10 + 1.
        Assert.Equal(21, left.Current + right.Current);
        Assert.Single(_changes.Events);
        Assert.Single(_sounds.Events);
        Assert.Single(_pool.TakenOf(PoolType.RingCollected));
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void ARingOfNothingAddsNothingYetStillSoundsAndVanishes()
    {
        CharacterRingSystem wallet = Wallet(Vector2.Zero);
        SceneObject ring = Pickup(Vector2.Zero, pooled: false, amount: 0);

        _host.Step(2);

        Assert.Equal(10, wallet.Current);
        Assert.Empty(_changes.Events);
        Assert.Single(_sounds.Events);
        Assert.True(ring.IsDestroyed);
    }

    [Fact]
    public void AColliderWithoutAWalletOnItsOwnObjectLeavesTheRingAlone()
    {
        SceneObject character = _host.Runtime.CreateObject("Character");
        character.AddComponent<Rigidbody2D>();
        character.AddComponent<CharacterRingSystem>().Initialize(_pool);
        // Body and wallet sit on the parent, the collider on the child. The shapes overlap, but
        // the ring looks for a wallet on the collider's own object and finds none there.
        SceneObject child = _host.Runtime.CreateObject("Body", character.Transform);
        child.AddComponent(new CircleCollider { Radius = 0.5f });
        SceneObject ring = Pickup(Vector2.Zero, pooled: false);

        _host.Step(2);

        Assert.False(ring.IsDestroyed);
        Assert.Empty(_sounds.Events);
    }

    /// <summary>
    /// Rings held, then the angles in degrees of those scattered. Half is rounded down but is at
    /// least one: 5 gives 2, and 1 still gives 1. Several rings start at 0 and are 360 / count
    /// apart (10 gives 5, each 72 apart), while a single ring goes to 180.
    /// </summary>
    public static TheoryData<int, float[]> Scatters => new()
    {
        { 10, new[] { 0f, 72f, 144f, 216f, 288f } },
        { 5, new[] { 0f, 180f } },
        { 4, new[] { 0f, 180f } },
        { 3, new[] { 180f } },
        { 2, new[] { 180f } },
        { 1, new[] { 180f } },
    };

    [Theory]
    [MemberData(nameof(Scatters))]
    public void AHitDropsEveryRingAndScattersHalfOfThemEvenly(int rings, float[] angles)
    {
        CharacterRingSystem wallet = Wallet(new Vector2(1f, 2f), rings);

        Assert.True(wallet.ApplyHit());

        Assert.Equal(0, wallet.Current);
        Assert.Equal(new[] { new RingChangedEvent(wallet, 0) }, _changes.Events);
        Assert.Equal(new[] { GameAudioEvent.OnRingLost }, _sounds.Events.Select(s => s.Type));
        SceneObject[] scattered = _pool.TakenOf(PoolType.Ring).ToArray();
        Assert.Equal(angles.Length, scattered.Length);
        for (int i = 0; i < angles.Length; i++)
        {
            // Unit direction of the angle: the ring appears 2 units out along it and leaves at
            // speed 6. For 72 degrees that is position (1.618, 3.902) and velocity (1.854, 5.706).
            // No step runs after the hit, so physics has not yet moved the ring.
            var u = new Vector2(MathF.Cos(angles[i] * MathF.PI / 180f), MathF.Sin(angles[i] * MathF.PI / 180f));
            Assert.True(scattered[i].ActiveSelf);
            AssertClose(new Vector2(1f, 2f) + (u * 2f), scattered[i].Transform.Position);
            AssertClose(u * 6f, scattered[i].GetComponent<Rigidbody2D>()!.LinearVelocity);
        }
    }

    [Fact]
    public void AHitOnAnEmptyWalletMarksItDeadSilentlyUntilReset()
    {
        CharacterRingSystem wallet = Wallet(Vector2.Zero, rings: 0);

        Assert.False(wallet.ApplyHit());
        Assert.True(wallet.IsDead);
        Assert.False(wallet.ApplyHit());
        Assert.Empty(_changes.Events);
        Assert.Empty(_sounds.Events);

        // Rings added to a dead wallet are counted and announced but do not revive it, and the
        // next hit is refused without taking them. Only Reset clears the death, here announcing 0
        // for a wallet that started with none.
        wallet.Add(3);
        Assert.True(wallet.IsDead);
        Assert.False(wallet.ApplyHit());
        Assert.Equal(3, wallet.Current);

        wallet.Reset();
        Assert.False(wallet.IsDead);
        Assert.Equal(new[] { new RingChangedEvent(wallet, 3), new RingChangedEvent(wallet, 0) }, _changes.Events);
    }

    [Fact]
    public void DroppingAnEmptyWalletStillAnnouncesTheZero()
    {
        CharacterRingSystem wallet = Wallet(Vector2.Zero, rings: 0);

        Assert.Equal(0, wallet.DropAll());
        Assert.Equal(new[] { new RingChangedEvent(wallet, 0) }, _changes.Events);
    }

    [Fact]
    public void AHitWithoutAPoolEmptiesTheWalletReportsTheMissingPoolAndStillSounds()
    {
        CharacterRingSystem wallet = Wallet(Vector2.Zero, rings: 4);
        wallet.Initialize(null);
        // Adding after Initialize makes sure there are rings to lose when the hit comes.
        wallet.Add(4);

        Assert.True(wallet.ApplyHit());

        Assert.Equal(0, wallet.Current);
        // One error for the whole hit, not one for each ring that could not be scattered.
        Assert.Equal(1, _host.Runtime.Log.Count(LogLevel.Error, "PoolSystem no inicializado en CharacterRingSystem"));
        Assert.Equal(new[] { GameAudioEvent.OnRingLost }, _sounds.Events.Select(s => s.Type));
    }

    /// <summary>
    /// The starting count is set in the initializer, so it is in place before the component is
    /// attached.
    /// </summary>
    private CharacterRingSystem Wallet(Vector2 at, int rings = 10)
    {
        SceneObject character = _host.Runtime.CreateObject("Character");
        character.Transform.Position = at;
        character.AddComponent<Rigidbody2D>();
        character.AddComponent(new CircleCollider { Radius = 0.5f });
        CharacterRingSystem wallet = character.AddComponent(new CharacterRingSystem { startingRings = rings });
        wallet.Initialize(_pool);
        return wallet;
    }

    private SceneObject Pickup(Vector2 at, bool pooled, bool destroy = true, int amount = 1)
    {
        SceneObject ring = _host.Runtime.CreateObject("Ring Pickup");
        ring.Transform.Position = at;
        ring.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        RingPickup pickup = ring.AddComponent(new RingPickup { amount = amount, destroyOnPickup = destroy });
        if (pooled)
        {
            pickup.InjectDependencies(_pool, Array.Empty<object>());
        }

        return ring;
    }

    /// <summary>
    /// Sine and cosine of converted degrees are inexact (the sine of 180 degrees is not quite 0),
    /// so vectors are compared by distance.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(Vector2.Distance(expected, actual), 0f, 1e-4f);
    }
}

using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Content.Physics;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// The game's carriers, bubbles and monitors from a real pool system over the match arena's floor (its
/// top at <see cref="FloorTop"/>), with the project's layers. Build it after the bus has been cleared.
/// </summary>
internal sealed class CarrierRig : IDisposable
{
    private readonly Heard<AudioEvent> _sounds = new();

    public CarrierRig(int seed = 12345)
    {
        Host = new HeadlessHost(seed);
        PhysicsLayers.Apply(Runtime.Physics.Layers);
        var config = new PoolConfig();
        TestContent.Library.Carriers.AddPools(config, initialSize: 2);
        TestContent.Library.PowerUps.AddPools(config, initialSize: 2);
        Pool = Runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });

        SceneObject floor = Runtime.CreateObject("Floor");
        floor.Tag = "Ground";
        floor.Layer = PhysicsLayers.Ground;
        floor.Transform.Position = new Vector2(0f, FloorTop - 1f);
        floor.AddComponent(new BoxCollider { Size = new Vector2(60f, 2f) });
    }

    public static float FloorTop => ArenaLayout.Match.Inner.Y;

    /// <summary>Where carriers leave the match arena: ± this x.</summary>
    public static float LimitX => CarrierTemplates.CrossingX(ArenaLayout.Match);

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public PoolSystem Pool { get; }

    public int MonitorSpawnSounds => _sounds.Events.Count(s => s.Type == GameAudioEvent.MonitorSpawn);

    public IEnumerable<string> Errors => Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>A ground carrier of the animal, set off from <paramref name="x"/> just above the floor as its spawner does.</summary>
    public PowerUpGroundCarrier Ground(float x, HorizontalMoveDirection direction, PowerUpType kind = PowerUpType.Flame, AnimalType animal = AnimalType.Hopsa, AnimalDatabase? database = null) =>
        SetOff<PowerUpGroundCarrier>(PoolType.GroundCarrier, new Vector2(x, FloorTop + 0.05f), direction, kind, animal, database);

    public PowerUpFlyingCarrier Flying(float x, float y, HorizontalMoveDirection direction, PowerUpType kind = PowerUpType.Flame, AnimalType animal = AnimalType.Chirra, AnimalDatabase? database = null) =>
        SetOff<PowerUpFlyingCarrier>(PoolType.FlyingCarrier, new Vector2(x, y), direction, kind, animal, database);

    /// <summary>A bubble of the kind, activated at <paramref name="at"/> and following a still object there.</summary>
    public CarrierPowerUpPickup Bubble(Vector2 at, PowerUpType kind = PowerUpType.Aqua)
    {
        SceneObject perch = Runtime.CreateObject("Perch");
        perch.Transform.Position = at;
        SceneObject obj = Pool.Get(PoolType.PowerUpVisual)!;
        obj.Transform.Position = at;
        obj.SetActive(true);
        CarrierPowerUpPickup pickup = obj.GetComponent<CarrierPowerUpPickup>()!;
        pickup.Initialize(kind, perch.Transform, null);
        return pickup;
    }

    /// <summary>A weightless "Player" ball on the characters' layer, touching what lies at <paramref name="at"/> from the next step.</summary>
    public SceneObject Player(Vector2 at)
    {
        SceneObject player = Runtime.CreateObject("Player");
        player.Tag = "Player";
        player.Layer = PhysicsLayers.PlayerNormal;
        player.Transform.Position = at;
        player.AddComponent(new Rigidbody2D { GravityScale = 0f });
        player.AddComponent(new CircleCollider { Radius = 0.5f });
        return player;
    }

    public List<T> Active<T>()
        where T : class
    {
        var found = new List<T>();
        Runtime.Objects.FindAll(found);
        return found;
    }

    /// <summary>An animal database of the given definitions, writing its misses to this rig's log.</summary>
    public AnimalDatabase Database(params AnimalDefinition[] definitions)
    {
        var database = new AnimalDatabase();
        database.animals.AddRange(definitions);
        database.OnEnable(Runtime.Log);
        return database;
    }

    /// <summary>The game's definition of the animal, or a copy of it under another category or without its controller.</summary>
    public static AnimalDefinition Definition(AnimalType type, AnimalCategory? category = null, bool withController = true)
    {
        AnimalDefinition real = TestContent.Library.Carriers.Database.Get(type)!;
        return new AnimalDefinition
        {
            Type = type,
            Category = category ?? real.Category,
            AnimatorOverride = withController ? real.AnimatorOverride : null,
            ColliderOffset = real.ColliderOffset,
            ColliderSize = real.ColliderSize,
        };
    }

    public void Dispose() => _sounds.Dispose();

    private T SetOff<T>(PoolType pool, Vector2 at, HorizontalMoveDirection direction, PowerUpType kind, AnimalType animal, AnimalDatabase? database)
        where T : PowerUpCarrier
    {
        SceneObject obj = Pool.Get(pool)!;
        T carrier = obj.GetComponent<T>()!;
        if (database is not null)
        {
            carrier.AnimalDatabase = database;
        }

        obj.Transform.Position = at;
        obj.SetActive(true);
        carrier.Initialize(PoolType.None, kind, direction, animal);
        return carrier;
    }
}

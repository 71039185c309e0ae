/*
 * Checks the component that takes an object from a pool at a fixed interval and shows it at a
 * chosen place. Pool builds a real pool system whose ring template carries a SpawnClock, so each
 * activation writes its game time into one shared list. The tests step the host with chosen frame
 * lengths and compare that list, the placed objects or the log.
 */
using System.Numerics;
using GameFramework.Components;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests;

public sealed class TimedPoolSpawnerTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<double> _spawnTimes = new();

    private PoolSystem Pool()
    {
        // The template is inactive, so the two objects made in advance do not record a time. Only
        // being shown by the spawner does.
        var template = new ObjectTemplate("Ring", o => o.AddComponent(new SpawnClock { Times = _spawnTimes }), active: false);
        var config = new PoolConfig();
        config.pools.Add(new PoolDefinition { type = PoolType.Ring, template = template, initialSize = 2 });
        return _host.Runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
    }

    private TimedPoolSpawner Spawner(PoolSystem? pool, float interval)
    {
        var spawner = _host.Runtime.CreateObject("RingRain").AddComponent<TimedPoolSpawner>();
        spawner.PoolSystem = pool;
        spawner.PoolType = PoolType.Ring;
        spawner.SpawnInterval = interval;
        return spawner;
    }

    [Fact]
    public void LeftoverTimeIsDroppedAtEachSpawn()
    {
        Spawner(Pool(), 5f);
        // Frames of 0.3 s never land on 5, so the first spawn comes at 5.1 and the count restarts
        // from zero there. Carrying the extra 0.1 along would make the third spawn due at 15.0
        // instead of 15.3.
        _host.Step(52, 0.3f);
        Assert.Equal(new[] { 5.1, 10.2, 15.3 }, _spawnTimes.Select(t => Math.Round(t, 3)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void AnIntervalOfZeroOrLessSpawnsEveryFrame(float interval)
    {
        Spawner(Pool(), interval);
        _host.Step(4);
        Assert.Equal(4, _spawnTimes.Count);
    }

    [Fact]
    public void NothingSpawnsWhileTimeIsFrozen()
    {
        Spawner(Pool(), 0.5f);
        // The interval counts scaled time, so 120 frames at scale 0 add nothing to it.
        _host.Runtime.Time.TimeScale = 0f;
        _host.Step(120);
        Assert.Empty(_spawnTimes);
    }

    [Fact]
    public void SpawnsAtTheSpawnPointOrItsOwnPlace()
    {
        PoolSystem pool = Pool();
        TimedPoolSpawner spawner = Spawner(pool, 0.1f);
        spawner.Transform.Position = new Vector2(3f, 4f);
        // No spawn point is set yet, so the spawner's own position is used.
        _host.StepSeconds(0.1f);
        SceneObject first = FindActive(pool);
        Assert.Equal(new Vector2(3f, 4f), first.Transform.Position);

        SceneObject point = _host.Runtime.CreateObject("Point");
        point.Transform.Position = new Vector2(-7f, 1f);
        point.Transform.Rotation = 90f;
        spawner.SpawnPoint = point.Transform;
        // FindActive accepts exactly one active ring, so the first is hidden before the second is
        // due.
        first.SetActive(false);
        _host.StepSeconds(0.1f);
        SceneObject second = FindActive(pool);
        Assert.Equal(new Vector2(-7f, 1f), second.Transform.Position);
        Assert.Equal(90f, second.Transform.Rotation, 3);
    }

    [Fact]
    public void WithoutAPoolSystemItWarnsOncePerInterval()
    {
        Spawner(null, 1f);
        // Warnings fall due at 1, 2 and 3 s, and the extra 0.05 s absorbs rounding in the summed
        // frames. The timer restarts without a pool too, otherwise every later frame would warn.
        _host.StepSeconds(3.05f, 0.05f);
        Assert.Equal(3, _host.Runtime.Log.Count(LogLevel.Warning, "RingRain: PoolSystem no asignado."));
        // The total matches the count above, so nothing else was logged.
        Assert.Equal(3, _host.Runtime.Log.Entries.Count);
    }

    /// <summary>
    /// Rings stay under the pool's object while in use, so searching its active children finds the
    /// one being shown.
    /// </summary>
    private static SceneObject FindActive(PoolSystem pool)
    {
        var clocks = new List<SpawnClock>();
        pool.SceneObject.GetComponentsInChildren(clocks, includeInactive: false);
        return Assert.Single(clocks).SceneObject;
    }

    private sealed class SpawnClock : Component
    {
        public List<double> Times { get; init; } = null!;

        /// <summary>
        /// Runs on each activation, so an object reused from the pool records a new time.
        /// </summary>
        protected override void OnEnable() => Times.Add(Time.Time);
    }
}

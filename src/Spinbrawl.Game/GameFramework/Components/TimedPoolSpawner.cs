using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components;

/// <summary>
/// Brings out one pooled object of <see cref="PoolType"/> every <see cref="SpawnInterval"/> seconds of
/// game time while enabled, at <see cref="SpawnPoint"/> (or its own place). Time beyond the interval is
/// dropped at each spawn. What it brings out goes back to the pool by its own means.
/// </summary>
public sealed class TimedPoolSpawner : Component
{
    private PoolSystem? _poolSystem;
    private PoolType _poolType;
    private float _spawnInterval = 5.0f;
    private Transform? _spawnPoint;
    private float _timer;

    public PoolSystem? PoolSystem
    {
        get => _poolSystem;
        set => _poolSystem = value;
    }

    public PoolType PoolType
    {
        get => _poolType;
        set => _poolType = value;
    }

    public float SpawnInterval
    {
        get => _spawnInterval;
        set => _spawnInterval = value;
    }

    public Transform? SpawnPoint
    {
        get => _spawnPoint;
        set => _spawnPoint = value;
    }

    /// <summary>Game seconds since the last spawn.</summary>
    public float Timer => _timer;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= _spawnInterval)
        {
            _timer = 0f;
            Spawn();
        }
    }

    private void Spawn()
    {
        if (_poolSystem is null)
        {
            Log.Warning($"{Name}: PoolSystem no asignado.");
            return;
        }

        SceneObject? obj = _poolSystem.Get(_poolType);
        if (obj is null)
        {
            return;
        }

        Transform at = _spawnPoint ?? Transform;
        obj.Transform.Position = at.Position;
        obj.Transform.Rotation = at.Rotation;
        obj.SetActive(true);
    }
}

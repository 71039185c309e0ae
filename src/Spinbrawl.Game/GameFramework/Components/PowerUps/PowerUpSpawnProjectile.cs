using System.Numerics;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// A pooled comet that carries one power-up kind in a straight line at <see cref="Speed"/> units per
/// second to its target and there turns into a monitor of that kind. It does not move before
/// <see cref="Initialize"/>. A delivery that fails is written to the log and tried again every frame.
/// </summary>
public sealed class PowerUpSpawnProjectile : Component
{
    /// <summary>Within this distance of its target the projectile delivers.</summary>
    private const float ArrivalDistance = 0.05f;

    private SpriteRenderer? _renderer;
    private float _speed = 8f;
    private PowerUpDatabase? _powerUpDatabase;
    private Vector2 _target;
    private PowerUpType _powerUp;
    private IPoolManager<SceneObject>? _poolSystem;
    private PooledObject? _pooledObject;
    private bool _initialized;

    /// <summary>Shows the kind's icon in flight.</summary>
    public SpriteRenderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Kept for the editor; the database a flight uses comes with <see cref="Initialize"/>.</summary>
    public PowerUpDatabase? PowerUpDatabase
    {
        get => _powerUpDatabase;
        set => _powerUpDatabase = value;
    }

    public PowerUpType PowerUp => _powerUp;

    public Vector2 Target => _target;

    protected override void Awake() => _pooledObject = GetComponent<PooledObject>();

    protected override void OnDisable()
    {
        _initialized = false;
        if (_renderer is not null)
        {
            _renderer.Sprite = null;
        }
    }

    public void Initialize(Vector2 spawnPoint, Vector2 target, PowerUpType powerUp, IPoolManager<SceneObject>? poolSystem, PowerUpDatabase? database)
    {
        _target = target;
        _powerUp = powerUp;
        _poolSystem = poolSystem;
        Transform.Position = spawnPoint;

        if (database is not null && _renderer is not null)
        {
            PowerUpData? data = database.Get(powerUp);
            if (data is not null)
            {
                _renderer.Sprite = data.iconSprite;
            }
            else
            {
                Log.Warning("[] PowerUpData NULL");
            }
        }

        _initialized = true;
    }

    protected override void Update()
    {
        if (!_initialized)
        {
            return;
        }

        Vector2 position = Transform.Position;
        float step = _speed * Time.DeltaTime;
        float remaining = Vector2.Distance(position, _target);
        Transform.Position = remaining <= step ? _target : position + ((_target - position) * (step / remaining));

        if (Vector2.Distance(Transform.Position, _target) <= ArrivalDistance)
        {
            SpawnMonitor();
        }
    }

    private void SpawnMonitor()
    {
        if (_poolSystem is null)
        {
            Log.Error("[Projectile] PoolSystem NULL");
            return;
        }

        SceneObject? obj = _poolSystem.Get(PoolType.PowerUpMonitor);
        if (obj is null)
        {
            Log.Error("[Projectile] Monitor pool returned NULL");
            return;
        }

        PowerUpMonitor? monitor = obj.GetComponent<PowerUpMonitor>();
        if (monitor is null)
        {
            // Given back at once: the next frame's attempt takes the same object instead of growing the pool.
            _poolSystem.Release(PoolType.PowerUpMonitor, obj);
            Log.Error("[Projectile] Monitor missing PowerUpMonitor component");
            return;
        }

        monitor.Initialize(_powerUp);
        obj.Transform.Position = _target;
        obj.SetActive(true);

        PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
    }
}

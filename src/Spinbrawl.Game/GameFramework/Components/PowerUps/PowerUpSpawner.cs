using System.Numerics;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Game;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// The power-up route the menus configure. From the fight's start to the match's end it launches a
/// projectile at once and then every <see cref="MatchContext.PowerUpSpawnInterval"/> seconds of game time
/// (read again before each wait). Each projectile sets off from a random point of the outer rectangle,
/// <see cref="OuterMargin"/> outside the inner one on every side, toward a random point of the inner
/// rectangle, carrying a kind drawn from <see cref="MatchContext.EnabledPowerUps"/> (or a flame shield when
/// none is enabled). Invariant: at most one launch loop runs.
/// </summary>
public sealed class PowerUpSpawner : Component
{
    private Vector2 _minBounds;
    private Vector2 _maxBounds;
    private float _outerMargin = 5f;
    private IPoolManager<SceneObject>? _poolSystem;
    private PowerUpDatabase? _powerUpDatabase;
    private RoutineHandle _spawnRoutine;
    private bool _isRunning;
    private Action<MatchStartedEvent>? _onMatchStarted;
    private Action<MatchEndedEvent>? _onMatchEnded;

    /// <summary>Lower-left corner of the inner rectangle, where projectiles land.</summary>
    public Vector2 MinBounds
    {
        get => _minBounds;
        set => _minBounds = value;
    }

    /// <summary>Upper-right corner of the inner rectangle.</summary>
    public Vector2 MaxBounds
    {
        get => _maxBounds;
        set => _maxBounds = value;
    }

    public float OuterMargin
    {
        get => _outerMargin;
        set => _outerMargin = value;
    }

    /// <summary>Source of the projectiles and, through them, of the monitors.</summary>
    public IPoolManager<SceneObject>? PoolSystem
    {
        get => _poolSystem;
        set => _poolSystem = value;
    }

    /// <summary>Icons for the projectiles.</summary>
    public PowerUpDatabase? PowerUpDatabase
    {
        get => _powerUpDatabase;
        set => _powerUpDatabase = value;
    }

    public float SpawnInterval => MatchContext.PowerUpSpawnInterval;

    public RectF InnerRect => RectF.FromMinMax(_minBounds, _maxBounds);

    public RectF OuterRect => RectF.FromMinMax(_minBounds - new Vector2(_outerMargin), _maxBounds + new Vector2(_outerMargin));

    public bool IsRunning => _isRunning;

    protected override void OnEnable()
    {
        _onMatchStarted ??= OnMatchStarted;
        _onMatchEnded ??= OnMatchEnded;
        EventBus.Subscribe(_onMatchStarted);
        EventBus.Subscribe(_onMatchEnded);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onMatchStarted);
        EventBus.Unsubscribe(_onMatchEnded);
        StopSpawning();
    }

    private void OnMatchStarted(MatchStartedEvent e) => StartSpawning();

    private void OnMatchEnded(MatchEndedEvent e) => StopSpawning();

    private void StartSpawning()
    {
        if (_isRunning)
        {
            return;
        }

        _isRunning = true;
        _spawnRoutine = StartRoutine(SpawnLoop());
    }

    private void StopSpawning()
    {
        if (!_isRunning)
        {
            return;
        }

        _isRunning = false;
        StopRoutine(_spawnRoutine);
    }

    private IEnumerator<Wait> SpawnLoop()
    {
        while (_isRunning)
        {
            Spawn();
            yield return Wait.ForSeconds(MatchContext.PowerUpSpawnInterval);
        }
    }

    /// <summary>One launch; the draws come in this order: kind, target x, target y, side, then the start point along that side.</summary>
    private void Spawn()
    {
        PowerUpType kind = GetRandomPowerUp();
        Vector2 target = GetRandomInnerPosition();
        Vector2 start = GetRandomOuterSpawnPoint();

        SceneObject? obj = _poolSystem?.Get(PoolType.PowerUpProjectile);
        if (obj is null)
        {
            return;
        }

        PowerUpSpawnProjectile? projectile = obj.GetComponent<PowerUpSpawnProjectile>();
        if (projectile is null)
        {
            // Given back untouched: a template without the projectile part must not grow its pool at every launch.
            _poolSystem!.Release(PoolType.PowerUpProjectile, obj);
            return;
        }

        obj.Transform.Position = start;
        obj.SetActive(true);
        projectile.Initialize(start, target, kind, _poolSystem, _powerUpDatabase);
    }

    private PowerUpType GetRandomPowerUp()
    {
        HashSet<PowerUpType> enabled = MatchContext.EnabledPowerUps;
        if (enabled.Count == 0)
        {
            return PowerUpType.Flame;
        }

        int index = Runtime.Random.Range(0, enabled.Count);
        foreach (PowerUpType kind in enabled)
        {
            if (index-- == 0)
            {
                return kind;
            }
        }

        return PowerUpType.Flame;
    }

    private Vector2 GetRandomInnerPosition()
    {
        RandomSource random = Runtime.Random;
        float x = random.Range(_minBounds.X, _maxBounds.X);
        float y = random.Range(_minBounds.Y, _maxBounds.Y);
        return new Vector2(x, y);
    }

    private Vector2 GetRandomOuterSpawnPoint()
    {
        RandomSource random = Runtime.Random;
        float m = _outerMargin;
        return random.Range(0, 4) switch
        {
            0 => new Vector2(random.Range(_minBounds.X - m, _maxBounds.X + m), _maxBounds.Y + m),
            1 => new Vector2(random.Range(_minBounds.X - m, _maxBounds.X + m), _minBounds.Y - m),
            2 => new Vector2(_minBounds.X - m, random.Range(_minBounds.Y - m, _maxBounds.Y + m)),
            _ => new Vector2(_maxBounds.X + m, random.Range(_minBounds.Y - m, _maxBounds.Y + m)),
        };
    }
}

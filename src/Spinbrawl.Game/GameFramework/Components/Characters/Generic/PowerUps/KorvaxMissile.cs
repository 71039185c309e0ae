using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Combat;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// The villain's homing missile. Every frame (game time) it turns its heading toward its target by at
/// most <see cref="TurnSpeed"/> degrees per second, flies on at <see cref="MoveSpeed"/> and leaves a smoke
/// puff at its thruster every <see cref="SmokeInterval"/> seconds. The first "Player" object it touches,
/// target or not, takes its effects; then, as at the end of the match, it explodes and goes back to its pool.
/// Invariant: once per activation it applies its effects, explodes and returns, whatever number of contacts
/// and match ends arrive. It keeps its rotation in the pool, so its next flight starts along its last heading.
/// The reticle on its target is not its own: the reticle's animation ends it.
/// </summary>
public sealed class KorvaxMissile : Component, IPoolInjectable<SceneObject>, ITriggerEnterHandler, ICollisionEnterHandler
{
    public const PoolType SMOKE_POOL = PoolType.MissileSmoke;
    public const PoolType EXPLOSION_POOL = PoolType.Explosion;

    private const float ZeroLength = 1e-5f;

    private float _moveSpeed = 3.0f;
    private float _turnSpeed = 100.0f;
    private Transform? _thrusterPoint;
    private float _smokeInterval = 0.13f;
    private Transform? _target;
    private Vector2 _moveDirection;
    private float _smokeTimer;
    private PooledObject? _pooledObject;
    private IProjectileEffect[] _effects = Array.Empty<IProjectileEffect>();
    private IPoolManager<SceneObject>? _poolManager;
    private bool _exploded;
    private readonly Action<MatchEndedEvent> _onMatchEnded;

    public KorvaxMissile()
    {
        _onMatchEnded = OnMatchEnded;
    }

    /// <summary>World units per second.</summary>
    public float MoveSpeed
    {
        get => _moveSpeed;
        set => _moveSpeed = value;
    }

    /// <summary>Largest turn of the heading, degrees per second.</summary>
    public float TurnSpeed
    {
        get => _turnSpeed;
        set => _turnSpeed = value;
    }

    /// <summary>Where smoke puffs appear.</summary>
    public Transform? ThrusterPoint
    {
        get => _thrusterPoint;
        set => _thrusterPoint = value;
    }

    /// <summary>Seconds between two smoke puffs.</summary>
    public float SmokeInterval
    {
        get => _smokeInterval;
        set => _smokeInterval = value;
    }

    /// <summary>The unit heading.</summary>
    public Vector2 MoveDirection => _moveDirection;

    public Transform? Target => _target;

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras) => _poolManager = poolManager;

    /// <summary>Starts the chase of <paramref name="target"/> along the missile's own right axis as it stands.</summary>
    public void Initialize(Transform target)
    {
        _target = target;
        _smokeTimer = 0f;
        _moveDirection = Transform.Right;
    }

    public void OnMatchEnded(MatchEndedEvent evt) => ExplodeAndDespawn();

    public void OnTriggerEnter(Collider other) => OnContact(other.AttachedRigidbody?.SceneObject ?? other.SceneObject);

    public void OnCollisionEnter(Collision collision) => OnContact(collision.OtherObject);

    protected override void Awake()
    {
        _pooledObject = GetComponent<PooledObject>();
        var effects = new List<IProjectileEffect>();
        SceneObject.GetComponents(effects);
        _effects = effects.ToArray();
    }

    protected override void OnEnable()
    {
        _exploded = false;
        _smokeTimer = 0f;
        EventBus.Subscribe(_onMatchEnded);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onMatchEnded);

    protected override void Update()
    {
        if (_target is null || !SceneObject.IsAlive(_target.SceneObject))
        {
            return;
        }

        UpdateMovement(Time.DeltaTime);
        UpdateSmoke(Time.DeltaTime);
    }

    private void UpdateMovement(float dt)
    {
        Vector2 toTarget = _target!.Position - Transform.Position;
        float length = toTarget.Length();
        Vector2 desired = length > ZeroLength ? toTarget / length : Vector2.Zero;
        _moveDirection = RotateTowards(_moveDirection, desired, _turnSpeed * Angles.Deg2Rad * dt);
        Transform.Position += _moveDirection * (_moveSpeed * dt);
        Transform.Rotation = Angles.ToDegrees(_moveDirection);
    }

    /// <summary>Turns <paramref name="current"/> toward <paramref name="desired"/> by at most <paramref name="maxRadians"/>, keeping its length; unchanged when either is zero.</summary>
    private static Vector2 RotateTowards(Vector2 current, Vector2 desired, float maxRadians)
    {
        float currentLength = current.Length();
        if (currentLength <= ZeroLength || desired.LengthSquared() <= ZeroLength * ZeroLength)
        {
            return current;
        }

        float angle = MathF.Atan2((current.X * desired.Y) - (current.Y * desired.X), Vector2.Dot(current, desired));
        if (MathF.Abs(angle) <= maxRadians)
        {
            return Vector2.Normalize(desired) * currentLength;
        }

        float turn = MathF.CopySign(maxRadians, angle);
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        return new Vector2((current.X * cos) - (current.Y * sin), (current.X * sin) + (current.Y * cos));
    }

    private void UpdateSmoke(float dt)
    {
        _smokeTimer += dt;
        if (_smokeTimer >= _smokeInterval)
        {
            SpawnSmoke();
            _smokeTimer = 0f;
        }
    }

    private void SpawnSmoke()
    {
        if (_poolManager is null || _thrusterPoint is null)
        {
            return;
        }

        SceneObject? smoke = _poolManager.Get(SMOKE_POOL);
        if (smoke is null)
        {
            return;
        }

        smoke.Transform.Position = _thrusterPoint.Position;
        smoke.Transform.Rotation = 0f;
        smoke.SetActive(true);
    }

    private void OnContact(SceneObject other)
    {
        if (_exploded || !other.CompareTag("Player"))
        {
            return;
        }

        for (int i = 0; i < _effects.Length; i++)
        {
            _effects[i].Apply(other);
        }

        ExplodeAndDespawn();
    }

    private void SpawnExplosion()
    {
        SceneObject? explosion = _poolManager?.Get(EXPLOSION_POOL);
        if (explosion is null)
        {
            return;
        }

        explosion.Transform.Position = Transform.Position;
        explosion.Transform.Rotation = 0f;
        explosion.SetActive(true);
    }

    private void ExplodeAndDespawn()
    {
        if (_exploded)
        {
            return;
        }

        _exploded = true;
        SpawnExplosion();
        EventBus.Raise(new AudioEvent(GameAudioEvent.HitMissile));
        PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
    }
}

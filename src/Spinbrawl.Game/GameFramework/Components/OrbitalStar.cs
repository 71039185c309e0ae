using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components;

/// <summary>
/// A star that, once initialised with a player, grows out of its spawn point by an offset, flies straight
/// at the player and, within <see cref="_orbitStartRadius"/> of it, circles it on an ellipse whose point
/// never strays more than <see cref="_maxOffset"/> from the player. After its duration, or when the match
/// ends, it goes back to its pool (only deactivated when no pool made it). Without a player it never moves.
/// All its times are game time.
/// </summary>
public sealed class OrbitalStar : Component
{
    private const float TwoPi = 6.2831855f;
    private const float MinDistance = 1e-5f;

    public Transform? _targetPlayer;
    public float _followSpeed;
    public float _orbitSpeed;
    public float _radiusX;
    public float _radiusY;
    public float _offset;
    public float _maxOffset = 2.0f;
    public float _orbitStartRadius = 2.0f;

    private Vector2 _initialPosition;
    private Vector2 _targetOffset;
    private bool _linealFollow;
    private bool _orbiting;
    private float _expandTime = 0.3f;
    private float _expandTimer;
    private ICharacterPhysics? _playerPhysics;
    private Animator? _animator;
    private IPoolable? _poolable;
    private Action<MatchEndedEvent>? _onMatchEnded;

    private readonly ReusableRoutine _playAfterDelay;
    private readonly ReusableRoutine _beginFlight;
    private readonly ReusableRoutine _lifetime;
    private float _playDelay;
    private float _duration;

    public OrbitalStar()
    {
        _playAfterDelay = new ReusableRoutine(this, PlayAfterDelay);
        _beginFlight = new ReusableRoutine(this, BeginFlight);
        _lifetime = new ReusableRoutine(this, Lifetime);
    }

    /// <summary>Starts the star; <paramref name="fastMode"/> changes nothing.</summary>
    public void Initialize(Transform player, Vector2 targetOffset, float radiusX, float radiusY, float expandTime, float duration, bool fastMode)
    {
        _targetPlayer = player;
        _radiusX = radiusX;
        _radiusY = radiusY;
        _offset = Runtime.Random.Range(0f, TwoPi);
        _orbitSpeed = Runtime.Random.Range(6f, 10f);
        _playerPhysics = player?.SceneObject.GetComponentInParent<ICharacterPhysics>();
        _initialPosition = Transform.Position;
        _targetOffset = targetOffset;
        _expandTime = expandTime;
        _expandTimer = 0f;
        _linealFollow = false;
        _orbiting = false;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        _animator = GetComponent<Animator>();
        if (_animator is not null)
        {
            _playDelay = Runtime.Random.Range(0f, 0.3f);
            _playAfterDelay.Restart();
        }

        _beginFlight.Restart();
        _duration = duration;
        _lifetime.Restart();
    }

    public void OnMatchEnded(MatchEndedEvent evt)
    {
        StopAllRoutines();
        ReturnToPool();
    }

    protected override void Awake() => _poolable = GetComponent<IPoolable>();

    protected override void OnEnable()
    {
        _onMatchEnded ??= OnMatchEnded;
        EventBus.Subscribe(_onMatchEnded);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onMatchEnded);

    protected override void Update()
    {
        if (_targetPlayer is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (_expandTimer < _expandTime)
        {
            _expandTimer += dt;
            float t = Math.Clamp(_expandTimer / _expandTime, 0f, 1f);
            Transform.Position = _initialPosition + (_targetOffset * t);
        }
        else if (_linealFollow && !_orbiting)
        {
            FlyStraight(dt);
        }
        else if (_orbiting)
        {
            Orbit(dt);
        }
    }

    private void FlyStraight(float dt)
    {
        Vector2 player = _targetPlayer!.Position;
        Vector2 position = Transform.Position;
        Vector2 d = player - position;
        float distance = d.Length();
        if (distance > MinDistance)
        {
            position += d / distance * (_followSpeed * dt);
            Transform.Position = position;
        }

        Vector2 toStar = position - player;
        if (toStar.Length() <= _orbitStartRadius)
        {
            _linealFollow = false;
            _orbiting = true;
            _offset = MathF.Atan2(toStar.Y, toStar.X);
        }
    }

    private void Orbit(float dt)
    {
        Vector2 centre = _targetPlayer!.Position;
        float theta = ((float)Time.Time * _orbitSpeed) + _offset;
        Vector2 fromCentre = new(_radiusX * MathF.Cos(theta), _radiusY * MathF.Sin(theta));
        float reach = fromCentre.Length();
        if (reach > _maxOffset)
        {
            fromCentre *= _maxOffset / reach;
        }

        Vector2 point = centre + fromCentre;
        Vector2 position = Transform.Position;
        Vector2 d = point - position;
        float step = _followSpeed * dt;
        float distance = d.Length();
        Transform.Position = distance <= step ? point : position + (d / distance * step);
    }

    /// <summary>Back to the pool that made the star, or only out of sight without one; once per showing.</summary>
    private void ReturnToPool()
    {
        if (SceneObject.ActiveSelf)
        {
            PoolReturn.ReturnOrDeactivate(SceneObject, _poolable);
        }
    }

    /// <summary>After a random delay the animator plays its state again from the start, so stars do not twinkle in step.</summary>
    private bool PlayAfterDelay(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(_playDelay);
        if (step == 0)
        {
            return true;
        }

        if (_animator is not null && !_animator.IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            _animator.Play(_animator.GetCurrentStateHash(0), 0, 0f);
        }

        return false;
    }

    /// <summary>The growth's time, then the straight flight.</summary>
    private bool BeginFlight(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(_expandTime);
        if (step == 0)
        {
            return true;
        }

        _linealFollow = true;
        return false;
    }

    private bool Lifetime(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(_duration);
        if (step == 0)
        {
            return true;
        }

        ReturnToPool();
        return false;
    }
}

using System.Globalization;
using System.Numerics;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// An animal that runs and hops along the floor, moved by its body, with a bubble above it. Every frame
/// while <see cref="PowerUpCarrier.State.Moving"/> it runs at its trip speed and, standing on ground
/// (a short line cast down from the bottom of its box), hops with a fresh upward speed. Freed by its
/// bubble's pop it jumps up with three times the gravity and, at its next landing, runs on at twice its
/// trip speed. The heavier gravity stays with the object for the rest of its life, later trips included.
/// The template adds the body and box before this component, so it finds them when it wakes.
/// </summary>
public sealed class PowerUpGroundCarrier : PowerUpCarrier
{
    public const string JumpState = "Jump";
    public const string FreedState = "Freed";

    private const float FreedGravityScale = 3f;
    private const float FreedSpeedFactor = 2f;

    private float _minJumpForce = 5f;
    private float _maxJumpForce = 7f;
    private float _groundRadius = 0.15f;
    private int _groundMask;
    private BoxCollider? _groundCollider;
    private Rigidbody2D? _rb;
    private float _currentSpeed;
    private float _currentJumpForce;
    private float _baseSpeed;
    private bool _isGrounded;

    public PowerUpGroundCarrier()
        : base(minSpeed: 2f, maxSpeed: 3f)
    {
    }

    /// <summary>Range of the hop's upward speed; the release's impulse is the last value drawn.</summary>
    public float MinJumpForce
    {
        get => _minJumpForce;
        set => _minJumpForce = value;
    }

    public float MaxJumpForce
    {
        get => _maxJumpForce;
        set => _maxJumpForce = value;
    }

    /// <summary>Length of the ground probe below the box.</summary>
    public float GroundRadius
    {
        get => _groundRadius;
        set => _groundRadius = value;
    }

    /// <summary>The layers that count as ground.</summary>
    public int GroundMask
    {
        get => _groundMask;
        set => _groundMask = value;
    }

    public float CurrentSpeed => _currentSpeed;

    public float BaseSpeed => _baseSpeed;

    public float CurrentJumpForce => _currentJumpForce;

    public bool IsGrounded => _isGrounded;

    public override void Initialize(PoolType type, PowerUpType shieldType, HorizontalMoveDirection direction, AnimalType animalType)
    {
        BeginTrip(shieldType, direction, animalType);
        if (Config is null)
        {
            ReturnToPool();
            return;
        }

        if (Config.AnimatorOverride is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "AnimatorOverride faltante para {0}", animalType));
            ReturnToPool();
            return;
        }

        ApplyController(Config.AnimatorOverride);
        Reshape(Config.ColliderSize, Config.ColliderOffset);
        UpdateFacing();
        PlayAnimation(JumpState);
        SpawnVisual();
    }

    protected override void Awake()
    {
        _rb = GetComponent<Rigidbody2D>();
        _groundCollider = GetComponent<BoxCollider>();
        Pooled = GetComponent<PooledObject>();
        if (AnimalDatabase is null)
        {
            Log.Error("PowerUpGroundCarrier: GroundAnimalDatabase no asignado.");
        }
    }

    protected override void OnEnable()
    {
        CurrentState = State.Moving;
        _isGrounded = false;
        HasDroppedPowerUp = false;
        RandomSource random = Runtime.Random;
        _currentSpeed = DrawSpeed();
        _currentJumpForce = random.Range(_minJumpForce, _maxJumpForce);
        _baseSpeed = _currentSpeed;
    }

    protected override void Update()
    {
        if (CurrentState == State.Moving)
        {
            Run();
            Hop();
        }

        ProbeGround();
        CheckBounds();
    }

    protected override void HandleVisualTriggered()
    {
        if (CurrentState == State.Freed || HasDroppedPowerUp)
        {
            return;
        }

        CurrentState = State.Freed;
        HasDroppedPowerUp = true;
        PlayAnimation(FreedState);
        if (_rb is not null)
        {
            _rb.LinearVelocity = Vector2.Zero;
            _rb.GravityScale = FreedGravityScale;
            _rb.AddImpulse(new Vector2(0f, _currentJumpForce));
        }
    }

    /// <summary>
    /// Gives the box the animal's shape. Each change of a collider in the world rebuilds its shape, so a
    /// box already of that shape (the same animal again) is left alone, and a new one is set while the
    /// box is out of the world: one rebuild for both values.
    /// </summary>
    private void Reshape(Vector2 size, Vector2 offset)
    {
        if (_groundCollider is null || (_groundCollider.Size == size && _groundCollider.Offset == offset))
        {
            return;
        }

        bool enabled = _groundCollider.Enabled;
        _groundCollider.Enabled = false;
        _groundCollider.Size = size;
        _groundCollider.Offset = offset;
        _groundCollider.Enabled = enabled;
    }

    private void Run()
    {
        if (_rb is not null)
        {
            _rb.LinearVelocity = new Vector2(Sign * _currentSpeed, _rb.LinearVelocity.Y);
        }
    }

    /// <summary>On the ground: straight up; the next frame's run gives back the horizontal speed.</summary>
    private void Hop()
    {
        if (!_isGrounded || _rb is null)
        {
            return;
        }

        _currentJumpForce = Runtime.Random.Range(_minJumpForce, _maxJumpForce);
        _rb.LinearVelocity = new Vector2(0f, _currentJumpForce);
    }

    /// <summary>A line cast down from the bottom centre of the box; a new touch of ground is a landing.</summary>
    private void ProbeGround()
    {
        Vector2 origin;
        if (_groundCollider is not null)
        {
            RectF bounds = _groundCollider.Bounds;
            origin = new Vector2(bounds.Center.X, bounds.Center.Y - (bounds.Height * 0.5f));
        }
        else
        {
            origin = Transform.Position;
        }

        bool grounded = Runtime.Physics.Raycast(origin, -Vector2.UnitY, _groundRadius, _groundMask, out _);
        if (grounded && !_isGrounded)
        {
            PlayAnimation(JumpState);
            if (CurrentState == State.Freed)
            {
                CurrentState = State.Moving;
                _currentSpeed = FreedSpeedFactor * _baseSpeed;
            }
        }

        _isGrounded = grounded;
    }
}

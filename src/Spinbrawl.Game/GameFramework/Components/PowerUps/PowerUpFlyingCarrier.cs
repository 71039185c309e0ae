using System.Numerics;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// An animal that flies across the arena along a bobbing line, moved by its transform, with a bubble
/// beside it. Each trip draws its speed, the bob's amplitude and frequency, and flies at a height of
/// <c>base y ± amplitude</c>. Freed by its bubble's pop it hovers where it is for
/// <see cref="HoverSeconds"/> (the bob's clock stops too), then flies on along the same line at
/// 2.5 times its trip speed.
/// </summary>
public sealed class PowerUpFlyingCarrier : PowerUpCarrier
{
    public const string FlapState = "Flap";
    public const string FreedState = "Freed";
    public const float HoverSeconds = 1f;

    private const float FreedSpeedFactor = 2.5f;

    private float _minAmplitude = 0.5f;
    private float _maxAmplitude = 1.5f;
    private float _minFrequency = 1f;
    private float _maxFrequency = 3f;
    private float _speed;
    private float _baseSpeed;
    private float _amplitude;
    private float _frequency;
    private float _baseY;
    private float _time;
    private readonly ReusableRoutine _freed;

    public PowerUpFlyingCarrier()
        : base(minSpeed: 3f, maxSpeed: 5f)
    {
        _freed = new ReusableRoutine(this, Freed);
    }

    public float MinAmplitude
    {
        get => _minAmplitude;
        set => _minAmplitude = value;
    }

    public float MaxAmplitude
    {
        get => _maxAmplitude;
        set => _maxAmplitude = value;
    }

    /// <summary>Range of the bob's frequency, in radians per second.</summary>
    public float MinFrequency
    {
        get => _minFrequency;
        set => _minFrequency = value;
    }

    public float MaxFrequency
    {
        get => _maxFrequency;
        set => _maxFrequency = value;
    }

    public float Speed => _speed;

    public float BaseSpeed => _baseSpeed;

    public float Amplitude => _amplitude;

    public float BaseY => _baseY;

    public override void Initialize(PoolType type, PowerUpType shieldType, HorizontalMoveDirection direction, AnimalType animalType)
    {
        BeginTrip(shieldType, direction, animalType);
        if (Config?.AnimatorOverride is null)
        {
            ReturnToPool();
            return;
        }

        ApplyController(Config.AnimatorOverride);
        RandomSource random = Runtime.Random;
        _speed = DrawSpeed();
        _baseSpeed = _speed;
        _amplitude = random.Range(_minAmplitude, _maxAmplitude);
        _frequency = random.Range(_minFrequency, _maxFrequency);
        _baseY = Transform.Position.Y;
        _time = 0f;
        UpdateFacing();
        PlayAnimation(FlapState);
        SpawnVisual();
    }

    protected override void Awake()
    {
        Pooled = GetComponent<PooledObject>();
        if (AnimalDatabase is null)
        {
            Log.Error("[FlyingCarrier] AnimalDatabase NO asignado.");
        }
    }

    protected override void OnEnable()
    {
        CurrentState = State.Moving;
        HasDroppedPowerUp = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _freed.Stop();
    }

    protected override void Update()
    {
        if (CurrentState == State.Moving)
        {
            Fly();
        }

        CheckBounds();
    }

    protected override void HandleVisualTriggered()
    {
        if (CurrentState == State.Freed || HasDroppedPowerUp)
        {
            return;
        }

        HasDroppedPowerUp = true;
        PlayAnimation(FreedState);
        _freed.Restart();
    }

    private void Fly()
    {
        float dt = Time.DeltaTime;
        _time += dt;
        float x = Transform.Position.X + (Sign * _speed * dt);
        Transform.Position = new Vector2(x, _baseY + (_amplitude * MathF.Sin(_time * _frequency)));
    }

    /// <summary>Hovers for <see cref="HoverSeconds"/>, then flies on faster.</summary>
    private bool Freed(int step, out Wait wait)
    {
        if (step == 0)
        {
            CurrentState = State.Freed;
            wait = Wait.ForSeconds(HoverSeconds);
            return true;
        }

        CurrentState = State.Moving;
        _speed = FreedSpeedFactor * _baseSpeed;
        PlayAnimation(FlapState);
        wait = default;
        return false;
    }
}

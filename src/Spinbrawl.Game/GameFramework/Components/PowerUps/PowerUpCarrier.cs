using System.Numerics;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// What the two animal carriers share: the animal of the trip, facing, playing the animal's states,
/// the despawn line at ±<see cref="LimitX"/>, and the bubble it carries (<see cref="SpawnVisual"/>).
/// A carrier that leaves (back to its pool at the line, or deactivated any other way) while its bubble
/// is still unpopped gives the bubble back with it, so a reused carrier never drags an old bubble along.
/// </summary>
public abstract class PowerUpCarrier : Component, IPoolInjectable<SceneObject>
{
    private readonly Action _onVisualTriggered;

    private AnimalDatabase? _animalDatabase;
    private float _minSpeed;
    private float _maxSpeed;
    private Vector2 _visualSpawnOffset = new(0f, 1f);
    private float _limitX = 10f;
    private Animator? _carrierAnimator;
    private SpriteRenderer? _carrierSprite;
    private IPoolManager<SceneObject>? _poolManager;
    private SceneObject? _visualInstance;

    /// <param name="minSpeed">The default lower end of the trip speed's range, in units per second.</param>
    /// <param name="maxSpeed">The default upper end.</param>
    protected PowerUpCarrier(float minSpeed, float maxSpeed)
    {
        _onVisualTriggered = HandleVisualTriggered;
        _minSpeed = minSpeed;
        _maxSpeed = maxSpeed;
    }

    public enum State
    {
        Moving = 0,
        Freed = 1,
    }

    public AnimalDatabase? AnimalDatabase
    {
        get => _animalDatabase;
        set => _animalDatabase = value;
    }

    /// <summary>Range of the speed each trip draws, in units per second.</summary>
    public float MinSpeed
    {
        get => _minSpeed;
        set => _minSpeed = value;
    }

    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = value;
    }

    /// <summary>Where the bubble starts, from the carrier's position.</summary>
    public Vector2 VisualSpawnOffset
    {
        get => _visualSpawnOffset;
        set => _visualSpawnOffset = value;
    }

    /// <summary>The despawn line: a carrier going right leaves at x ≥ this, one going left at x ≤ −this.</summary>
    public float LimitX
    {
        get => _limitX;
        set => _limitX = value;
    }

    /// <summary>The animal's animator; each trip gives it the animal's controller.</summary>
    public Animator? CarrierAnimator
    {
        get => _carrierAnimator;
        set => _carrierAnimator = value;
    }

    /// <summary>The animal's sprite, mirrored when it goes right to left.</summary>
    public SpriteRenderer? CarrierSprite
    {
        get => _carrierSprite;
        set => _carrierSprite = value;
    }

    public AnimalDefinition? Config { get; protected set; }

    public PowerUpType ShieldType { get; protected set; }

    public HorizontalMoveDirection Direction { get; protected set; }

    public AnimalType AnimalType { get; protected set; }

    public State CurrentState { get; protected set; }

    /// <summary>The bubble of this trip has been popped.</summary>
    public bool HasDroppedPowerUp { get; protected set; }

    /// <summary>The bubble of this trip, until the carrier leaves.</summary>
    public SceneObject? VisualInstance => _visualInstance;

    protected PooledObject? Pooled { get; set; }

    /// <summary>+1 going right, −1 going left.</summary>
    protected float Sign => Direction == HorizontalMoveDirection.RightToLeft ? -1f : 1f;

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras) => _poolManager = poolManager;

    /// <summary>Sets up the trip: a pool kind (not used), the kind in the bubble, the direction and the animal.</summary>
    public abstract void Initialize(PoolType type, PowerUpType shieldType, HorizontalMoveDirection direction, AnimalType animalType);

    /// <summary>The bubble has been popped.</summary>
    protected abstract void HandleVisualTriggered();

    /// <summary>Stores the trip's kind, direction and animal and returns the animal's definition, or none.</summary>
    protected AnimalDefinition? BeginTrip(PowerUpType shieldType, HorizontalMoveDirection direction, AnimalType animalType)
    {
        ShieldType = shieldType;
        Direction = direction;
        AnimalType = animalType;
        Config = _animalDatabase?.Get(animalType);
        return Config;
    }

    /// <summary>A trip speed drawn from the range.</summary>
    protected float DrawSpeed() => Runtime.Random.Range(_minSpeed, _maxSpeed);

    protected override void OnDisable()
    {
        CarrierPowerUpPickup? pickup = _visualInstance?.GetComponent<CarrierPowerUpPickup>();
        if (pickup is not null)
        {
            pickup.OnPowerUpTriggered -= _onVisualTriggered;
            pickup.ReleaseWithCarrier(Transform);
        }

        _visualInstance = null;
    }

    /// <summary>Gives the animator the animal's controller; the same controller again is kept as it is.</summary>
    protected void ApplyController(AnimatorController controller)
    {
        if (_carrierAnimator is not null && !ReferenceEquals(_carrierAnimator.Controller, controller))
        {
            _carrierAnimator.Controller = controller;
        }
    }

    protected void UpdateFacing()
    {
        if (_carrierSprite is not null)
        {
            _carrierSprite.FlipX = Direction == HorizontalMoveDirection.RightToLeft;
        }
    }

    /// <summary>Plays one of the animal's states from its start.</summary>
    protected void PlayAnimation(string state) => _carrierAnimator?.Play(state, 0, 0f);

    /// <summary>Back to the pool once past the despawn line; true when the carrier left.</summary>
    protected bool CheckBounds()
    {
        float x = Transform.Position.X;
        bool past = Direction == HorizontalMoveDirection.LeftToRight ? x >= _limitX : x <= -_limitX;
        if (past)
        {
            ReturnToPool();
        }

        return past;
    }

    protected void ReturnToPool() => PoolReturn.ReturnOrDeactivate(SceneObject, Pooled);

    /// <summary>Takes a bubble from the pool, places it above the carrier and makes it follow; no bubble, no bubble this trip.</summary>
    protected void SpawnVisual()
    {
        SceneObject? visual = _poolManager?.Get(PoolType.PowerUpVisual);
        if (visual is null)
        {
            return;
        }

        visual.Transform.Position = Transform.Position + _visualSpawnOffset;
        visual.SetActive(true);
        CarrierPowerUpPickup? pickup = visual.GetComponent<CarrierPowerUpPickup>();
        if (pickup is not null)
        {
            pickup.ShieldType = ShieldType;
            pickup.Target = Transform;
            pickup.PlayVisual();
            pickup.OnPowerUpTriggered += _onVisualTriggered;
        }

        _visualInstance = visual;
    }
}

using System.Numerics;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// The item box that holds one power-up. Every activation hops it up, faint and on "MonitorFalling";
/// it arms (opaque, on "Default") when it lands on another box or touches the floor, and a "Player"
/// collider that touches an armed box collects it: the box bursts, the kind's icon rises, and the
/// collector's <see cref="IPowerUpHandler"/> gets the kind with <see cref="POWERUP_DELAY"/>. Boxes
/// break one another by the stacking rules, and every box breaks when the match ends. A box that has
/// fallen out of the arena, below the scene's <see cref="DeathZone"/>, goes back to its pool without a
/// sound or a burst, so a tap that lands in a wall or the floor leaves nothing falling for ever.
/// Invariant: the first break or collection of an activation consumes the box; until it is enabled
/// again nothing else sounds, bursts, grants or returns it, so it goes back to its pool once.
/// The template adds its body and box collider before this component, so that the body exists when
/// this component's enable gives it its hop.
/// </summary>
public sealed class PowerUpMonitor : Component, ICollisionEnterHandler, IPoolInjectable<SceneObject>
{
    /// <summary>Seconds between a collection and the power-up taking effect.</summary>
    public const float POWERUP_DELAY = 0.52f;

    public const string IdleState = "Monitor_Idle";

    private const float FallingAlpha = 0.1f;
    private const float SpawnImpulse = 10f;
    private const float HopImpulse = 12f;

    /// <summary>Above this vertical normal component, this box lies on top of the one it touches.</summary>
    private const float OnTopNormal = 0.5f;

    private CharacterDatabase? _characterDatabase;
    private PowerUpDatabase? _powerUpDatabase;
    private SpriteRenderer? _iconRenderer;
    private float _extraLifeFrameTime = 0.1f;
    private readonly ReusableRoutine _cycleLifeIcons;
    private readonly Action<MatchEndedEvent> _onMatchEnded;
    private PowerUpType _powerUp = PowerUpType.None;
    private IPoolManager<SceneObject>? _poolManager;
    private State _state = State.Falling;
    private bool _consumed;

    private Animator? _animator;
    private Rigidbody2D? _rb;
    private BoxCollider? _collider;
    private PooledObject? _pooledObject;
    private int _fallingLayer = -1;
    private int _defaultLayer = -1;

    /// <summary>Below this height the box has left the arena; none in a scene without a death zone.</summary>
    private float _fallLimit = float.NegativeInfinity;
    private readonly List<SpriteRenderer> _renderers = new();

    public enum State
    {
        Falling = 0,
        ArmedInAir = 1,
        ArmedInGround = 2,
    }

    public PowerUpMonitor()
    {
        _cycleLifeIcons = new ReusableRoutine(this, CycleLifeIcons);
        _onMatchEnded = OnMatchEnded;
    }

    /// <summary>Character data: the collector's life icon and the icons an extra-life box cycles through.</summary>
    public CharacterDatabase? CharacterDatabase
    {
        get => _characterDatabase;
        set => _characterDatabase = value;
    }

    public PowerUpDatabase? PowerUpDatabase
    {
        get => _powerUpDatabase;
        set => _powerUpDatabase = value;
    }

    /// <summary>Shows the kind's icon on the box.</summary>
    public SpriteRenderer? IconRenderer
    {
        get => _iconRenderer;
        set => _iconRenderer = value;
    }

    /// <summary>Seconds each life icon stays on an extra-life box.</summary>
    public float ExtraLifeFrameTime
    {
        get => _extraLifeFrameTime;
        set => _extraLifeFrameTime = value;
    }

    public PowerUpType PowerUp => _powerUp;

    internal State CurrentState => _state;

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras) => _poolManager = poolManager;

    /// <summary>Stores the kind and shows its icon.</summary>
    public void Initialize(PowerUpType powerUp)
    {
        _powerUp = powerUp;
        RefreshIcon();
    }

    public void PlayIdleAnimation() => _animator?.Play(IdleState);

    /// <summary>The box bursts without being collected.</summary>
    public void Break()
    {
        if (!TryConsume())
        {
            return;
        }

        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        ActivatePoolObject(PoolType.Explosion);
        ReturnToPool();
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _rb = GetComponent<Rigidbody2D>();
        _collider = GetComponent<BoxCollider>();
        _pooledObject = GetComponent<PooledObject>();
        CollisionLayers layers = Runtime.Physics.Layers;
        _fallingLayer = layers.NameToLayer("MonitorFalling");
        _defaultLayer = layers.NameToLayer("Default");
        if (Runtime.Objects.FindFirst<DeathZone>() is { } zone)
        {
            _fallLimit = zone.Bottom;
        }
    }

    protected override void OnEnable()
    {
        _consumed = false;
        PlayIdleAnimation();
        RefreshIcon();
        EnterState(State.Falling);
        EventBus.Subscribe(_onMatchEnded);
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }

        if (_rb is not null)
        {
            _rb.BodyType = RigidbodyType.Dynamic;
            _rb.LinearVelocity = Vector2.Zero;
            _rb.AngularVelocity = 0f;
            _rb.AddImpulse(new Vector2(0f, SpawnImpulse));
        }
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onMatchEnded);
        _cycleLifeIcons.Stop();
    }

    protected override void FixedUpdate()
    {
        if (Transform.Position.Y < _fallLimit && TryConsume())
        {
            ReturnToPool();
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_consumed)
        {
            return;
        }

        SceneObject other = collision.Other.SceneObject;
        PowerUpMonitor? otherMonitor = other.GetComponent<PowerUpMonitor>();
        if (otherMonitor is not null)
        {
            Stack(otherMonitor, collision.Normal.Y > OnTopNormal);
        }
        else if (other.CompareTag("Ground"))
        {
            if (_state != State.ArmedInGround)
            {
                EnterState(State.ArmedInGround);
            }
        }
        else if (other.CompareTag("Player") && _state != State.Falling)
        {
            Collect(collision.Other);
        }
    }

    /// <summary>Stores the state, then gives the box its look, its layer and, on the floor, stillness.</summary>
    internal void EnterState(State state)
    {
        _state = state;
        bool falling = state == State.Falling;
        SetAlpha(falling ? FallingAlpha : 1f);
        int layer = falling ? _fallingLayer : _defaultLayer;
        if (layer >= 0)
        {
            SceneObject.Layer = layer;
        }

        if (state == State.ArmedInGround && _rb is not null)
        {
            _rb.LinearVelocity = Vector2.Zero;
            _rb.AngularVelocity = 0f;
        }
    }

    /// <summary>
    /// A falling box bounces armed off the box below it; an armed box in the air smashes the one below and
    /// bounces; a box on the floor smashes the one below it and breaks when touched from the side or above.
    /// </summary>
    private void Stack(PowerUpMonitor other, bool onTop)
    {
        switch (_state)
        {
            case State.Falling when onTop:
                ImpulseUp();
                EnterState(State.ArmedInAir);
                break;
            case State.ArmedInAir when onTop:
                other.Break();
                ImpulseUp();
                break;
            case State.ArmedInGround when onTop:
                other.Break();
                break;
            case State.ArmedInGround:
                Break();
                break;
        }
    }

    private void ImpulseUp()
    {
        if (_rb is null)
        {
            return;
        }

        _rb.LinearVelocity = new Vector2(_rb.LinearVelocity.X, 0f);
        _rb.AddImpulse(new Vector2(0f, HopImpulse));
    }

    private void Collect(Collider collector)
    {
        if (!TryConsume())
        {
            return;
        }

        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        SceneObject collectorObject = collector.SceneObject;
        CharacterData? data = ResolveCollectorData(collectorObject);
        if (data is not null)
        {
            ActivatePoolObject(PoolType.Explosion);
            SceneObject? icon = ActivatePoolObject(PoolType.PowerUpIcon);
            icon?.GetComponent<PowerUpAscendingIcon>()?.Play(ResolveIcon(data), Transform.Position);
        }

        collectorObject.GetComponent<IPowerUpHandler>()?.HandlePowerUp(_powerUp, POWERUP_DELAY);
        ReturnToPool();
    }

    private CharacterData? ResolveCollectorData(SceneObject collector)
    {
        ICharacterIdentity? identity = collector.GetComponentInParent<ICharacterIdentity>();
        if (identity is null || _characterDatabase is null)
        {
            return null;
        }

        return _characterDatabase.Get(identity.Type);
    }

    /// <summary>The kind's icon; an extra life, or a kind without an icon entry, shows the collector's own life icon.</summary>
    private Sprite? ResolveIcon(CharacterData collector)
    {
        if (_powerUp != PowerUpType.ExtraLife && _powerUpDatabase is not null)
        {
            PowerUpData? entry = _powerUpDatabase.Get(_powerUp);
            if (entry is not null)
            {
                return entry.iconSprite;
            }
        }

        return collector.lifeIconSprite;
    }

    private SceneObject? ActivatePoolObject(PoolType type)
    {
        SceneObject? obj = _poolManager?.Get(type);
        if (obj is null)
        {
            return null;
        }

        obj.Transform.Position = Transform.Position;
        obj.SetActive(true);
        return obj;
    }

    private bool TryConsume()
    {
        if (_consumed)
        {
            return false;
        }

        _consumed = true;
        return true;
    }

    private void ReturnToPool()
    {
        PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
    }

    private void OnMatchEnded(MatchEndedEvent e) => Break();

    private void RefreshIcon()
    {
        if (_iconRenderer is null)
        {
            return;
        }

        _cycleLifeIcons.Stop();
        if (_powerUp == PowerUpType.ExtraLife)
        {
            _cycleLifeIcons.Restart();
            return;
        }

        PowerUpData? entry = _powerUpDatabase?.Get(_powerUp);
        if (entry is not null)
        {
            _iconRenderer.Sprite = entry.iconSprite;
        }
    }

    /// <summary>Each kind's life icon in turn, from the first kind, for as long as the box is shown.</summary>
    private bool CycleLifeIcons(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(_extraLifeFrameTime);
        List<CharacterData?>? characters = _characterDatabase?.GetAll();
        if (characters is null || characters.Count == 0)
        {
            return false;
        }

        CharacterData? entry = characters[step % characters.Count];
        if (entry is not null && _iconRenderer is not null)
        {
            _iconRenderer.Sprite = entry.lifeIconSprite;
        }

        return true;
    }

    private void SetAlpha(float alpha)
    {
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers, includeInactive: false);
        for (int i = 0; i < _renderers.Count; i++)
        {
            SpriteRenderer r = _renderers[i];
            r.Color = r.Color.WithAlpha(alpha);
        }
    }
}

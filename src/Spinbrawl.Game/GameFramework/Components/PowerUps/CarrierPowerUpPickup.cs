using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// The bubble an animal carries across the arena, with one power-up kind inside. It follows its
/// carrier horizontally at the height where it was placed. A "Player" collider that touches it while
/// the match is on and while it is over the middle of the arena (x within [<see cref="DropMinX"/>,
/// <see cref="DropMaxX"/>]) pops it: a monitor of its kind appears where it was, with the monitor
/// sound, the carrier hears <see cref="OnPowerUpTriggered"/>, and the bubble goes back to its pool.
/// Invariant: the first pop of an activation consumes the bubble; until it is enabled again no
/// contact pops it, so it yields one monitor and returns once.
/// </summary>
public sealed class CarrierPowerUpPickup : Component, ITriggerEnterHandler, IPoolInjectable<SceneObject>
{
    private readonly Action<MatchEndedEvent> _onMatchEnded;

    // The release notification: a list rather than a multicast delegate, so that a carrier adding and
    // removing its handler at every trip allocates nothing.
    private readonly List<Action> _onPowerUpTriggered = new();
    private Action[] _invoking = new Action[2];

    private float _dropMinX = -8f;
    private float _dropMaxX = 8f;
    private Transform? _target;
    private Vector2 _offset;
    private PooledObject? _pooled;
    private bool _matchEnded;
    private IPoolManager<SceneObject>? _poolManager;
    private bool _consumed;
    private SpriteRenderer? _sprite;
    private Animator? _animator;
    private PowerUpType _shieldType;

    public CarrierPowerUpPickup()
    {
        _onMatchEnded = OnMatchEnded;
    }

    /// <summary>Heard once when the bubble is popped; the carrier that holds it adds its release here.</summary>
    public event Action OnPowerUpTriggered
    {
        add
        {
            if (value is not null)
            {
                _onPowerUpTriggered.Add(value);
            }
        }

        remove => _onPowerUpTriggered.Remove(value);
    }

    public float DropMinX
    {
        get => _dropMinX;
        set => _dropMinX = value;
    }

    public float DropMaxX
    {
        get => _dropMaxX;
        set => _dropMaxX = value;
    }

    /// <summary>Its x is added to the carrier's x; its y has no effect.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>The kind inside.</summary>
    public PowerUpType ShieldType
    {
        get => _shieldType;
        set => _shieldType = value;
    }

    /// <summary>The carrier followed, or none.</summary>
    public Transform? Target
    {
        get => _target;
        set => _target = value;
    }

    public bool IsConsumed => _consumed;

    internal int TriggeredHandlerCount => _onPowerUpTriggered.Count;

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras) => _poolManager = poolManager;

    /// <summary>Stores the kind and the carrier to follow and shows the kind; the body is not used.</summary>
    public void Initialize(PowerUpType shieldType, Transform target, Rigidbody2D? rb)
    {
        _shieldType = shieldType;
        _target = target;
        PlayVisual();
    }

    /// <summary>Plays the animation state named after the kind inside.</summary>
    public void PlayVisual() => _animator?.Play(StateName(_shieldType), 0, 0f);

    /// <summary>
    /// The carrier <paramref name="carrier"/> is leaving while this bubble still rides on it: the
    /// bubble goes back to its pool at once, so that a carrier taken again in the same frame starts
    /// without it. A bubble already popped, following another carrier or parked does nothing.
    /// </summary>
    public void ReleaseWithCarrier(Transform carrier)
    {
        if (_consumed || !ReferenceEquals(_target, carrier) || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _target = null;
        PoolReturn.ReturnOrDeactivate(SceneObject, _pooled);
    }

    /// <summary>The animation state of a kind: its enumeration name, without making a string each time.</summary>
    public static string StateName(PowerUpType kind) => kind switch
    {
        PowerUpType.None => nameof(PowerUpType.None),
        PowerUpType.Aqua => nameof(PowerUpType.Aqua),
        PowerUpType.Flame => nameof(PowerUpType.Flame),
        PowerUpType.Thunder => nameof(PowerUpType.Thunder),
        PowerUpType.GoldenShield => nameof(PowerUpType.GoldenShield),
        PowerUpType.NormalShield => nameof(PowerUpType.NormalShield),
        PowerUpType.PowerSneaker => nameof(PowerUpType.PowerSneaker),
        PowerUpType.LeadSneakers => nameof(PowerUpType.LeadSneakers),
        PowerUpType.Teleport => nameof(PowerUpType.Teleport),
        PowerUpType.ExtraLife => nameof(PowerUpType.ExtraLife),
        PowerUpType.Korvax => nameof(PowerUpType.Korvax),
        PowerUpType.Rings => nameof(PowerUpType.Rings),
        _ => kind.ToString(),
    };

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite is null)
        {
            Log.Error("CarrierPowerUpPickup: la plantilla no tiene SpriteRenderer.");
        }

        _animator = GetComponent<Animator>();
        if (_animator is null)
        {
            Log.Error("CarrierPowerUpPickup: la plantilla no tiene Animator.");
        }

        _pooled = GetComponent<PooledObject>();
    }

    protected override void OnEnable()
    {
        _consumed = false;
        _matchEnded = false;
        EventBus.Subscribe(_onMatchEnded);
        if (_sprite is not null)
        {
            _sprite.Enabled = true;
        }
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onMatchEnded);

    /// <summary>After the frame's updates: follow the carrier, or leave with it.</summary>
    protected override void LateUpdate()
    {
        if (_target is null || !SceneObject.IsAlive(_target.SceneObject) || !_target.SceneObject.ActiveInHierarchy)
        {
            _target = null;
            PoolReturn.ReturnOrDeactivate(SceneObject, _pooled);
            return;
        }

        Transform.Position = new Vector2(_target.Position.X + _offset.X, Transform.Position.Y);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_matchEnded || _consumed || !other.SceneObject.CompareTag("Player"))
        {
            return;
        }

        float x = Transform.Position.X;
        if (x < _dropMinX || x > _dropMaxX)
        {
            return;
        }

        _consumed = true;
        SpawnMonitor();
        NotifyTriggered();
        PoolReturn.ReturnOrDeactivate(SceneObject, _pooled);
    }

    private void SpawnMonitor()
    {
        SceneObject? obj = _poolManager?.Get(PoolType.PowerUpMonitor);
        if (obj is null)
        {
            return;
        }

        obj.Transform.Position = Transform.Position;
        obj.GetComponent<PowerUpMonitor>()?.Initialize(_shieldType);
        obj.SetActive(true);
        EventBus.Raise(new AudioEvent(GameAudioEvent.MonitorSpawn));
    }

    /// <summary>Calls the handlers there were when the pop began, in the order they were added.</summary>
    private void NotifyTriggered()
    {
        int count = _onPowerUpTriggered.Count;
        if (_invoking.Length < count)
        {
            _invoking = new Action[count * 2];
        }

        _onPowerUpTriggered.CopyTo(_invoking);
        try
        {
            for (int i = 0; i < count; i++)
            {
                _invoking[i]();
            }
        }
        finally
        {
            Array.Clear(_invoking, 0, count);
        }
    }

    private void OnMatchEnded(MatchEndedEvent e) => _matchEnded = true;
}

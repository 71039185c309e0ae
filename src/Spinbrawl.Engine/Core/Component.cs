using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Routines;
using Spinbrawl.Engine.Timing;

namespace Spinbrawl.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>, once, when the object is first active in the hierarchy (at creation for an active template);</item>
/// <item><see cref="OnEnable"/>, whenever the component becomes enabled and active in the hierarchy;</item>
/// <item><see cref="Start"/>, once, in the start phase of the first frame after that, before its first update;</item>
/// <item><see cref="FixedUpdate"/> every fixed step, <see cref="Update"/> every frame and <see cref="LateUpdate"/> after the frame's animation;</item>
/// <item><see cref="OnDisable"/>, whenever it stops being enabled and active, and before it is destroyed or its scene unloads;</item>
/// <item><see cref="OnDestroy"/>, once, when it is destroyed, if it ever woke.</item>
/// </list>
/// An exception thrown by any of these is logged as an error naming the component, and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool QueuedForStart;
    internal bool LiveFlag;

    /// <summary>Order of attachment across the runtime: the order every per-kind list keeps.</summary>
    internal int Sequence;
    internal ComponentTraits Traits = null!;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public GameRuntime Runtime => SceneObject.Runtime;

    public EngineLog Log => SceneObject.Runtime.Log;

    public GameTime Time => SceneObject.Runtime.Time;

    public string Name => SceneObject.Name;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled flag; turning it changes <see cref="IsActiveAndEnabled"/> and calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;

            // A component not yet attached (set up in a builder before AddComponent) only keeps the flag.
            SceneObject?.Runtime.Objects.RefreshComponent(this);
        }
    }

    /// <summary>True while enabled, awake and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => LiveFlag;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Starts a timed routine owned by this component and runs it up to its first wait.
    /// On an inactive object nothing runs and a handle naming no routine comes back.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            routine.Dispose();
            return default;
        }

        return Runtime.Routines.Start(this, routine);
    }

    /// <summary>Ends the routine; harmless on one that has already ended.</summary>
    public static void StopRoutine(RoutineHandle handle) => RoutineScheduler.Stop(handle);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} ({(SceneObject is null ? "detached" : SceneObject.Name)})";
}

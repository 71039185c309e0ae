namespace Spinbrawl.Engine.Core;

/// <summary>
/// Keeps every live component of the runtime and carries out the lifecycle rules: activation and
/// deactivation of object trees, enabling and disabling components, the start queue, the per-phase
/// lists and destruction. All lifecycle callbacks go through here, wrapped so that an exception is
/// logged with the component's name and the caller goes on.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly GameRuntime _runtime;
    private readonly ComponentList _all = new();

    // Live components only, by kind, in attachment order: what the frame walks.
    private readonly LiveComponentList _update = new();
    private readonly LiveComponentList _fixedUpdate = new();
    private readonly LiveComponentList _lateUpdate = new();
    private readonly LiveComponentList _renderables = new();
    private readonly LiveComponentList _cameras = new();
    private readonly LiveComponentList _canvases = new();
    private readonly List<Component> _startQueue = new();
    private int _nextSequence;

    // Objects whose activity the running hierarchy refreshes have changed, with their new value; nested refreshes append after.
    private readonly List<(SceneObject Object, bool Active)> _changed = new();
    private bool _needsCompaction;

    internal ObjectRegistry(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Raised after an object's layer changed (the physics world refilters its contacts).</summary>
    internal event Action<SceneObject>? LayerChanged;

    /// <summary>Number of components that are not destroyed.</summary>
    public int ComponentCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _all.Count; i++)
            {
                if (!_all[i].IsDestroyed)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in all loaded scenes, in creation order.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        for (int i = 0; i < _all.Count; i++)
        {
            Component c = _all[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        for (int i = 0; i < _all.Count; i++)
        {
            Component c = _all[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Live renderables (sprites, trails, tilemaps, canvases, ...), in attachment order: the render list's submission order.</summary>
    internal LiveComponentList Renderables => _renderables;

    /// <summary>Live cameras, in attachment order.</summary>
    internal LiveComponentList Cameras => _cameras;

    /// <summary>Live canvases, in attachment order.</summary>
    internal LiveComponentList Canvases => _canvases;

    /// <summary>How many components are live (enabled, awake, on an active object).</summary>
    public int LiveCount { get; private set; }

    /// <summary>How many live components draw something (the renderables the render list walks).</summary>
    public int LiveRenderableCount => _renderables.Count;

    internal void Register(Component c)
    {
        c.Sequence = _nextSequence++;
        _all.Add(c);
        UpdateLists(c, ListChange.Join);
    }

    /// <summary>Marks the component live or not and keeps the per-kind lists in step.</summary>
    private void SetLive(Component c, bool live)
    {
        c.LiveFlag = live;
        LiveCount += live ? 1 : -1;
        UpdateLists(c, live ? ListChange.GoLive : ListChange.StopLive);
    }

    /// <summary>Applies one change to every per-kind list the component's type belongs to.</summary>
    private void UpdateLists(Component c, ListChange change)
    {
        ComponentTraits t = c.Traits;
        Apply(t.HasUpdate, _update, c, change);
        Apply(t.HasFixedUpdate, _fixedUpdate, c, change);
        Apply(t.HasLateUpdate, _lateUpdate, c, change);
        Apply(t.IsRenderable, _renderables, c, change);
        Apply(t.IsCamera, _cameras, c, change);
        Apply(t.IsCanvas, _canvases, c, change);
    }

    private static void Apply(bool belongs, LiveComponentList list, Component c, ListChange change)
    {
        if (!belongs)
        {
            return;
        }

        switch (change)
        {
            case ListChange.Join: list.Join(); break;
            case ListChange.Leave: list.Leave(); break;
            case ListChange.GoLive: list.Add(c); break;
            case ListChange.StopLive: list.Remove(c); break;
        }
    }

    internal void NotifyLayerChanged(SceneObject obj) => LayerChanged?.Invoke(obj);

    /// <summary>Brings one component's awake and enabled state in line with its flags and its object.</summary>
    internal void RefreshComponent(Component c)
    {
        SceneObject obj = c.SceneObject;
        if (c.IsDestroyed)
        {
            return;
        }

        if (!c.Awoken && obj.ActiveInHierarchy)
        {
            c.Awoken = true;
            Call(c, Phase.Awake);
        }

        bool live = !c.IsDestroyed && c.Awoken && c.Enabled && obj.ActiveInHierarchy;
        if (live == c.LiveFlag)
        {
            return;
        }

        SetLive(c, live);
        if (live)
        {
            if (!c.Started && !c.QueuedForStart)
            {
                c.QueuedForStart = true;
                _startQueue.Add(c);
            }

            Call(c, Phase.OnEnable);
        }
        else
        {
            Call(c, Phase.OnDisable);
        }
    }

    /// <summary>Recomputes active-in-hierarchy for the object and its subtree, parents first.</summary>
    internal void RefreshHierarchy(SceneObject obj)
    {
        Transform? parent = obj.Transform.Parent;
        bool parentActive = parent is null || parent.SceneObject.ActiveInHierarchy;
        Apply(obj, parentActive);
    }

    private void Apply(SceneObject obj, bool parentActive)
    {
        // First the whole subtree takes its new activity, then the components of each object that
        // changed hear of it, parents first: a component waking up or being enabled already sees its
        // children active (a part that looks up a child's sprite when it wakes finds it).
        int first = _changed.Count;
        Mark(obj, parentActive);
        int end = _changed.Count;
        for (int n = first; n < end; n++)
        {
            (SceneObject changed, bool active) = _changed[n];

            // A callback may have changed the object again; the nested refresh has then done the rest.
            if (changed.IsDestroyed || changed.ActiveInHierarchy != active)
            {
                continue;
            }

            List<Component> comps = changed.ComponentList;
            if (!active)
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    _runtime.Routines.StopAll(comps[i]);
                }
            }

            for (int i = 0; i < comps.Count && changed.ActiveInHierarchy == active; i++)
            {
                RefreshComponent(comps[i]);
            }
        }

        _changed.RemoveRange(first, _changed.Count - first);
    }

    /// <summary>Sets active-in-hierarchy over the subtree, parents first, noting each object whose value changed.</summary>
    private void Mark(SceneObject obj, bool parentActive)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        bool active = parentActive && obj.ActiveSelf && !obj.Building && !obj.Dying;
        if (active != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = active;
            _changed.Add((obj, active));
        }

        List<Transform> children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].SceneObject;
            child.Scene = obj.Scene;
            Mark(child, obj.ActiveInHierarchy);
        }
    }

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // First every component of the tree hears OnDisable, as if the tree were deactivated, ...
        obj.SetActiveForDestroy();
        // ... then each hears OnDestroy and the tree is marked gone.
        MarkDestroyed(obj);
        obj.Transform.DetachForDestroy();
        obj.Scene.RemoveRoot(obj);
        _needsCompaction = true;
    }

    private void MarkDestroyed(SceneObject obj)
    {
        List<Transform> children = obj.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            MarkDestroyed(children[i].SceneObject);
        }

        List<Component> comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            _runtime.Routines.StopAll(c);
            if (c.LiveFlag)
            {
                SetLive(c, false);
                Call(c, Phase.OnDisable);
            }

            c.IsDestroyed = true;
            UpdateLists(c, ListChange.Leave);
            if (c.Awoken)
            {
                Call(c, Phase.OnDestroy);
            }
        }

        obj.IsDestroyed = true;
        obj.ActiveInHierarchy = false;
    }

    internal void RunStarts()
    {
        int count = _startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _startQueue[i];
            c.QueuedForStart = false;
            if (c.IsDestroyed || c.Started || !c.LiveFlag)
            {
                continue;
            }

            c.Started = true;
            if (c.Traits.HasStart)
            {
                Call(c, Phase.Start);
            }
        }

        _startQueue.RemoveRange(0, count);
    }

    internal void RunFixedUpdate() => RunPhase(_fixedUpdate, Phase.FixedUpdate);

    internal void RunUpdate() => RunPhase(_update, Phase.Update);

    internal void RunLateUpdate() => RunPhase(_lateUpdate, Phase.LateUpdate);

    internal void CompactIfNeeded()
    {
        if (!_needsCompaction)
        {
            return;
        }

        _needsCompaction = false;
        _all.Compact();
        _startQueue.RemoveAll(static c => c.IsDestroyed);
    }

    private void RunPhase(LiveComponentList list, Phase phase)
    {
        list.BeginPass();
        while (list.Next(out Component c))
        {
            if (c.Started)
            {
                Call(c, phase);
            }
        }
    }

    private void Call(Component c, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: c.Awake(); break;
                case Phase.OnEnable: c.OnEnable(); break;
                case Phase.Start: c.Start(); break;
                case Phase.FixedUpdate: c.FixedUpdate(); break;
                case Phase.Update: c.Update(); break;
                case Phase.LateUpdate: c.LateUpdate(); break;
                case Phase.OnDisable: c.OnDisable(); break;
                case Phase.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            _runtime.ReportException(c, PhaseNames[(int)phase], e);
        }
    }

    private static readonly string[] PhaseNames =
        { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" };

    /// <summary>A component attached or destroyed (it joins or leaves its kinds' lists), or going live or not.</summary>
    private enum ListChange
    {
        Join,
        Leave,
        GoLive,
        StopLive,
    }

    private enum Phase
    {
        Awake,
        OnEnable,
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
    }
}

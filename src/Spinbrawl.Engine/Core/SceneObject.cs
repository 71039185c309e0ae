using Spinbrawl.Engine.Scenes;

namespace Spinbrawl.Engine.Core;

/// <summary>
/// An object in a scene: a name, a tag, a physics layer, an active flag, a transform and a list of
/// components. Create objects through <see cref="GameRuntime.CreateObject"/> or
/// <see cref="GameRuntime.Instantiate"/>; destroy them with <see cref="GameRuntime.Destroy"/>.
/// Invariant: <see cref="ActiveInHierarchy"/> is true exactly when the object and all its ancestors
/// are active, none of them is still being built, and the object is not destroyed.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private int _layer;

    internal SceneObject(GameRuntime runtime, string name, Scene scene)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public GameRuntime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31. Setting it lets the physics world refilter the object's contacts.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            int layer = Math.Clamp(value, 0, 31);
            if (layer == _layer)
            {
                return;
            }

            _layer = layer;
            Runtime.Objects.NotifyLayerChanged(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; the runtime's persistent scene for objects kept across loads.</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a template builder or a scene builder is still filling the object in.</summary>
    internal bool Building { get; set; }

    /// <summary>Set on a tree that is being destroyed, so that it reads as inactive while its components hear OnDisable.</summary>
    internal bool Dying { get; private set; }

    internal List<Component> ComponentList => _components;

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>True when the reference names a live object (not null, not destroyed).</summary>
    public static bool IsAlive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public void SetActive(bool active)
    {
        if (IsDestroyed || ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        Runtime.Objects.RefreshHierarchy(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>. On an active object it wakes and is enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component (one whose fields a builder has set).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        }

        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        }

        component.SceneObject = this;
        component.Traits = ComponentTraits.For(component.GetType());
        _components.Add(component);
        Runtime.Objects.Register(component);
        Runtime.Objects.RefreshComponent(component);
        return component;
    }

    /// <summary>First component on this object that is, derives from or implements <typeparamref name="T"/>.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every matching component of this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>This object first, then its parents; the first match wins.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? c = t.SceneObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>This object first, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Building)
        {
            return null;
        }

        return FindInTree<T>(includeInactive);
    }

    /// <summary>
    /// The search below an object that is active (or being built): a descendant counts as active when it
    /// and its ancestors up to here are active themselves. That holds also while a tree is being switched
    /// on and the components of a parent wake before its children are marked active.
    /// </summary>
    private T? FindInTree<T>(bool includeInactive)
        where T : class
    {
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        List<Transform> children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].SceneObject;
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }

            T? found = child.FindInTree<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends the matching components of this object and all its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true)
        where T : class
    {
        if (!includeInactive && !ActiveSelf)
        {
            return;
        }

        GetComponents(results);
        List<Transform> children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Scene.RemoveRoot(this);
            Scene = Transform.Parent.SceneObject.Scene;
        }

        Runtime.Objects.RefreshHierarchy(this);
    }

    internal void SetActiveForDestroy()
    {
        Dying = true;
        Runtime.Objects.RefreshHierarchy(this);
    }

    public override string ToString() => Name;
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Spinbrawl.Engine.Core;

/// <summary>
/// Which per-frame callbacks a component type overrides and which per-kind lists it belongs to, found
/// once per type, so that the frame loop and the systems only visit components that do something.
/// </summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    private ComponentTraits(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasStart = Overrides(type, nameof(Component.Start));
        IsRenderable = typeof(Rendering.IRenderable).IsAssignableFrom(type);
        IsCamera = typeof(Rendering.Camera).IsAssignableFrom(type);
        IsCanvas = typeof(Ui.Canvas).IsAssignableFrom(type);
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasStart { get; }

    public bool IsRenderable { get; }

    public bool IsCamera { get; }

    public bool IsCanvas { get; }

    public static ComponentTraits For(Type type) => Cache.GetOrAdd(type, static t => new ComponentTraits(t));

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}

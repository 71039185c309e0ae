using System.Reflection;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Animation;

/// <summary>
/// The method an animation event calls, found once by reflection when its state is first bound and
/// kept as a delegate, so that firing an event neither reflects nor allocates.
/// </summary>
internal readonly struct EventReceiver
{
    private readonly Action? _call;
    private readonly Action<int>? _callWithInt;

    private EventReceiver(Component owner, Action? call, Action<int>? callWithInt)
    {
        Owner = owner;
        _call = call;
        _callWithInt = callWithInt;
    }

    public Component? Owner { get; }

    public bool IsBound => Owner is not null;

    public void Invoke(int argument)
    {
        if (_callWithInt is not null)
        {
            _callWithInt(argument);
        }
        else
        {
            _call?.Invoke();
        }
    }

    /// <summary>
    /// The first component of the object, in component order, that declares (or inherits) a void
    /// method of the name taking one int or nothing; the int form wins on the same component. What a
    /// component class offers under a name is looked up by reflection once and kept in
    /// <paramref name="methods"/>, so that binding the same clip on another copy of a pooled object
    /// only makes its delegate.
    /// </summary>
    public static EventReceiver Find(SceneObject obj, string methodName, Dictionary<(Type, string), (MethodInfo? Method, bool TakesInt)> methods)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            Component c = obj.GetComponentAt(i);
            if (c.IsDestroyed)
            {
                continue;
            }

            (Type, string) key = (c.GetType(), methodName);
            if (!methods.TryGetValue(key, out (MethodInfo? Method, bool TakesInt) found))
            {
                found = Resolve(key.Item1, methodName);
                methods.Add(key, found);
            }

            if (found.Method is null)
            {
                continue;
            }

            return found.TakesInt
                ? new EventReceiver(c, null, found.Method.CreateDelegate<Action<int>>(c))
                : new EventReceiver(c, found.Method.CreateDelegate<Action>(c), null);
        }

        return default;
    }

    private static (MethodInfo? Method, bool TakesInt) Resolve(Type type, string methodName)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? noArgument = null;
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags))
            {
                if (m.Name != methodName || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType == typeof(int))
                {
                    return (m, true);
                }

                if (ps.Length == 0)
                {
                    noArgument ??= m;
                }
            }
        }

        return (noArgument, false);
    }
}

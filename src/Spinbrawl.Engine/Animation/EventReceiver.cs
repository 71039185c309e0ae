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
    /// method of the name taking one int or nothing; the int form wins on the same component.
    /// </summary>
    public static EventReceiver Find(SceneObject obj, string methodName)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            Component c = obj.GetComponentAt(i);
            if (c.IsDestroyed)
            {
                continue;
            }

            MethodInfo? noArgument = null;
            for (Type? t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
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
                        return new EventReceiver(c, null, m.CreateDelegate<Action<int>>(c));
                    }

                    if (ps.Length == 0)
                    {
                        noArgument ??= m;
                    }
                }
            }

            if (noArgument is not null)
            {
                return new EventReceiver(c, noArgument.CreateDelegate<Action>(c), null);
            }
        }

        return default;
    }
}

using System.Reflection;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// What a button calls when clicked, in the order added: methods of components, named and resolved
/// once when added (no argument, or one int given as a constant), or plain callbacks. A listener
/// whose component has been destroyed is skipped.
/// </summary>
public sealed class ButtonClickEvent
{
    private readonly List<Listener> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>Calls <paramref name="methodName"/>() of <paramref name="target"/>; throws when the component has no such method.</summary>
    public void AddListener(Component target, string methodName)
    {
        MethodInfo m = Find(target, methodName, Type.EmptyTypes);
        _listeners.Add(new Listener(target, m.CreateDelegate<Action>(target), null, 0));
    }

    /// <summary>Calls <paramref name="methodName"/>(<paramref name="argument"/>) of <paramref name="target"/>; throws when the component has no such method.</summary>
    public void AddListener(Component target, string methodName, int argument)
    {
        MethodInfo m = Find(target, methodName, new[] { typeof(int) });
        _listeners.Add(new Listener(target, null, m.CreateDelegate<Action<int>>(target), argument));
    }

    public void AddListener(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _listeners.Add(new Listener(null, callback, null, 0));
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is reported for <paramref name="button"/> and the rest still run.</summary>
    internal void Invoke(Button button)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            Listener l = _listeners[i];
            if (l.Target is { IsDestroyed: true })
            {
                continue;
            }

            try
            {
                if (l.WithInt is not null)
                {
                    l.WithInt(l.Argument);
                }
                else
                {
                    l.Call!();
                }
            }
            catch (Exception e)
            {
                button.Runtime.ReportException(l.Target ?? button, "OnClick", e);
            }
        }
    }

    private static MethodInfo Find(Component target, string methodName, Type[] parameters)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (Type? t = target.GetType(); t is not null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(methodName, Flags | BindingFlags.DeclaredOnly, parameters);
            if (m is not null && m.ReturnType == typeof(void))
            {
                return m;
            }
        }

        string signature = parameters.Length == 0 ? "()" : "(int)";
        throw new ArgumentException($"{target.GetType().Name} has no method {methodName}{signature} to bind to a button.", nameof(methodName));
    }

    private readonly record struct Listener(Component? Target, Action? Call, Action<int>? WithInt, int Argument);
}

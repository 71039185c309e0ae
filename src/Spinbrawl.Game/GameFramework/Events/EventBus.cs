using System.Numerics;
using System.Runtime.CompilerServices;

namespace GameFramework.Events;

/// <summary>
/// The process-wide typed publish/subscribe registry. Each record type has its own ordered list of
/// callbacks, matched by the exact type argument; a type has an entry only while its list is not empty.
/// A raise dispatches a snapshot taken when it begins, so subscriptions and removals made by handlers
/// take effect from the next raise. Nothing is caught: a throwing handler ends its raise.
/// Callbacks are equal when they bind the same method to the same receiver, so subscribe and unsubscribe
/// with method groups (<c>EventBus.Subscribe&lt;MatchStartedEvent&gt;(OnMatchStarted)</c>) in OnEnable and
/// OnDisable; a lambda is a new callback each time and could never be removed.
/// Main thread only.
/// </summary>
public static class EventBus
{
    /// <summary>Record type → its <c>SubscriberList</c> of that same type; an entry exists only while its list is not empty.</summary>
    private static readonly Dictionary<Type, object> _subscribers = new();

    /// <summary>Appends <paramref name="callback"/> unless it is null or an equal callback (same target, same method) is already there.</summary>
    public static void Subscribe<TEvent>(Action<TEvent>? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (!_subscribers.TryGetValue(typeof(TEvent), out object? entry))
        {
            entry = new SubscriberList<TEvent>();
            _subscribers.Add(typeof(TEvent), entry);
        }

        Unsafe.As<SubscriberList<TEvent>>(entry).Add(callback);
    }

    /// <summary>Removes the equal callback, if present; the type's entry goes with its last callback.</summary>
    public static void Unsubscribe<TEvent>(Action<TEvent>? callback)
    {
        if (callback is null || !_subscribers.TryGetValue(typeof(TEvent), out object? entry))
        {
            return;
        }

        var list = Unsafe.As<SubscriberList<TEvent>>(entry);
        if (list.Remove(callback) && list.Count == 0)
        {
            _subscribers.Remove(typeof(TEvent));
        }
    }

    /// <summary>Calls every callback subscribed to <typeparamref name="TEvent"/> when the raise began, in subscription order.</summary>
    public static void Raise<TEvent>(TEvent eventData)
    {
        if (_subscribers.TryGetValue(typeof(TEvent), out object? entry))
        {
            Unsafe.As<SubscriberList<TEvent>>(entry).Dispatch(eventData);
        }
    }

    /// <summary>Removes every subscription of every type.</summary>
    public static void Clear() => _subscribers.Clear();

    /// <summary>Callbacks now subscribed to <typeparamref name="TEvent"/>; -1 when the type has no entry.</summary>
    internal static int SubscriberCount<TEvent>() =>
        _subscribers.TryGetValue(typeof(TEvent), out object? entry) ? Unsafe.As<SubscriberList<TEvent>>(entry).Count : -1;

    /// <summary>
    /// One record type's callbacks, plus the snapshot arrays its raises reuse. A raise takes a spare array
    /// (or makes one when every spare is in use by an enclosing raise, or too short), and gives it back
    /// cleared, so a steady raise allocates nothing.
    /// </summary>
    private sealed class SubscriberList<TEvent>
    {
        private readonly List<Action<TEvent>> _callbacks = new();
        private readonly Stack<Action<TEvent>[]> _spareSnapshots = new();

        public int Count => _callbacks.Count;

        public void Add(Action<TEvent> callback)
        {
            if (!_callbacks.Contains(callback))
            {
                _callbacks.Add(callback);
            }
        }

        public bool Remove(Action<TEvent> callback) => _callbacks.Remove(callback);

        public void Dispatch(TEvent eventData)
        {
            int count = _callbacks.Count;
            Action<TEvent>[] snapshot = RentSnapshot(count);
            _callbacks.CopyTo(snapshot);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    snapshot[i](eventData);
                }
            }
            finally
            {
                Array.Clear(snapshot, 0, count);
                _spareSnapshots.Push(snapshot);
            }
        }

        private Action<TEvent>[] RentSnapshot(int count)
        {
            while (_spareSnapshots.TryPop(out Action<TEvent>[]? spare))
            {
                if (spare.Length >= count)
                {
                    return spare;
                }
            }

            // Round up so that a list growing one by one does not make a new array per subscriber.
            return new Action<TEvent>[Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
        }
    }
}

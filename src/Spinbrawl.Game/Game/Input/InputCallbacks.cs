namespace Game.Input;

/// <summary>
/// The callback objects of one map of an input wrapper: each is added once, and hears every phase
/// (started, performed, cancelled) of the actions its map hooks up, until it is removed or replaced.
/// </summary>
internal sealed class InputCallbacks<T>
    where T : class
{
    private readonly List<T> _instances = new();
    private readonly Action<T, bool> _hook;

    /// <param name="hook">Hooks an instance's methods to the map's actions (true) or unhooks them (false), through <see cref="InputMapWrapper.Hear"/>.</param>
    public InputCallbacks(Action<T, bool> hook)
    {
        _hook = hook;
    }

    public void Add(T? instance)
    {
        if (instance is null || _instances.Contains(instance))
        {
            return;
        }

        _instances.Add(instance);
        _hook(instance, true);
    }

    public void Remove(T instance)
    {
        if (_instances.Remove(instance))
        {
            _hook(instance, false);
        }
    }

    /// <summary>Unhooks every instance, then adds <paramref name="instance"/> alone.</summary>
    public void Set(T? instance)
    {
        foreach (T item in _instances)
        {
            _hook(item, false);
        }

        _instances.Clear();
        Add(instance);
    }
}

namespace Spinbrawl.Engine.Core;

/// <summary>
/// The live components of one kind (those enabled, awake and on an active object), kept in the order
/// they were added to their objects, so that walking them costs what is live and not what sits parked.
/// Membership changes as components go live and stop being live; a change made while a pass walks the
/// list is folded into the pass as the old walk over every component would have seen it: a component
/// that goes live after the pass's position is visited when the pass gets there, one before it is not,
/// none is visited twice, and one that stops being live is not visited any more.
/// Invariant: items are in increasing <see cref="Component.Sequence"/>; <c>_next</c> is the index the
/// running pass visits next (0 when none runs).
/// </summary>
internal sealed class LiveComponentList
{
    private Component[] _items = new Component[64];
    private int _next;
    private int _lastVisited = -1;
    private bool _walking;

    public int Count { get; private set; }

    /// <summary>
    /// Components of this kind that exist (live or not). Storage grows with it, when components are
    /// attached, so going live never allocates: a steady frame that wakes parked objects allocates nothing.
    /// </summary>
    public int Members { get; private set; }

    public void Join()
    {
        Members++;
        if (Members > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(Members, _items.Length * 2));
        }
    }

    public void Leave() => Members--;

    public Component this[int index] => _items[index];

    public void Add(Component c)
    {

        int at = Count;
        if (Count > 0 && _items[Count - 1].Sequence > c.Sequence)
        {
            at = ~Search(c.Sequence);
            Array.Copy(_items, at, _items, at + 1, Count - at);
        }

        _items[at] = c;
        Count++;
        if (_walking && c.Sequence <= _lastVisited)
        {
            _next++;
        }
    }

    public void Remove(Component c)
    {
        int at = Search(c.Sequence);
        if (at < 0)
        {
            return;
        }

        Count--;
        Array.Copy(_items, at + 1, _items, at, Count - at);
        _items[Count] = null!;
        if (_walking && at < _next)
        {
            _next--;
        }
    }

    /// <summary>Starts a pass over the list; passes do not nest.</summary>
    public void BeginPass()
    {
        _walking = true;
        _next = 0;
        _lastVisited = -1;
    }

    /// <summary>The next component of the running pass, or false when the pass is over (which ends it).</summary>
    public bool Next(out Component c)
    {
        if (_next < Count)
        {
            c = _items[_next++];
            _lastVisited = c.Sequence;
            return true;
        }

        _walking = false;
        _next = 0;
        c = null!;
        return false;
    }

    private int Search(int sequence)
    {
        int lo = 0, hi = Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int s = _items[mid].Sequence;
            if (s == sequence)
            {
                return mid;
            }

            if (s < sequence)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return ~lo;
    }
}

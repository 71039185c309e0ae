namespace Spinbrawl.Engine.Physics;

/// <summary>
/// The contact events waiting for delivery, in the order they arose. A growable array reused from
/// step to step, so a step allocates nothing once it has grown to the busiest step's size.
/// Invariant: slots at and past <see cref="Count"/> hold no references.
/// </summary>
internal sealed class ContactEventQueue
{
    private ContactEvent[] _items = new ContactEvent[32];

    public int Count { get; private set; }

    public ref readonly ContactEvent this[int index] => ref _items[index];

    public void Add(in ContactEvent e)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = e;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}

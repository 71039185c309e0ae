namespace Spinbrawl.Engine.Core;

/// <summary>
/// An append-only array of components with a count, visited by index so iteration allocates
/// nothing. Components added while a pass runs are appended and seen by later passes; destroyed
/// components stay in place until <see cref="Compact"/> runs at the end of the frame.
/// </summary>
internal sealed class ComponentList
{
    private Component[] _items = new Component[64];

    public int Count { get; private set; }

    public Component this[int index] => _items[index];

    public void Add(Component c)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
        }

        _items[Count++] = c;
    }

    public void Compact()
    {
        int w = 0;
        for (int i = 0; i < Count; i++)
        {
            Component c = _items[i];
            if (!c.IsDestroyed)
            {
                _items[w++] = c;
            }
        }

        Array.Clear(_items, w, Count - w);
        Count = w;
    }
}

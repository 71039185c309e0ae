namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// The frame's draw list, rebuilt every frame and sorted by stage, sorting layer, order in layer
/// and submission order. Storage is kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    // A cached delegate: sorting a span with it allocates nothing (an IComparer would be wrapped in a new delegate every sort).
    private static readonly Comparison<RenderItem> Comparer = Compare;
    private RenderItem[] _items = new RenderItem[256];
    private StripPoint[] _strips = new StripPoint[256];
    private int _stripCount;

    public int Count { get; private set; }

    public Mathematics.Color ClearColor { get; set; } = Mathematics.Color.Black;

    public ref RenderItem this[int index] => ref _items[index];

    public ReadOnlySpan<RenderItem> Items => new(_items, 0, Count);

    public ReadOnlySpan<StripPoint> Strips => new(_strips, 0, _stripCount);

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        _stripCount = 0;
    }

    public void Add(in RenderItem item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
        }

        _items[Count] = item;
        _items[Count].Sequence = Count;
        Count++;
    }

    /// <summary>Appends strip points and returns the index of the first.</summary>
    public int AddStripPoint(in StripPoint point)
    {
        if (_stripCount == _strips.Length)
        {
            Array.Resize(ref _strips, _stripCount * 2);
        }

        _strips[_stripCount] = point;
        return _stripCount++;
    }

    public void Sort() => _items.AsSpan(0, Count).Sort(Comparer);

    private static int Compare(RenderItem a, RenderItem b)
    {
        // Enum CompareTo boxes; compare the underlying values.
        int c = ((byte)a.Stage).CompareTo((byte)b.Stage);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// The frame's draw list, rebuilt every frame and sorted by stage, sorting layer, order in layer
/// and submission order. Storage is kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    private static readonly ItemComparer Comparer = new();
    private RenderItem[] _items = new RenderItem[256];
    private StripPoint[] _strips = new StripPoint[256];
    private int _stripCount;
    private MeshVertex[] _vertices = new MeshVertex[96];
    private int _vertexCount;

    public int Count { get; private set; }

    public Mathematics.Color ClearColor { get; set; } = Mathematics.Color.Black;

    public ref RenderItem this[int index] => ref _items[index];

    public ReadOnlySpan<RenderItem> Items => new(_items, 0, Count);

    public ReadOnlySpan<StripPoint> Strips => new(_strips, 0, _stripCount);

    public ReadOnlySpan<MeshVertex> Vertices => new(_vertices, 0, _vertexCount);

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        _stripCount = 0;
        _vertexCount = 0;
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

    /// <summary>Appends a triangle vertex and returns its index.</summary>
    public int AddVertex(in MeshVertex vertex)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertexCount * 2);
        }

        _vertices[_vertexCount] = vertex;
        return _vertexCount++;
    }

    public void Sort() => Array.Sort(_items, 0, Count, Comparer);

    private sealed class ItemComparer : IComparer<RenderItem>
    {
        public int Compare(RenderItem a, RenderItem b)
        {
            int c = a.Stage.CompareTo(b.Stage);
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
}

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// The frame's draw list, rebuilt every frame and sorted by stage, sorting layer, order in layer
/// and submission order. Storage is kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    private RenderItem[] _items = new RenderItem[256];
    private RenderItem[] _sorted = new RenderItem[256];
    private long[] _keys = new long[256];
    private int[] _indices = new int[256];
    private StripPoint[] _strips = new StripPoint[256];
    private int _stripCount;

    // How far each item array may still hold references: cleared lazily, only past what is in use.
    private int _itemsUsed;
    private int _sortedUsed;
    private MeshVertex[] _vertices = new MeshVertex[96];
    private int _vertexCount;

    public int Count { get; private set; }

    /// <summary>
    /// After <see cref="Sort"/>: how many items at the start of the list are <see cref="RenderItem.Static"/>
    /// quads or fills. Nothing is drawn before them but the clear, so together they make one picture
    /// that a backend may keep and draw again while it stays the same (see <see cref="StaticLayers"/>).
    /// </summary>
    public int StaticCount { get; private set; }

    /// <summary>The colour the picture is cleared to (the main camera's background).</summary>
    public Mathematics.Color ClearColor { get; set; } = Mathematics.Color.Black;

    /// <summary>
    /// Where the picture lies in the window (pixels, top left, y down); everything is drawn clipped to it.
    /// Empty: the whole window.
    /// </summary>
    public Mathematics.RectF Picture { get; set; }

    /// <summary>The colour of the window outside <see cref="Picture"/>.</summary>
    public Mathematics.Color BarColor { get; set; } = Mathematics.Color.Black;

    public ref RenderItem this[int index] => ref _items[index];

    public ReadOnlySpan<RenderItem> Items => new(_items, 0, Count);

    public ReadOnlySpan<StripPoint> Strips => new(_strips, 0, _stripCount);

    public ReadOnlySpan<MeshVertex> Vertices => new(_vertices, 0, _vertexCount);

    /// <summary>Empties the list; the entries are overwritten as items are added, and what lies past them is cleared when sorting.</summary>
    public void Clear()
    {
        Count = 0;
        StaticCount = 0;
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
        _itemsUsed = Math.Max(_itemsUsed, Count);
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

    /// <summary>
    /// Orders the items by stage, sorting layer, order in layer and submission order. Sorting packed
    /// integer keys keeps it free of allocations (a comparer over the item structs is not).
    /// </summary>
    public void Sort()
    {
        if (_keys.Length < Count)
        {
            _keys = new long[_items.Length];
            _indices = new int[_items.Length];
            _sorted = new RenderItem[_items.Length];
            _sortedUsed = 0;
        }

        for (int i = 0; i < Count; i++)
        {
            ref RenderItem item = ref _items[i];
            long layer = Math.Clamp(item.SortingLayer + 32768, 0, 65535);
            long order = Math.Clamp(item.Order + 524288, 0, 1048575);
            _keys[i] = ((long)item.Stage << 60) | (layer << 44) | (order << 24) | (long)(item.Sequence & 0xFFFFFF);
            _indices[i] = i;
        }

        Array.Sort(_keys, _indices, 0, Count);
        for (int i = 0; i < Count; i++)
        {
            _sorted[i] = _items[_indices[i]];
        }

        // Neither array keeps anything from earlier frames past this frame's items: the sorted one is
        // the list now, the other holds this frame's items (until the next sort overwrites them).
        if (_sortedUsed > Count)
        {
            Array.Clear(_sorted, Count, _sortedUsed - Count);
        }

        if (_itemsUsed > Count)
        {
            Array.Clear(_items, Count, _itemsUsed - Count);
        }

        (_items, _sorted) = (_sorted, _items);
        _itemsUsed = Count;
        _sortedUsed = Count;
        int leading = 0;
        while (leading < Count && _items[leading].Static && _items[leading].Kind is RenderItemKind.Quad or RenderItemKind.Fill)
        {
            leading++;
        }

        StaticCount = leading;
    }
}

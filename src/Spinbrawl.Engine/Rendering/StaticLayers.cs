using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// Decides, frame by frame, what a backend does with the leading static items of a render list
/// (<see cref="RenderList.StaticCount"/>): it remembers what they showed last frame (every item's
/// texture and its version, source, placement and tint, the window's size, the picture and the clear
/// colour) and says whether the picture it keeps of them may be drawn again
/// (<see cref="StaticLayersAction.Reuse"/>), must be drawn afresh (<see cref="StaticLayersAction.Redraw"/>:
/// they look the same as last frame, but no picture of that is kept) or is not worth keeping this frame
/// (<see cref="StaticLayersAction.DrawDirect"/>: they changed since last frame, as under a moving or
/// shaking camera, so they are drawn as they are and kept only once they hold still for a frame).
/// Comparing allocates nothing once the list's static run has been seen at its length.
/// </summary>
public sealed class StaticLayers
{
    private RenderItem[] _items = new RenderItem[16];
    private int[] _versions = new int[16];
    private bool[] _smooth = new bool[16];
    private int _count;
    private int _width;
    private int _height;
    private RectF _picture;
    private Color _clear;
    private bool _kept;

    /// <summary>How often a kept picture was drawn again, and how often one was made.</summary>
    public int Reuses { get; private set; }

    public int Redraws { get; private set; }

    /// <summary>What to do with this frame's static items; the list must be sorted.</summary>
    public StaticLayersAction Next(RenderList list, int windowWidth, int windowHeight)
    {
        ArgumentNullException.ThrowIfNull(list);
        int count = list.StaticCount;
        if (count == 0)
        {
            _count = 0;
            _kept = false;
            return StaticLayersAction.None;
        }

        if (Matches(list, count, windowWidth, windowHeight))
        {
            if (_kept)
            {
                Reuses++;
                return StaticLayersAction.Reuse;
            }

            _kept = true;
            Redraws++;
            return StaticLayersAction.Redraw;
        }

        Remember(list, count, windowWidth, windowHeight);
        _kept = false;
        return StaticLayersAction.DrawDirect;
    }

    /// <summary>Forgets the kept picture (the backend lost it); the next unchanged frame makes it again.</summary>
    public void Invalidate() => _kept = false;

    private bool Matches(RenderList list, int count, int width, int height)
    {
        if (count != _count || width != _width || height != _height || list.Picture != _picture || list.ClearColor != _clear)
        {
            return false;
        }

        ReadOnlySpan<RenderItem> items = list.Items;
        for (int i = 0; i < count; i++)
        {
            ref readonly RenderItem a = ref items[i];
            ref readonly RenderItem b = ref _items[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture)
                || a.SrcX != b.SrcX || a.SrcY != b.SrcY || a.SrcW != b.SrcW || a.SrcH != b.SrcH
                || a.X != b.X || a.Y != b.Y || a.Width != b.Width || a.Height != b.Height
                || a.OriginX != b.OriginX || a.OriginY != b.OriginY || a.Rotation != b.Rotation || a.Tint != b.Tint)
            {
                return false;
            }

            if (a.Texture is { } t && (t.Version != _versions[i] || t.Smooth != _smooth[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Remember(RenderList list, int count, int width, int height)
    {
        if (_items.Length < count)
        {
            int size = Math.Max(count, _items.Length * 2);
            _items = new RenderItem[size];
            _versions = new int[size];
            _smooth = new bool[size];
        }

        ReadOnlySpan<RenderItem> items = list.Items;
        for (int i = 0; i < count; i++)
        {
            _items[i] = items[i];
            _versions[i] = items[i].Texture?.Version ?? 0;
            _smooth[i] = items[i].Texture?.Smooth ?? false;
        }

        Array.Clear(_items, count, Math.Max(0, _count - count));
        _count = count;
        _width = width;
        _height = height;
        _picture = list.Picture;
        _clear = list.ClearColor;
    }
}

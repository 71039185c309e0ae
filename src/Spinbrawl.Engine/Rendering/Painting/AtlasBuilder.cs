using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// Collects frames (a size and a painting routine each), then packs them into one texture in
/// shelves, tallest first, paints each frame through a <see cref="Painter"/> clipped to its own
/// region and returns the <see cref="Atlas"/>.
/// </summary>
public sealed class AtlasBuilder
{
    private readonly string _name;
    private readonly int _padding;
    private readonly List<Frame> _frames = new();

    /// <param name="name">The texture's name.</param>
    /// <param name="padding">Clear pixels kept around every frame.</param>
    public AtlasBuilder(string name, int padding = 2)
    {
        _name = name;
        _padding = Math.Max(0, padding);
    }

    /// <summary>Adds a frame and returns its index in the atlas.</summary>
    /// <param name="pivot">The sprite's pivot, 0..1 from the frame's bottom left; the middle by default.</param>
    public int Add(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(paint);
        _frames.Add(new Frame(name, width, height, paint, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit));
        return _frames.Count - 1;
    }

    public Atlas Build()
    {
        if (_frames.Count == 0)
        {
            throw new InvalidOperationException($"Atlas '{_name}' has no frames.");
        }

        int[] order = new int[_frames.Count];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            Frame f = _frames[i];
            area += (long)(f.Width + _padding) * (f.Height + _padding);
            widest = Math.Max(widest, f.Width);
        }

        Array.Sort(order, (a, b) => _frames[b].Height != _frames[a].Height
            ? _frames[b].Height.CompareTo(_frames[a].Height)
            : a.CompareTo(b));

        int width = Math.Max(widest + (2 * _padding), (int)MathF.Ceiling(MathF.Sqrt(area) * 1.15f));
        var placed = new (int X, int Y)[_frames.Count];
        int x = _padding;
        int y = _padding;
        int shelf = 0;
        foreach (int i in order)
        {
            Frame f = _frames[i];
            if (x + f.Width + _padding > width)
            {
                x = _padding;
                y += shelf + _padding;
                shelf = 0;
            }

            placed[i] = (x, y);
            x += f.Width + _padding;
            shelf = Math.Max(shelf, f.Height);
        }

        var texture = new Texture(_name, width, y + shelf + _padding);
        var sprites = new Sprite[_frames.Count];
        for (int i = 0; i < _frames.Count; i++)
        {
            Frame f = _frames[i];
            (int fx, int fy) = placed[i];
            f.Paint(new Painter(texture, fx, fy, f.Width, f.Height));
            sprites[i] = new Sprite(f.Name, texture, new RectF(fx, fy, f.Width, f.Height), f.Pivot, f.PixelsPerUnit);
        }

        texture.MarkChanged();
        return new Atlas(texture, sprites);
    }

    private sealed record Frame(string Name, int Width, int Height, Action<Painter> Paint, Vector2 Pivot, float PixelsPerUnit);
}

using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

/// <summary>A saved frame read back from its PNG.</summary>
public sealed class Screenshot(string path, Texture pixels)
{
    public string Path { get; } = path;

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = ((y * pixels.Width) + x) * 4;
        return (pixels.Pixels[i], pixels.Pixels[i + 1], pixels.Pixels[i + 2]);
    }

    /// <summary>Whether the pixel is within <paramref name="tolerance"/> of the colour on every channel.</summary>
    public bool IsNear(int x, int y, Color expected, int tolerance = 12)
    {
        (byte r, byte g, byte b) = At(x, y);
        return Math.Abs(r - expected.R8) <= tolerance && Math.Abs(g - expected.G8) <= tolerance && Math.Abs(b - expected.B8) <= tolerance;
    }

    /// <summary>How many pixels of the rectangle (top left and size, in pixels) are near the colour.</summary>
    public int CountNear(int x0, int y0, int width, int height, Color expected, int tolerance = 12)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + height); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + width); x++)
            {
                n += IsNear(x, y, expected, tolerance) ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>Distinct colours in a coarse sample of the picture (a blank frame has one).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += 7)
        {
            for (int x = 0; x < Width; x += 7)
            {
                (byte r, byte g, byte b) = At(x, y);
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    public override string ToString() => Path;
}

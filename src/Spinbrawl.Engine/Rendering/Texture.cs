namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// An RGBA8 image made at run time (straight alpha, rows top to bottom). The window backend uploads
/// it the first time it is drawn and again whenever <see cref="Version"/> has grown.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows when the pixels change; call <see cref="MarkChanged"/> after writing them.</summary>
    public int Version { get; private set; }

    /// <summary>Bilinear filtering when drawn scaled (the default); off for crisp pixel art and tiles.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whatever the backend keeps for this texture (its GPU handle).</summary>
    public object? BackendHandle { get; set; }

    public int BackendVersion { get; set; } = -1;

    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} {Width}x{Height}";
}

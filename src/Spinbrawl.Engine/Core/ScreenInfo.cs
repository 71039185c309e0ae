namespace Spinbrawl.Engine.Core;

/// <summary>The size of the drawing surface in pixels, refreshed from the backend every frame.</summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    internal ScreenInfo(int width, int height)
    {
        Set(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => Height <= 0 ? 16f / 9f : (float)Width / Height;

    internal void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

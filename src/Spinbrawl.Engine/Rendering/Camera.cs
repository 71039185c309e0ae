using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// An orthographic world camera at its object's position. <see cref="OrthographicSize"/> is half the
/// visible height in world units; the visible width follows the screen's aspect. On a screen narrower
/// than <see cref="MinimumAspect"/> the view grows taller instead, so the width framed at that aspect
/// stays in view whatever the window's shape. Screen points are pixels from the top left (y down);
/// viewport points run 0..1 from the bottom left (y up).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex(0x1E2A3A);

    /// <summary>The narrowest aspect whose full width is always shown (16:9 by default; 0 turns the widening off).</summary>
    public float MinimumAspect { get; set; } = 16f / 9f;

    public float Aspect => Runtime.Screen.Aspect;

    /// <summary>Half the height actually shown: <see cref="OrthographicSize"/>, grown on screens narrower than <see cref="MinimumAspect"/>.</summary>
    public float VisibleHalfHeight
    {
        get
        {
            float aspect = Aspect;
            return MinimumAspect > 0f && aspect < MinimumAspect ? OrthographicSize * MinimumAspect / aspect : OrthographicSize;
        }
    }

    /// <summary>Screen pixels per world unit at the current screen size.</summary>
    public float PixelsPerUnit => Runtime.Screen.Height / (2f * VisibleHalfHeight);

    /// <summary>Visible world rectangle.</summary>
    public RectF WorldBounds
    {
        get
        {
            float h = VisibleHalfHeight * 2f;
            float w = h * Aspect;
            return RectF.FromCenter(Transform.Position, new Vector2(w, h));
        }
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        ScreenInfo s = Runtime.Screen;
        Vector2 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(((world.X - c.X) * ppu) + (s.Width * 0.5f), (s.Height * 0.5f) - ((world.Y - c.Y) * ppu));
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        ScreenInfo s = Runtime.Screen;
        Vector2 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(((screen.X - (s.Width * 0.5f)) / ppu) + c.X, (((s.Height * 0.5f) - screen.Y) / ppu) + c.Y);
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport)
    {
        RectF b = WorldBounds;
        return new Vector2(b.X + (viewport.X * b.Width), b.Y + (viewport.Y * b.Height));
    }

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        RectF b = WorldBounds;
        return new Vector2((world.X - b.X) / b.Width, (world.Y - b.Y) / b.Height);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        ScreenInfo s = Runtime.Screen;
        return new Vector2(screen.X / s.Width, 1f - (screen.Y / s.Height));
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewport)
    {
        ScreenInfo s = Runtime.Screen;
        return new Vector2(viewport.X * s.Width, (1f - viewport.Y) * s.Height);
    }
}

using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// An orthographic world camera at its object's position, drawing into the screen's picture
/// (<see cref="ScreenInfo.Picture"/>: the whole window, or the centred rectangle of the game's shape
/// with bars around it). <see cref="OrthographicSize"/> is half the visible height in world units; the
/// visible width follows the picture's shape. On a picture narrower than <see cref="MinimumAspect"/>
/// the view grows taller instead, so the width framed at that aspect stays in view. Moving the camera's
/// object or changing its size moves or zooms the view inside the picture. Screen points are window
/// pixels from the top left (y down); viewport points run 0..1 over the picture from its bottom left (y up).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex(0x1E2A3A);

    /// <summary>The narrowest aspect whose full width is always shown (16:9 by default; 0 turns the widening off).</summary>
    public float MinimumAspect { get; set; } = 16f / 9f;

    /// <summary>The shape of the picture the camera draws into, width over height.</summary>
    public float Aspect => Runtime.Screen.PictureShape;

    /// <summary>Half the height actually shown: <see cref="OrthographicSize"/>, grown on pictures narrower than <see cref="MinimumAspect"/>.</summary>
    public float VisibleHalfHeight
    {
        get
        {
            // A picture of exactly the minimum shape is not widened by a rounding error.
            float aspect = Aspect;
            return MinimumAspect > 0f && aspect < MinimumAspect * 0.9999f ? OrthographicSize * MinimumAspect / aspect : OrthographicSize;
        }
    }

    /// <summary>Screen pixels per world unit at the current picture size.</summary>
    public float PixelsPerUnit => Runtime.Screen.Picture.Height / (2f * VisibleHalfHeight);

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
        Vector2 centre = Runtime.Screen.Picture.Center;
        Vector2 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(((world.X - c.X) * ppu) + centre.X, centre.Y - ((world.Y - c.Y) * ppu));
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        Vector2 centre = Runtime.Screen.Picture.Center;
        Vector2 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(((screen.X - centre.X) / ppu) + c.X, ((centre.Y - screen.Y) / ppu) + c.Y);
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
        RectF p = Runtime.Screen.Picture;
        return new Vector2((screen.X - p.X) / p.Width, 1f - ((screen.Y - p.Y) / p.Height));
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewport)
    {
        RectF p = Runtime.Screen.Picture;
        return new Vector2(p.X + (viewport.X * p.Width), p.Y + ((1f - viewport.Y) * p.Height));
    }
}

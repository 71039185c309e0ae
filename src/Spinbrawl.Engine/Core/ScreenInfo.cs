using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Core;

/// <summary>
/// The drawing surface in pixels, refreshed from the backend every frame, and the picture drawn on it.
/// With a <see cref="PictureAspect"/> the game is one picture of that shape: the largest rectangle of it
/// that fits, centred (<see cref="Picture"/>), with bars of <see cref="BarColor"/> beside it or above and
/// below it; the world camera and every canvas are laid out in that rectangle, so on any window shape
/// they keep together and keep their proportions. Without one (0, the default) the picture is the whole
/// window. Invariant: <see cref="Picture"/> lies inside the window and has exactly the picture's shape
/// (its edges need not fall on whole pixels; the backend clips to the nearest ones).
/// </summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private float _pictureAspect;

    internal ScreenInfo(int width, int height)
    {
        Set(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The window's own shape, width over height.</summary>
    public float Aspect => Height <= 0 ? 16f / 9f : (float)Width / Height;

    /// <summary>The picture's shape, width over height (16/9 for a 16:9 picture); 0: the whole window, without bars.</summary>
    public float PictureAspect
    {
        get => _pictureAspect;
        set
        {
            _pictureAspect = float.IsFinite(value) && value > 0f ? value : 0f;
            UpdatePicture();
        }
    }

    /// <summary>Where the picture lies, in window pixels from the top left (y down).</summary>
    public RectF Picture { get; private set; }

    /// <summary>The shape of <see cref="Picture"/>, width over height.</summary>
    public float PictureShape => Picture.Width / Picture.Height;

    /// <summary>True when the picture leaves bars (of half a pixel or more): the window has another shape.</summary>
    public bool HasBars => Picture.Width < Width - 0.5f || Picture.Height < Height - 0.5f;

    /// <summary>The colour of the bars around the picture.</summary>
    public Color BarColor { get; set; } = Color.Black;

    internal void Set(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        UpdatePicture();
    }

    private void UpdatePicture()
    {
        float w = Width, h = Height;
        if (_pictureAspect > 0f)
        {
            if (w / h > _pictureAspect)
            {
                w = h * _pictureAspect;
            }
            else
            {
                h = w / _pictureAspect;
            }
        }

        Picture = new RectF((Width - w) * 0.5f, (Height - h) * 0.5f, w, h);
    }
}

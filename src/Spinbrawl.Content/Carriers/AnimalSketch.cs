using System.Numerics;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Carriers;

/// <summary>
/// Draws one animal frame in the animal's own pixels: the origin at its anchor (the feet of a ground
/// animal, the body's middle of a flying one), x toward the way it faces, y down, all of it turned by
/// <see cref="Tilt"/> degrees (clockwise on screen) and lifted by <see cref="Lift"/> pixels. Every shape
/// is a polygon, so turned ellipses stay ellipses, and every filled shape gets the arena's ink outline.
/// </summary>
internal sealed class AnimalSketch
{
    public const float Outline = 3.5f;
    private const int EllipsePoints = 32;

    public static readonly Color Ink = ArenaPalette.Ink;

    private static readonly Color White = Color.FromHex(0xFFFFFF);

    private readonly Painter _p;
    private readonly Vector2 _origin;
    private readonly Vector2[] _points = new Vector2[EllipsePoints * 2];
    private float _cos = 1f;
    private float _sin;
    private float _tilt;

    public AnimalSketch(Painter painter, Vector2 origin)
    {
        _p = painter;
        _origin = origin;
    }

    /// <summary>Turn of the whole figure about its anchor, in degrees clockwise on screen.</summary>
    public float Tilt
    {
        get => _tilt;
        set
        {
            _tilt = value;
            float radians = value * MathF.PI / 180f;
            _cos = MathF.Cos(radians);
            _sin = MathF.Sin(radians);
        }
    }

    /// <summary>Pixels the whole figure is raised by.</summary>
    public float Lift { get; set; }

    /// <summary>A point of the figure, in painter pixels.</summary>
    public Vector2 At(float x, float y)
    {
        float ly = y - Lift;
        return _origin + new Vector2((x * _cos) - (ly * _sin), (x * _sin) + (ly * _cos));
    }

    /// <summary>A linear gradient between two figure points.</summary>
    public Paint Gradient(float x0, float y0, float x1, float y1, Color from, Color to) => Paint.Linear(At(x0, y0), At(x1, y1), from, to);

    /// <summary>A radial gradient about a figure point.</summary>
    public Paint Radial(float x, float y, float r, Color inner, Color outer) => Paint.Radial(At(x, y), r, inner, outer);

    /// <summary>An ellipse about (x, y), its x radius turned by <paramref name="degrees"/> from the figure's x axis.</summary>
    public void Ellipse(float x, float y, float rx, float ry, in Paint fill, float degrees = 0f, bool outline = true)
    {
        Span<Vector2> pts = _points.AsSpan(0, EllipsePoints);
        float a = degrees * MathF.PI / 180f;
        float ca = MathF.Cos(a), sa = MathF.Sin(a);
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * MathF.Tau / pts.Length;
            float ex = MathF.Cos(t) * rx, ey = MathF.Sin(t) * ry;
            pts[i] = At(x + (ex * ca) - (ey * sa), y + (ex * sa) + (ey * ca));
        }

        Fill(pts, fill, outline);
    }

    public void Circle(float x, float y, float r, in Paint fill, bool outline = true) => Ellipse(x, y, r, r, fill, 0f, outline);

    /// <summary>A closed polygon through figure points given as (x, y) pairs.</summary>
    public void Polygon(ReadOnlySpan<float> xy, in Paint fill, bool outline = true)
    {
        int n = xy.Length / 2;
        Span<Vector2> pts = _points.AsSpan(0, n);
        for (int i = 0; i < n; i++)
        {
            pts[i] = At(xy[2 * i], xy[(2 * i) + 1]);
        }

        Fill(pts, fill, outline);
    }

    /// <summary>A pointed leaf (an ear, a wing, a feather) from its root to its tip, <paramref name="width"/> across at the middle.</summary>
    public void Leaf(Vector2 root, Vector2 tip, float width, in Paint fill, bool outline = true, float bulge = 0f)
    {
        const int Side = 12;
        Span<Vector2> pts = _points.AsSpan(0, Side * 2);
        Vector2 d = tip - root;
        Vector2 n = Vector2.Normalize(new Vector2(-d.Y, d.X));
        for (int i = 0; i < Side; i++)
        {
            float t = i / (float)(Side - 1);
            float half = MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) * width * 0.5f;
            Vector2 c = root + (d * t) + (n * bulge * MathF.Sin(MathF.PI * t));
            Vector2 l = c + (n * half), r = c - (n * half);
            pts[i] = At(l.X, l.Y);
            pts[(Side * 2) - 1 - i] = At(r.X, r.Y);
        }

        Fill(pts, fill, outline);
    }

    /// <summary>
    /// The slice of an ellipse about (x, y) between the figure x values <paramref name="x0"/> and
    /// <paramref name="x1"/> (a stripe across a bee's body, a plate of a shell).
    /// </summary>
    public void EllipseBand(float x, float y, float rx, float ry, float x0, float x1, in Paint fill)
    {
        const int Side = 10;
        Span<Vector2> pts = _points.AsSpan(0, Side * 2);
        for (int i = 0; i < Side; i++)
        {
            float bx = x0 + ((x1 - x0) * i / (Side - 1));
            float u = Math.Clamp((bx - x) / rx, -1f, 1f);
            float h = ry * MathF.Sqrt(1f - (u * u));
            pts[i] = At(bx, y - h);
            pts[(Side * 2) - 1 - i] = At(bx, y + h);
        }

        Fill(pts, fill, outline: false);
    }

    /// <summary>A limb or stroke: an ink line with the colour inside it.</summary>
    public void Limb(float x0, float y0, float x1, float y1, float width, Color color)
    {
        Vector2 a = At(x0, y0), b = At(x1, y1);
        _p.Line(a, b, width + Outline, Ink);
        _p.Line(a, b, width, color);
    }

    /// <summary>A bare line with no outline (a mouth, a nostril, a crease).</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float width, Color color) => _p.Line(At(x0, y0), At(x1, y1), width, color);

    /// <summary>An arc about (x, y) from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 toward the figure's x axis, 90 down).</summary>
    public void Arc(float x, float y, float r, float fromDegrees, float toDegrees, float width, Color color)
    {
        const int Steps = 10;
        Vector2 prev = default;
        for (int i = 0; i <= Steps; i++)
        {
            float a = (fromDegrees + ((toDegrees - fromDegrees) * i / Steps)) * MathF.PI / 180f;
            Vector2 q = At(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r));
            if (i > 0)
            {
                _p.Line(prev, q, width, color);
            }

            prev = q;
        }
    }

    /// <summary>A round eye looking forward, or a happy closed one (an upturned arc).</summary>
    public void Eye(float x, float y, float r, bool happy)
    {
        if (happy)
        {
            Arc(x, y + (r * 0.4f), r, 200f, 340f, MathF.Max(2.5f, r * 0.55f), Ink);
            return;
        }

        Circle(x, y, r, White, outline: false);
        _p.FillCircle(At(x + (r * 0.3f), y), r * 0.62f, Ink);
        _p.FillCircle(At(x + (r * 0.1f), y - (r * 0.3f)), MathF.Max(1.2f, r * 0.22f), White);
    }

    /// <summary>A little four-pointed twinkle (the sparkle of a freed animal), with no turn.</summary>
    public void Twinkle(float x, float y, float size, Color color)
    {
        Vector2 c = At(x, y);
        _p.Glow(c, size * 1.3f, color.WithAlpha(0.7f), 2f);
        _p.FillStar(c, 4, size, size * 0.28f, White);
    }

    private void Fill(ReadOnlySpan<Vector2> pts, in Paint fill, bool outline)
    {
        _p.FillPolygon(pts, fill);
        if (!outline)
        {
            return;
        }

        for (int i = 0; i < pts.Length; i++)
        {
            _p.Line(pts[i], pts[(i + 1) % pts.Length], Outline, Ink);
        }
    }
}

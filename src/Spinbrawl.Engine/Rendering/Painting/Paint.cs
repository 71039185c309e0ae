using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// What a shape is filled with: one colour, or a gradient between two colours along a line or
/// out from a centre. Gradient points are in the painter's pixel coordinates; colours are
/// interpolated with straight alpha and held at the end colours beyond the gradient's ends.
/// </summary>
public readonly struct Paint
{
    private readonly Vector2 _origin;

    // Linear: the gradient direction divided by its squared length, so t = dot(p - origin, _axis).
    // Radial: (1 / radius, 0).
    private readonly Vector2 _axis;

    private Paint(PaintKind kind, Color from, Color to, Vector2 origin, Vector2 axis)
    {
        Kind = kind;
        From = from;
        To = to;
        _origin = origin;
        _axis = axis;
    }

    public PaintKind Kind { get; }

    /// <summary>The colour of a solid paint, or a gradient's colour at its start (or centre).</summary>
    public Color From { get; }

    /// <summary>A gradient's colour at its end (or rim).</summary>
    public Color To { get; }

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, Vector2.Zero, Vector2.Zero);

    /// <summary>From <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color fromColor, Color toColor)
    {
        Vector2 d = to - from;
        float lengthSquared = d.LengthSquared();
        Vector2 axis = lengthSquared > 1e-12f ? d / lengthSquared : Vector2.Zero;
        return new Paint(PaintKind.Linear, fromColor, toColor, from, axis);
    }

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, center, new Vector2(radius > 1e-6f ? 1f / radius : 0f, 0f));

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at a point (pixel coordinates of the painter).</summary>
    public Color At(float x, float y)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
                return Color.Lerp(From, To, ((x - _origin.X) * _axis.X) + ((y - _origin.Y) * _axis.Y));
            case PaintKind.Radial:
                float dx = x - _origin.X;
                float dy = y - _origin.Y;
                return Color.Lerp(From, To, MathF.Sqrt((dx * dx) + (dy * dy)) * _axis.X);
            default:
                return From;
        }
    }
}

using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// Paints anti-aliased shapes into a <see cref="Texture"/>'s RGBA8 pixels with source-over blending
/// (straight alpha). Coordinates are pixels from the top left of the painter's region, which is the
/// whole texture or a rectangle of it; nothing is ever written outside the region. Each shape's
/// coverage of a pixel comes from its signed distance at the pixel's centre, so edges are smooth
/// without supersampling. Every call marks the texture changed.
/// </summary>
public sealed class Painter
{
    private readonly Texture _texture;
    private readonly int _left;
    private readonly int _top;
    private float[] _polygon = new float[32];

    public Painter(Texture texture)
        : this(texture, 0, 0, texture.Width, texture.Height)
    {
    }

    /// <summary>A painter over the region (x, y, width, height) of the texture, clipped to the texture.</summary>
    public Painter(Texture texture, int x, int y, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _texture = texture;
        _left = Math.Clamp(x, 0, texture.Width);
        _top = Math.Clamp(y, 0, texture.Height);
        Width = Math.Clamp(x + width, 0, texture.Width) - _left;
        Height = Math.Clamp(y + height, 0, texture.Height) - _top;
    }

    public Texture Texture => _texture;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Blends the paint over the whole region (a sky gradient, a tint).</summary>
    public void Fill(in Paint paint)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Blend(x, y, paint.At(x + 0.5f, y + 0.5f), 1f);
            }
        }

        _texture.MarkChanged();
    }

    public void FillCircle(Vector2 center, float radius, in Paint paint) =>
        Cover(new CircleShape(center.X, center.Y, radius), center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, paint);

    /// <summary>The band between two radii around a centre.</summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, in Paint paint)
    {
        float inner = MathF.Max(0f, MathF.Min(innerRadius, outerRadius));
        float outer = MathF.Max(innerRadius, outerRadius);
        Cover(new RingShape(center.X, center.Y, inner, outer), center.X - outer, center.Y - outer, center.X + outer, center.Y + outer, paint);
    }

    /// <summary>An outline of the given thickness lying inside the circle's edge.</summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, in Paint paint) =>
        FillRing(center, radius - thickness, radius, paint);

    public void FillEllipse(Vector2 center, Vector2 radii, in Paint paint)
    {
        float rx = MathF.Max(MathF.Abs(radii.X), 1e-3f);
        float ry = MathF.Max(MathF.Abs(radii.Y), 1e-3f);
        Cover(new EllipseShape(center.X, center.Y, rx, ry), center.X - rx, center.Y - ry, center.X + rx, center.Y + ry, paint);
    }

    /// <summary>A rectangle (top left and size) with corners rounded by <paramref name="radius"/>; 0 gives square corners.</summary>
    public void FillRoundedRect(RectF rect, float radius, in Paint paint) => RoundedRect(rect, radius, 0f, paint);

    /// <summary>An outline of the given thickness lying inside the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, in Paint paint) =>
        RoundedRect(rect, radius, MathF.Max(thickness, 1e-3f), paint);

    /// <summary>A line of the given thickness from <paramref name="a"/> to <paramref name="b"/> with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, in Paint paint)
    {
        float h = thickness * 0.5f;
        Cover(
            new CapsuleShape(a.X, a.Y, b.X, b.Y, h),
            MathF.Min(a.X, b.X) - h,
            MathF.Min(a.Y, b.Y) - h,
            MathF.Max(a.X, b.X) + h,
            MathF.Max(a.Y, b.Y) + h,
            paint);
    }

    /// <summary>A closed polygon through the points, convex or concave, in either winding.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, in Paint paint, FillRule rule = FillRule.NonZero)
    {
        if (points.Length < 3)
        {
            return;
        }

        if (_polygon.Length < points.Length * 2)
        {
            _polygon = new float[points.Length * 4];
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i];
            _polygon[2 * i] = p.X;
            _polygon[(2 * i) + 1] = p.Y;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        Cover(new PolygonShape(_polygon, points.Length, rule), minX, minY, maxX, maxY, paint);
    }

    /// <summary>
    /// A star of <paramref name="points"/> tips (2 to 32) at <paramref name="outerRadius"/>, with the notches
    /// between them at <paramref name="innerRadius"/>; the first tip points at <paramref name="firstTipDegrees"/>
    /// (0 right, 90 down: the default points up) and the others follow clockwise.
    /// </summary>
    public void FillStar(Vector2 center, int points, float outerRadius, float innerRadius, in Paint paint, float firstTipDegrees = -90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(points, 32);
        Span<Vector2> star = stackalloc Vector2[points * 2];
        float step = 180f / points;
        for (int i = 0; i < star.Length; i++)
        {
            star[i] = center + (Angles.FromDegrees(firstTipDegrees + (i * step)) * ((i & 1) == 0 ? outerRadius : innerRadius));
        }

        FillPolygon(star, paint);
    }

    /// <summary>
    /// A soft light: the colour's alpha falls from full at the centre to nothing at the radius,
    /// as (1 − distance / radius) to the power <paramref name="falloff"/> (higher is tighter).
    /// </summary>
    public void Glow(Vector2 center, float radius, Color color, float falloff = 2f)
    {
        if (radius <= 0f)
        {
            return;
        }

        GetSpan(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, out int x0, out int y0, out int x1, out int y1);
        float inverse = 1f / radius;
        for (int y = y0; y < y1; y++)
        {
            float dy = y + 0.5f - center.Y;
            for (int x = x0; x < x1; x++)
            {
                float dx = x + 0.5f - center.X;
                float t = 1f - (MathF.Sqrt((dx * dx) + (dy * dy)) * inverse);
                if (t > 0f)
                {
                    Blend(x, y, color, MathF.Pow(t, falloff));
                }
            }
        }

        _texture.MarkChanged();
    }

    private void RoundedRect(RectF rect, float radius, float thickness, in Paint paint)
    {
        float hw = MathF.Abs(rect.Width) * 0.5f;
        float hh = MathF.Abs(rect.Height) * 0.5f;
        float r = Math.Clamp(radius, 0f, MathF.Min(hw, hh));
        Vector2 c = rect.Center;
        Cover(new RoundedRectShape(c.X, c.Y, hw, hh, r, thickness), c.X - hw, c.Y - hh, c.X + hw, c.Y + hh, paint);
    }

    /// <summary>Blends the paint into every pixel of the bounds by the shape's coverage.</summary>
    private void Cover<TShape>(TShape shape, float minX, float minY, float maxX, float maxY, in Paint paint)
        where TShape : struct, IShape
    {
        GetSpan(minX, minY, maxX, maxY, out int x0, out int y0, out int x1, out int y1);
        bool solid = paint.Kind == PaintKind.Solid;
        Color color = paint.From;
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                float coverage = 0.5f - shape.Distance(px, py);
                if (coverage <= 0f)
                {
                    continue;
                }

                Blend(x, y, solid ? color : paint.At(px, py), MathF.Min(coverage, 1f));
            }
        }

        _texture.MarkChanged();
    }

    /// <summary>The region's pixels that a box (widened by one pixel for the soft edge) can touch.</summary>
    private void GetSpan(float minX, float minY, float maxX, float maxY, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Clamp((int)MathF.Floor(minX - 1f), 0, Width);
        y0 = Math.Clamp((int)MathF.Floor(minY - 1f), 0, Height);
        x1 = Math.Clamp((int)MathF.Ceiling(maxX + 1f), 0, Width);
        y1 = Math.Clamp((int)MathF.Ceiling(maxY + 1f), 0, Height);
    }

    /// <summary>Source-over with straight alpha: the colour at <paramref name="coverage"/> of its alpha over the pixel.</summary>
    private void Blend(int x, int y, Color color, float coverage)
    {
        float sa = color.A * coverage;
        if (sa <= 0f)
        {
            return;
        }

        Span<byte> px = _texture.Pixels.AsSpan((((_top + y) * _texture.Width) + _left + x) * 4, 4);
        if (sa >= 1f)
        {
            px[0] = ToByte(color.R);
            px[1] = ToByte(color.G);
            px[2] = ToByte(color.B);
            px[3] = 255;
            return;
        }

        const float inv = 1f / 255f;
        float da = px[3] * inv;
        float keep = da * (1f - sa);
        float oa = sa + keep;
        float scale = 1f / oa;
        px[0] = ToByte(((color.R * sa) + (px[0] * inv * keep)) * scale);
        px[1] = ToByte(((color.G * sa) + (px[1] * inv * keep)) * scale);
        px[2] = ToByte(((color.B * sa) + (px[2] * inv * keep)) * scale);
        px[3] = ToByte(oa);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}

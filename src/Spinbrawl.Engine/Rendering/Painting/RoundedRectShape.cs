namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// A rectangle with rounded corners, given by centre, half size and corner radius (at most the
/// smaller half size). With a thickness above zero it is only the outline band of that width inside
/// the edge.
/// </summary>
internal readonly struct RoundedRectShape(float cx, float cy, float halfWidth, float halfHeight, float radius, float thickness) : IShape
{
    public float Distance(float x, float y)
    {
        float qx = MathF.Abs(x - cx) - (halfWidth - radius);
        float qy = MathF.Abs(y - cy) - (halfHeight - radius);
        float ox = MathF.Max(qx, 0f);
        float oy = MathF.Max(qy, 0f);
        float d = MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        return thickness > 0f ? MathF.Max(d, -(d + thickness)) : d;
    }
}

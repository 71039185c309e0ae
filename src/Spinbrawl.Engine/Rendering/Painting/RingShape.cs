namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>The band between two concentric circles (inner radius ≤ outer radius).</summary>
internal readonly struct RingShape(float cx, float cy, float inner, float outer) : IShape
{
    public float Distance(float x, float y)
    {
        float dx = x - cx;
        float dy = y - cy;
        float r = MathF.Sqrt((dx * dx) + (dy * dy));
        return MathF.Max(r - outer, inner - r);
    }
}

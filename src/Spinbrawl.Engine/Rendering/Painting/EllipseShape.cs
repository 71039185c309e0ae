namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// An axis-aligned ellipse. The distance is the implicit function divided by its gradient's length:
/// exact on the edge and close to it within the anti-aliasing band, which is all coverage needs.
/// </summary>
internal readonly struct EllipseShape(float cx, float cy, float rx, float ry) : IShape
{
    public float Distance(float x, float y)
    {
        float px = (x - cx) / rx;
        float py = (y - cy) / ry;
        float k = MathF.Sqrt((px * px) + (py * py));
        if (k < 1e-5f)
        {
            return -MathF.Min(rx, ry);
        }

        float gx = px / (rx * k);
        float gy = py / (ry * k);
        return (k - 1f) / MathF.Sqrt((gx * gx) + (gy * gy));
    }
}

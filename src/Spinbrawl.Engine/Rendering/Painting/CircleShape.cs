/*
 * Gives the exact distance from a circle's edge, so a pixel centred on it gets half coverage.
 */
namespace Spinbrawl.Engine.Rendering.Painting;

internal readonly struct CircleShape(float cx, float cy, float radius) : IShape
{
    public float Distance(float x, float y)
    {
        float dx = x - cx;
        float dy = y - cy;
        return MathF.Sqrt((dx * dx) + (dy * dy)) - radius;
    }
}

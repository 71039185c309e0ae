namespace Spinbrawl.Engine.Rendering.Painting;

internal static class Segment
{
    /// <summary>Squared distance from (x, y) to the segment from (ax, ay) to (bx, by).</summary>
    public static float DistanceSquared(float x, float y, float ax, float ay, float bx, float by)
    {
        float wx = x - ax;
        float wy = y - ay;
        float ex = bx - ax;
        float ey = by - ay;
        float lengthSquared = (ex * ex) + (ey * ey);
        float h = lengthSquared > 1e-12f ? Math.Clamp(((wx * ex) + (wy * ey)) / lengthSquared, 0f, 1f) : 0f;
        float dx = wx - (ex * h);
        float dy = wy - (ey * h);
        return (dx * dx) + (dy * dy);
    }
}

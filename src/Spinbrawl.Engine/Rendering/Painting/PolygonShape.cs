namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// A closed polygon (convex or not, any winding) over <c>count</c> points stored x, y, x, y… The
/// distance is to the nearest edge, negative where the fill rule puts the point inside.
/// </summary>
internal readonly struct PolygonShape(float[] points, int count, FillRule rule) : IShape
{
    public float Distance(float x, float y)
    {
        float best = float.MaxValue;
        int winding = 0;
        int j = count - 1;
        for (int i = 0; i < count; i++)
        {
            float x0 = points[2 * j];
            float y0 = points[(2 * j) + 1];
            float x1 = points[2 * i];
            float y1 = points[(2 * i) + 1];

            float ex = x1 - x0;
            float ey = y1 - y0;
            float wx = x - x0;
            float wy = y - y0;
            float lengthSquared = (ex * ex) + (ey * ey);
            float h = lengthSquared > 1e-12f ? Math.Clamp(((wx * ex) + (wy * ey)) / lengthSquared, 0f, 1f) : 0f;
            float dx = wx - (ex * h);
            float dy = wy - (ey * h);
            float d2 = (dx * dx) + (dy * dy);
            if (d2 < best)
            {
                best = d2;
            }

            // Winding number: upward crossings to the right count +1, downward −1.
            float side = (ex * wy) - (ey * wx);
            if (y0 <= y)
            {
                if (y1 > y && side > 0f)
                {
                    winding++;
                }
            }
            else if (y1 <= y && side < 0f)
            {
                winding--;
            }

            j = i;
        }

        bool inside = rule == FillRule.EvenOdd ? (winding & 1) != 0 : winding != 0;
        float distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}

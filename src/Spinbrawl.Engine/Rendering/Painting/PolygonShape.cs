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

            float d2 = Segment.DistanceSquared(x, y, x0, y0, x1, y1);
            if (d2 < best)
            {
                best = d2;
            }

            // Winding number: upward crossings to the right count +1, downward −1.
            float side = ((x1 - x0) * (y - y0)) - ((y1 - y0) * (x - x0));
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

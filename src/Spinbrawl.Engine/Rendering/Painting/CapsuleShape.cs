namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>A segment from A to B widened by a half thickness, with round caps.</summary>
internal readonly struct CapsuleShape(float ax, float ay, float bx, float by, float halfThickness) : IShape
{
    public float Distance(float x, float y)
    {
        float pax = x - ax;
        float pay = y - ay;
        float bax = bx - ax;
        float bay = by - ay;
        float lengthSquared = (bax * bax) + (bay * bay);
        float h = lengthSquared > 1e-12f ? Math.Clamp(((pax * bax) + (pay * bay)) / lengthSquared, 0f, 1f) : 0f;
        float dx = pax - (bax * h);
        float dy = pay - (bay * h);
        return MathF.Sqrt((dx * dx) + (dy * dy)) - halfThickness;
    }
}

namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>A segment from A to B widened by a half thickness, with round caps.</summary>
internal readonly struct CapsuleShape(float ax, float ay, float bx, float by, float halfThickness) : IShape
{
    public float Distance(float x, float y) => MathF.Sqrt(Segment.DistanceSquared(x, y, ax, ay, bx, by)) - halfThickness;
}

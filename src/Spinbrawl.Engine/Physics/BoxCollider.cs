/*
 * Gives a collider its rectangular form, both as world bounds and as a physics polygon. A change
 * of size is clamped, stored and announced through ShapeChanged. CreateShape builds a new polygon,
 * while TryReshape rewrites an existing one, and both must describe the same rectangle for the
 * same size, centre and angle.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Spinbrawl.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> world units, centred on the object's position plus the offset, turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            // Keeps each side at least 0.001, so no polygon edge collapses to zero length.
            // Clamping before the comparison means that setting zero twice announces no second
            // change.
            Vector2 size = Vector2.Max(value, new Vector2(0.001f));
            if (size == _size)
            {
                return;
            }

            _size = size;
            ShapeChanged();
        }
    }

    public override RectF Bounds
    {
        get
        {
            Vector2 centre = WorldCenter;
            Vector2 half = _size * 0.5f;
            Vector2 right = Angles.Rotate(new Vector2(half.X, 0f), Transform.Rotation);
            Vector2 up = Angles.Rotate(new Vector2(0f, half.Y), Transform.Rotation);
            // Adding the absolute parts of both turned half-axes gives the box that encloses the
            // rectangle. A 4 by 2 box turned 90 degrees has half-axes (0, 2) and (-1, 0), hence
            // extents (1, 2).
            Vector2 extents = new(MathF.Abs(right.X) + MathF.Abs(up.X), MathF.Abs(right.Y) + MathF.Abs(up.Y));
            return RectF.FromMinMax(centre - extents, centre + extents);
        }
    }

    internal override Shape CreateShape(Vector2 localCenter, float localAngleRadians) =>
        new PolygonShape(
            PolygonTools.CreateRectangle(_size.X * 0.5f, _size.Y * 0.5f, PhysicsWorld.ToAether(localCenter), localAngleRadians),
            ShapeDensity);

    /// <summary>
    /// Writes the rectangle into the polygon's own vertex and normal lists, in the order a new polygon
    /// would keep them (counter-clockwise from the rightmost corner, the lower of two), and recomputes
    /// its mass properties: the same shape as a new one, with nothing allocated.
    /// </summary>
    internal override bool TryReshape(Shape shape, Vector2 localCenter, float localAngleRadians)
    {
        // Refuses before anything is written, so a shape that gets false back is unchanged.
        if (shape is not PolygonShape polygon || polygon.Vertices.Count != 4 || polygon.Normals.Count != 4)
        {
            return false;
        }

        float hx = _size.X * 0.5f, hy = _size.Y * 0.5f;
        var xf = new AetherTransform(PhysicsWorld.ToAether(localCenter), localAngleRadians);
        AetherVector2 c0 = AetherTransform.Multiply(new AetherVector2(-hx, -hy), ref xf);
        AetherVector2 c1 = AetherTransform.Multiply(new AetherVector2(hx, -hy), ref xf);
        AetherVector2 c2 = AetherTransform.Multiply(new AetherVector2(hx, hy), ref xf);
        AetherVector2 c3 = AetherTransform.Multiply(new AetherVector2(-hx, hy), ref xf);
        // Finds the starting corner. Without rotation c1 and c2 tie on X and the lower c1 wins,
        // giving the order c1, c2, c3, c0.
        int first = 0;
        AetherVector2 best = c0;
        for (int i = 1; i < 4; i++)
        {
            AetherVector2 c = Corner(c0, c1, c2, c3, i);
            if (c.X > best.X || (c.X == best.X && c.Y < best.Y))
            {
                first = i;
                best = c;
            }
        }

        Vertices vertices = polygon.Vertices;
        Vertices normals = polygon.Normals;
        for (int i = 0; i < 4; i++)
        {
            vertices[i] = Corner(c0, c1, c2, c3, (first + i) & 3);
        }

        // Needs a second pass because each edge reads the next vertex, which must already hold its
        // new value.
        for (int i = 0; i < 4; i++)
        {
            AetherVector2 edge = vertices[(i + 1) & 3] - vertices[i];
            // A clockwise quarter turn of the edge points outwards because the corners run
            // counter-clockwise: a bottom edge (2, 0) becomes (0, -2), then (0, -1).
            var normal = new AetherVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }

        // Must follow the vertex writes, as this assignment recomputes the mass properties from
        // them.
        polygon.Density = ShapeDensity;
        return true;
    }

    private static AetherVector2 Corner(AetherVector2 c0, AetherVector2 c1, AetherVector2 c2, AetherVector2 c3, int i) => i switch
    {
        0 => c0,
        1 => c1,
        2 => c2,
        _ => c3,
    };
}

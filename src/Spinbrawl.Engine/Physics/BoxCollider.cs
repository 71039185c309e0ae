using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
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
            _size = Vector2.Max(value, new Vector2(0.001f));
            Rebuild();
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
            Vector2 extents = new(MathF.Abs(right.X) + MathF.Abs(up.X), MathF.Abs(right.Y) + MathF.Abs(up.Y));
            return RectF.FromMinMax(centre - extents, centre + extents);
        }
    }

    internal override Shape CreateShape(Vector2 localCenter, float localAngleRadians) =>
        new PolygonShape(
            PolygonTools.CreateRectangle(_size.X * 0.5f, _size.Y * 0.5f, PhysicsWorld.ToAether(localCenter), localAngleRadians),
            ShapeDensity);
}

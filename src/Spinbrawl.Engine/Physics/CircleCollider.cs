/*
 * Supplies the circle shape for Collider's TakeFixture, which calls CreateShape for a new fixture
 * and TryReshape to update a kept one in place.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Spinbrawl.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> world units around the object's position plus the offset.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // Clamping comes before the comparison, so setting 0 and then -1 gives 0.001 both
            // times, and the second set returns without restarting contacts.
            float radius = Math.Max(0.001f, value);
            if (radius == _radius)
            {
                return;
            }

            _radius = radius;
            ShapeChanged();
        }
    }

    public override RectF Bounds => RectF.FromCenter(WorldCenter, new Vector2(_radius * 2f, _radius * 2f));

    internal override Shape CreateShape(Vector2 localCenter, float localAngleRadians) =>
        new CircleShape(_radius, ShapeDensity) { Position = PhysicsWorld.ToAether(localCenter) };

    /// <summary>
    /// The angle is ignored because turning a circle about its centre changes nothing.
    /// </summary>
    internal override bool TryReshape(Shape shape, Vector2 localCenter, float localAngleRadians)
    {
        if (shape is not CircleShape circle)
        {
            return false;
        }

        circle.Radius = _radius;
        circle.Position = PhysicsWorld.ToAether(localCenter);
        return true;
    }
}

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Surface properties of a collider. When two colliders touch, the contact takes the larger of
/// the two bounciness values and the geometric mean of the frictions. A collider without a
/// material uses <see cref="DefaultFriction"/> and no bounce. Materials are values: to change a
/// collider's surface, give it another material.
/// </summary>
public sealed record PhysicsMaterial(float Friction = PhysicsMaterial.DefaultFriction, float Bounciness = 0f)
{
    public const float DefaultFriction = 0.4f;
}

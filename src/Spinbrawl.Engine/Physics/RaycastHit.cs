using System.Numerics;

namespace Spinbrawl.Engine.Physics;

/// <summary>The first collider a line cast meets: where, the surface normal there, and how far along the line.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);

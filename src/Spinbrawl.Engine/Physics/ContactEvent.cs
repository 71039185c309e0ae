using System.Numerics;
using Spinbrawl.Engine.Core;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// A contact change copied out of Aether: which colliders, which objects carried their bodies at the
/// time, and for enter and stay the normal (from A toward B) and up to two world points.
/// Invariant: <see cref="PointCount"/> is 0 for exits and triggers.
/// </summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public bool IsTrigger;
    public Fixture FixtureA;
    public Fixture FixtureB;
    public Collider A;
    public Collider B;
    public SceneObject? BodyObjectA;
    public SceneObject? BodyObjectB;
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;

    public readonly bool IsPair(Fixture a, Fixture b) =>
        (ReferenceEquals(FixtureA, a) && ReferenceEquals(FixtureB, b)) || (ReferenceEquals(FixtureA, b) && ReferenceEquals(FixtureB, a));
}

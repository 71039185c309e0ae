using System.Numerics;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// One contact as seen by one of its two colliders: <see cref="Collider"/> is the receiver's own
/// collider, <see cref="Other"/> the one it touches. <see cref="Normal"/> points from the other
/// collider toward the receiver (a ball resting on a floor hears (0, 1)). Points are world
/// positions; an exit carries none and a zero normal.
/// </summary>
public readonly struct Collision
{
    private readonly Vector2 _point0;
    private readonly Vector2 _point1;

    internal Collision(Collider collider, Collider other, Core.SceneObject otherObject, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1)
    {
        Collider = collider;
        Other = other;
        OtherObject = otherObject;
        Normal = normal;
        PointCount = pointCount;
        _point0 = point0;
        _point1 = point1;
    }

    /// <summary>The receiver's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider touched.</summary>
    public Collider Other { get; }

    /// <summary>The object that carries the other collider's body, or the other collider's own object when it has no body.</summary>
    public Core.SceneObject OtherObject { get; }

    /// <summary>Unit vector from the other collider toward the receiver.</summary>
    public Vector2 Normal { get; }

    /// <summary>Number of contact points, 0 to 2.</summary>
    public int PointCount { get; }

    public Vector2 GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => _point0,
        1 when PointCount > 1 => _point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}

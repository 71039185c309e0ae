using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// A shape that touches other colliders. It belongs to the nearest <see cref="Rigidbody2D"/> on its
/// object or its parents; without one it is a fixed part of the world at its transform. It collides
/// while the component is enabled and its object active; disabling it ends its contacts (with exit
/// callbacks). Its layer is its object's <see cref="SceneObject.Layer"/>. Sizes are world units; the
/// transform's scale is not applied.
/// Out of the world the collider keeps its fixture and shape (and a fixed collider its own body), and
/// takes them back when it returns: a pooled object comes and goes without building them again. The
/// shape is rebuilt in place when its size, offset or place on the body changed meanwhile.
/// Invariant: <see cref="Fixture"/> is set exactly while the collider takes part in the world, and
/// then belongs either to <see cref="AttachedRigidbody"/>'s body or to <see cref="OwnBody"/>; it is
/// then the same object as <see cref="KeptFixture"/>, which out of the world belongs to no body.
/// </summary>
public abstract class Collider : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private PhysicsMaterial? _material;

    internal Fixture? Fixture;
    internal Fixture? KeptFixture;
    internal AetherBody? OwnBody;
    internal AetherBody? KeptOwnBody;

    /// <summary>Whether the fixture is in the world as a trigger: contacts keep the kind they began with.</summary>
    internal bool FixtureIsTrigger;
    internal Rigidbody2D? Attached;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;

    /// <summary>Creation order in the world (set when first enabled); queries list colliders in this order.</summary>
    internal int Serial = -1;

    private bool _shapeChanged;
    private Vector2 _shapeCenter;
    private float _shapeAngle;

    /// <summary>Centre of the shape relative to the object, in the object's rotated frame.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
            {
                return;
            }

            _offset = value;
            Rebuild();
        }
    }

    /// <summary>
    /// A trigger overlaps without pushing and hears trigger callbacks instead of collisions. Changing
    /// it on a collider in the world ends its contacts (exits of the old kind) and lets them begin anew.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The surface material, or null for the default surface; a change reaches contacts that already exist.</summary>
    public PhysicsMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            if (Fixture is not null)
            {
                PhysicsWorld.ApplyMaterial(this);
            }
        }
    }

    /// <summary>The body this collider moves with, or null for a fixed collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    /// <summary>True while the collider takes part in the world.</summary>
    public bool IsInWorld => Fixture is not null;

    /// <summary>World position of the shape's centre.</summary>
    public Vector2 WorldCenter => Transform.Position + Angles.Rotate(_offset, Transform.Rotation);

    /// <summary>The axis-aligned box around the shape in world space.</summary>
    public abstract RectF Bounds { get; }

    protected internal override void OnEnable() => Runtime.Physics.AttachCollider(this);

    protected internal override void OnDisable() => Runtime.Physics.DetachCollider(this);

    /// <summary>Density of every shape: Aether places the centre of mass by it; the mass is the body's own.</summary>
    internal const float ShapeDensity = 1f;

    /// <summary>Makes the shape in the body's local frame.</summary>
    internal abstract Shape CreateShape(Vector2 localCenter, float localAngleRadians);

    /// <summary>Gives an existing shape of this collider's kind its current size at a new place, without allocating; false if it cannot.</summary>
    internal abstract bool TryReshape(Shape shape, Vector2 localCenter, float localAngleRadians);

    /// <summary>
    /// The fixture to put in the world with the shape at <paramref name="localCenter"/> and
    /// <paramref name="localAngleRadians"/> in its body's frame: the kept one, its shape rebuilt in
    /// place if anything about it changed, or a new one the first time (or when the kept shape cannot
    /// take the change).
    /// </summary>
    internal Fixture TakeFixture(Vector2 localCenter, float localAngleRadians)
    {
        Fixture? f = KeptFixture;
        bool same = !_shapeChanged && _shapeCenter == localCenter && _shapeAngle == localAngleRadians;
        if (f is null || (!same && !TryReshape(f.Shape, localCenter, localAngleRadians)))
        {
            f = new Fixture(CreateShape(localCenter, localAngleRadians)) { Tag = this };
            KeptFixture = f;
        }

        _shapeChanged = false;
        _shapeCenter = localCenter;
        _shapeAngle = localAngleRadians;
        return f;
    }

    /// <summary>Called when the shape's own size changes: rebuilds it, now if the collider is in the world.</summary>
    protected void ShapeChanged()
    {
        _shapeChanged = true;
        Rebuild();
    }

    /// <summary>Puts the fixture back after a change of shape or kind; contacts end and begin again.</summary>
    protected void Rebuild()
    {
        if (Fixture is null)
        {
            return;
        }

        Runtime.Physics.DetachCollider(this);
        Runtime.Physics.AttachCollider(this);
    }
}

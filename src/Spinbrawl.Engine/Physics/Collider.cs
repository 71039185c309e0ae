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
/// Invariant: <see cref="Fixture"/> is set exactly while the collider takes part in the world, and
/// then belongs either to <see cref="AttachedRigidbody"/>'s body or to <see cref="OwnBody"/>.
/// </summary>
public abstract class Collider : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private PhysicsMaterial? _material;
    private float _density = 1f;

    internal Fixture? Fixture;
    internal AetherBody? OwnBody;
    internal Rigidbody2D? Attached;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;

    /// <summary>Creation order in the world (set when first enabled); queries list colliders in this order.</summary>
    internal int Serial = -1;

    /// <summary>Centre of the shape relative to the object, in the object's rotated frame.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    /// <summary>A trigger overlaps without pushing and hears trigger callbacks instead of collisions.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (Fixture is not null)
            {
                Fixture.IsSensor = value;
            }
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
                Runtime.Physics.ApplyMaterial(this);
            }
        }
    }

    /// <summary>Used by Aether to place the centre of mass; the body's mass itself is set on the body.</summary>
    public float Density
    {
        get => _density;
        set
        {
            _density = Math.Max(0.0001f, value);
            Rebuild();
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

    /// <summary>Makes the shape in the body's local frame.</summary>
    internal abstract Shape CreateShape(Vector2 localCenter, float localAngleRadians);

    /// <summary>Recreates the fixture after a change of shape; contacts end and begin again.</summary>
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

using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// A body simulated by the physics world. Colliders on its object and on child objects (down to the
/// next body) move with it. The body exists while the component is enabled and its object active;
/// its settings may be set before that and are kept across deactivation.
/// Units: world units, seconds, degrees (angular velocity in degrees per second, counter-clockwise).
/// Gravity: the world's gravity times <see cref="GravityScale"/>, applied to dynamic bodies only.
/// Out of the world the Aether body is kept (bare, its fixtures back with their colliders) and comes
/// back on the next enable, so a pooled object does not build a new one each time it is taken.
/// Invariant: while <see cref="Body"/> is set, the object's transform and the body agree after every
/// physics step and after every direct placement; it is then the same object as <see cref="KeptBody"/>.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType _bodyType;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _fixedRotation;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal readonly List<Collider> Colliders = new();
    internal AetherBody? Body;
    internal AetherBody? KeptBody;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    internal bool HasPendingMove;
    internal Vector2 PendingMove;
    internal Vector2 VelocityBeforeMove;

    public RigidbodyType BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Body is not null)
            {
                Body.BodyType = ToAether(value);
                ApplyMass();
                Runtime.Physics.BodyTypeChanged();
            }
        }
    }

    /// <summary>Mass of a dynamic body, whatever its colliders' sizes (1 unless set).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = Math.Max(0.0001f, value);
            ApplyMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = Math.Max(0f, value);
            if (Body is not null)
            {
                Body.LinearDamping = _linearDamping;
            }
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = Math.Max(0f, value);
            if (Body is not null)
            {
                Body.AngularDamping = _angularDamping;
            }
        }
    }

    /// <summary>When set, contacts and impulses never turn the body.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Body is not null)
            {
                Body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>When off, the body neither moves nor touches anything; its contacts end at once.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value)
            {
                return;
            }

            _simulated = value;
            if (Body is not null)
            {
                Body.Enabled = value;
            }
        }
    }

    public Vector2 LinearVelocity
    {
        get => Body is null ? _velocity : PhysicsWorld.FromAether(Body.LinearVelocity);
        set
        {
            _velocity = value;
            if (Body is not null)
            {
                Body.LinearVelocity = PhysicsWorld.ToAether(value);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * Angles.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value * Angles.Deg2Rad;
            }
        }
    }

    /// <summary>The body's world position. Setting it places body and transform there at once.</summary>
    public Vector2 Position
    {
        get => Body is null ? Transform.Position : PhysicsWorld.FromAether(Body.Position);
        set
        {
            Transform.Position = value;
            HasPendingMove = false;
            if (Body is not null)
            {
                Runtime.Physics.PlaceBody(this);
            }
        }
    }

    /// <summary>The body's rotation in degrees. Setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Rotation * Angles.Rad2Deg;
        set
        {
            Transform.Rotation = value;
            if (Body is not null)
            {
                Runtime.Physics.PlaceBody(this);
            }
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step; it ends that step
    /// exactly there with its velocity as before. Only the last request before a step counts.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        PendingMove = position;
        HasPendingMove = true;
    }

    /// <summary>Changes the velocity by <paramref name="impulse"/> divided by the mass, at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is null || _bodyType != RigidbodyType.Dynamic)
        {
            return;
        }

        Body.ApplyLinearImpulse(PhysicsWorld.ToAether(impulse));
    }

    protected internal override void OnEnable() => Runtime.Physics.AddBody(this);

    protected internal override void OnDisable()
    {
        if (Body is not null)
        {
            _velocity = PhysicsWorld.FromAether(Body.LinearVelocity);
            _angularVelocity = Body.AngularVelocity * Angles.Rad2Deg;
        }

        Runtime.Physics.RemoveBody(this);
    }

    /// <summary>Called by the world when the body joins it (new or kept): copies the settings into it.</summary>
    internal void Configure(AetherBody body)
    {
        Body = body;
        body.ResetDynamics();
        body.Tag = this;
        body.BodyType = ToAether(_bodyType);
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;

        // Discrete contacts: the world's substeps keep every move short instead. Aether's continuous
        // solver allocates for every touching pair in every step.
        body.IgnoreCCD = true;
        body.FixedRotation = _fixedRotation;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.LinearVelocity = PhysicsWorld.ToAether(_velocity);
        body.AngularVelocity = _angularVelocity * Angles.Deg2Rad;
        body.Enabled = _simulated;
        ApplyMass();
    }

    /// <summary>Aether recomputes mass from the fixtures whenever they change; this puts ours back.</summary>
    internal void ApplyMass()
    {
        if (Body is null || Body.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }

        float computed = Body.Mass;
        float inertia = Body.Inertia;
        Body.Mass = _mass;
        if (!_fixedRotation && computed > 0f && inertia > 0f)
        {
            Body.Inertia = inertia * (_mass / computed);
        }
    }

    private static AetherBodyType ToAether(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}

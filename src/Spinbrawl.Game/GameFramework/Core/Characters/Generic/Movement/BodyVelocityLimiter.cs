using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Core.Physics;

/// <summary>Caps the speed of the rigid body on its own object every physics step; the direction is kept.</summary>
public sealed class BodyVelocityLimiter : Component
{
    /// <summary>The top speed allowed (editor-set).</summary>
    public float _maxSpeed = 5.0f;

    private Rigidbody2D? _rb;

    protected override void Awake() => _rb = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (_rb is null)
        {
            return;
        }

        Vector2 v = _rb.LinearVelocity;
        if (v.LengthSquared() > _maxSpeed * _maxSpeed)
        {
            _rb.LinearVelocity = Vector2.Normalize(v) * _maxSpeed;
        }
    }
}

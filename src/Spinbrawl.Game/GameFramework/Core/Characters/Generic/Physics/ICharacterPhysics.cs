using System.Numerics;
using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Characters.Generic.Physics;

/// <summary>
/// A character's body. Every other part moves, stops, weighs or re-layers the character through
/// this interface only.
/// </summary>
public interface ICharacterPhysics
{
    /// <summary>The body's position as (x, y, 0).</summary>
    Vector3 Position { get; }

    /// <summary>Moves the body to (x, y) during the next physics step; z is ignored.</summary>
    void SetPosition(Vector3 position);

    /// <summary>Places the body at the position at once.</summary>
    void SetPosition(Vector2 position);

    /// <summary>The transform of the character's root object.</summary>
    Transform GetTransform();

    Vector2 GetPosition();

    Vector2 GetVelocity();

    void SetVelocity(Vector2 velocity);

    /// <summary>Zero linear velocity; angular velocity is left alone.</summary>
    void StopMovement();

    /// <summary>Sets the body's gravity scale.</summary>
    void SetGravity(float gravity);

    void SetSimulationActive(bool active);

    float LinearVelocityX { get; }

    float LinearVelocityY { get; }

    /// <summary>0 when |vx| &lt; 0.01, otherwise the sign of vx.</summary>
    float GetHorizontalDirection();

    /// <summary>The latest ground test, made every physics step.</summary>
    bool IsGrounded { get; }

    /// <summary>Puts the character's own object on the named physics layer.</summary>
    void SetCollisionLayer(string layerName);

    Vector2 GetSavedVelocity();

    void SaveVelocity();

    void RestoreVelocity();
}

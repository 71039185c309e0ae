using System.Numerics;
using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Characters.Generic.Graphics;

/// <summary>
/// The look of a character's sprite apart from its animation: facing, blinking, shaking, the
/// teleport rotation and the spin-dash flags.
/// </summary>
public interface ICharacterGraphics
{
    /// <summary>Restarts the blink routine.</summary>
    void StartBlink();

    /// <summary>Ends blinking with the sprite visible.</summary>
    void StopBlink();

    /// <summary>Last facing: +1 right, -1 left.</summary>
    float LastDirection { get; }

    bool IsFlipped { get; }

    Transform SpriteTransform { get; }

    /// <summary>Faces right for a positive direction, left for a negative one, nothing for 0.</summary>
    void FaceDirection(float direction);

    void ResetRotation();

    void ApplyShake(float intensity, float duration);

    void SetSpinDashAllowed(bool allowed);

    void SetSpinDashSpeed(bool fastEnough);

    /// <summary>Rotates the sprite to point along the direction.</summary>
    void FaceTeleportDirection(Vector2 direction);
}

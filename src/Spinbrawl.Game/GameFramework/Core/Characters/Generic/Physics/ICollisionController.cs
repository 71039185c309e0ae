using System.Numerics;
using GameFramework.Core.Characters.Generic.Physics;

/// <summary>
/// Switches a character between its ball and standing colliders, turns the ball's bounce on and
/// off, and keeps the wall, ground and player contact flags.
/// </summary>
public interface ICollisionController
{
    /// <summary>Enables one collider, disables the other and remembers the enabled one.</summary>
    void SetMode(CharacterCollisionMode mode);

    /// <summary>Gives the current collider the bounce material, or takes it away.</summary>
    void SetBounce(bool active);

    bool HasWallContact { get; }

    Vector2 LastWallNormal { get; }

    bool HasGroundContact { get; }

    bool HasPlayerContact { get; }

    void ClearPlayerContact();
}

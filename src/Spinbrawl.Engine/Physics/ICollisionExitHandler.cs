namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Hears a contact end: the colliders parted, or one was disabled, re-layered or destroyed.
/// Called after the physics step, on components of the collider's object and of its body's object.
/// </summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}

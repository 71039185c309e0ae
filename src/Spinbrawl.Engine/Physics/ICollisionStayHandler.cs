namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Hears, after every physics step, each contact that goes on touching.
/// Called after the physics step, on components of the collider's object and of its body's object.
/// </summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}

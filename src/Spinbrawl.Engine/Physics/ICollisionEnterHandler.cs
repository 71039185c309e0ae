namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Hears a collider of its object start touching another (neither a trigger).
/// Called after the physics step, on components of the collider's object and of its body's object.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

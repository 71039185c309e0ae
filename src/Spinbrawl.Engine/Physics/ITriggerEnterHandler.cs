namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Hears a collider of its object start overlapping another where either is a trigger.
/// Called after the physics step, on components of the collider's object and of its body's object.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Hears a trigger overlap end, also when either collider was disabled, re-layered or destroyed.
/// Called after the physics step, on components of the collider's object and of its body's object.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

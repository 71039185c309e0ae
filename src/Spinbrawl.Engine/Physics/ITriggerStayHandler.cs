namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Hears, after every physics step, each trigger overlap that goes on.
/// Called after the physics step, on components of the collider's object and of its body's object.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

/// <summary>
/// Notes every enter and exit its object hears, and counts stays, without allocating (the list is
/// made large enough up front), so that it can listen inside an allocation measurement.
/// </summary>
internal sealed class ContactTally : Component,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<(string Kind, Collider Other)> Heard { get; } = new(1024);

    public int Stays { get; set; }

    public void OnCollisionEnter(Collision collision) => Heard.Add(("Enter", collision.Other));

    public void OnCollisionStay(Collision collision) => Stays++;

    public void OnCollisionExit(Collision collision) => Heard.Add(("Exit", collision.Other));

    public void OnTriggerEnter(Collider other) => Heard.Add(("TriggerEnter", other));

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Heard.Add(("TriggerExit", other));

    /// <summary>What was heard, as "Kind:Other" lines.</summary>
    public List<string> Lines() => Heard.Select(h => $"{h.Kind}:{h.Other.Name}").ToList();
}

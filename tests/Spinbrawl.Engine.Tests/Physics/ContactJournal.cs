/*
 * Records contact callbacks as text lines, so that a test can compare the order of events across
 * several objects. Each handler adds its line to Lines, which PhysicsScene.Listen points at the
 * scene's one journal; the enter and stay handlers also keep details of the latest contact. Stay
 * lines are written only on request.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

/// <summary>Writes every contact callback its object hears as "Id.Kind:Other" into a shared journal, with the last normals.</summary>
internal sealed class ContactJournal : Component,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Lines { get; set; } = new();

    public string Id { get; set; } = "?";

    public bool IncludeStays { get; set; }

    public Vector2 LastEnterNormal { get; private set; }

    public Vector2 LastStayNormal { get; private set; }

    public int LastEnterPointCount { get; private set; }

    public Vector2 LastEnterPoint { get; private set; }

    /// <summary>
    /// Runs after the enter line is written, so a hook that throws still leaves its line in the
    /// journal.
    /// </summary>
    public Action<Collision>? OnEnter { get; set; }

    public void OnCollisionEnter(Collision collision)
    {
        LastEnterNormal = collision.Normal;
        LastEnterPointCount = collision.PointCount;
        // A contact may carry no points; the point is then (0, 0), so check LastEnterPointCount
        // before relying on it.
        LastEnterPoint = collision.PointCount > 0 ? collision.GetPoint(0) : default;
        Lines.Add($"{Id}.Enter:{collision.Other.Name}");
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionStay(Collision collision)
    {
        LastStayNormal = collision.Normal;
        if (IncludeStays)
        {
            Lines.Add($"{Id}.Stay:{collision.Other.Name}");
        }
    }

    public void OnCollisionExit(Collision collision) => Lines.Add($"{Id}.Exit:{collision.Other.Name}");

    public void OnTriggerEnter(Collider other) => Lines.Add($"{Id}.TriggerEnter:{other.Name}");

    public void OnTriggerStay(Collider other)
    {
        if (IncludeStays)
        {
            Lines.Add($"{Id}.TriggerStay:{other.Name}");
        }
    }

    public void OnTriggerExit(Collider other) => Lines.Add($"{Id}.TriggerExit:{other.Name}");
}

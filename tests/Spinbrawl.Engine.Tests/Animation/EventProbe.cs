using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Tests.Animation;

/// <summary>Receives animation events by method name and records them with the clip time they came at.</summary>
internal sealed class EventProbe : Component
{
    public List<string> Calls { get; } = new();

    public Action<EventProbe>? OnMark { get; set; }

    private void Mark()
    {
        Calls.Add("Mark");
        OnMark?.Invoke(this);
    }

    private void Hit(int strength) => Calls.Add($"Hit{strength}");

    private void End() => Calls.Add("End");

    private void Begin() => Calls.Add("Begin");
}

using GameFramework;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>Copies the manager's registered events in Update, after the frame's physics and before the manager resolves them.</summary>
internal sealed class PendingEventProbe : Component
{
    public List<string> Seen { get; } = new();

    protected override void Update()
    {
        CombatManager? manager = CombatManager.Instance;
        for (int i = 0; manager is not null && i < manager.PendingCount; i++)
        {
            CombatEvent? evt = manager.GetPending(i);
            Seen.Add(evt is null ? "null" : $"{evt.Source.Name}>{evt.Target.Name}");
        }
    }
}

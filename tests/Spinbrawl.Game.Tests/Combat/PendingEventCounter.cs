using GameFramework;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>Adds up, in Update, the events the manager holds for resolution: every one it will resolve that frame, and nothing allocated.</summary>
internal sealed class PendingEventCounter : Component
{
    public int Count { get; private set; }

    protected override void Update()
    {
        Count += CombatManager.Instance?.PendingCount ?? 0;
    }
}

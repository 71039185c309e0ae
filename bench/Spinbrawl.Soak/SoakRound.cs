namespace Spinbrawl.Soak;

/// <summary>
/// One loading of the match scene in a plan: the opening (slot clicks, early taps, how the countdown is
/// started) timed from the load, then the fight's actions timed from the fight start. A round that
/// holds a <see cref="PlanActionKind.Restart"/> ends there and the next round plays the reloaded scene.
/// </summary>
public sealed record SoakRound(IReadOnlyList<PlanAction> Opening, IReadOnlyList<PlanAction> Fight)
{
    public bool Restarts => Contains(Opening) || Contains(Fight);

    private static bool Contains(IReadOnlyList<PlanAction> actions)
    {
        foreach (PlanAction a in actions)
        {
            if (a.Kind == PlanActionKind.Restart)
            {
                return true;
            }
        }

        return false;
    }
}

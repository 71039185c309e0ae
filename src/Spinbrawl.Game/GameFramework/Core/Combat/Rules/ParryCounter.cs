namespace GameFramework.Core.Combat.Rules;

/// <summary>
/// The counter that both parry rules carry out. When both parries are active, Source is the parrier.
/// The parry is consumed at once, before any effect runs; the parrier keeps its own shield.
/// </summary>
internal static class ParryCounter
{
    public static void Apply(CombatContext ctx, bool removeShield)
    {
        bool sourceParries = CombatTerms.IsActive(ctx.SourceParry);
        IParryable parry = (sourceParries ? ctx.SourceParry : ctx.TargetParry)!;
        ICombatSide parrier = sourceParries ? ctx.Source : ctx.Target;
        ICombatSide other = sourceParries ? ctx.Target : ctx.Source;

        parry.TryConsumeParry(ctx);
        CombatTerms.AddHit(ctx, sourceParries, 0, parry.GetCounterStun(), 6f * CombatTerms.Away(other, parrier));
        if (removeShield)
        {
            CombatTerms.AddShieldRemoval(ctx, other);
        }
    }
}

namespace GameFramework.Core.Combat.Rules;

/// <summary>An active parry with no shield on either side: counter hit only.</summary>
public sealed class ParryVsNoneRule : ICombatRule
{
    public int Priority => 200;

    public bool CanApply(CombatContext ctx) =>
        CombatTerms.AnyParryActive(ctx)
        && !CombatTerms.HoldsShield(ctx.SourceDefense) && !CombatTerms.HoldsShield(ctx.TargetDefense);

    public void Apply(CombatContext ctx) => ParryCounter.Apply(ctx, removeShield: false);
}

namespace GameFramework.Core.Combat.Rules;

/// <summary>An active parry against anyone, with a shield somewhere: counter hit and the other side's shield goes.</summary>
public sealed class ParryVsShieldRule : ICombatRule
{
    public int Priority => 210;

    public bool CanApply(CombatContext ctx) =>
        CombatTerms.AnyParryActive(ctx)
        && (CombatTerms.HoldsShield(ctx.SourceDefense) || CombatTerms.HoldsShield(ctx.TargetDefense));

    public void Apply(CombatContext ctx) => ParryCounter.Apply(ctx, removeShield: true);
}

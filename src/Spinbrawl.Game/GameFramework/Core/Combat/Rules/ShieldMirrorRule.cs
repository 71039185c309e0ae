namespace GameFramework.Core.Combat.Rules;

/// <summary>Two shields of one kind break each other; both sides are stunned for 1 s and pushed apart without damage.</summary>
public sealed class ShieldMirrorRule : ICombatRule
{
    public int Priority => 130;

    public bool CanApply(CombatContext ctx) =>
        CombatTerms.HoldsShield(ctx.SourceDefense) && ctx.SourceDefense == ctx.TargetDefense;

    public void Apply(CombatContext ctx)
    {
        // Taken before anything is added; at equal x Source goes toward -x and Target toward +x.
        float d = CombatTerms.Away(ctx.Target, ctx.Source);
        CombatTerms.AddShieldRemoval(ctx, ctx.Source);
        CombatTerms.AddShieldRemoval(ctx, ctx.Target);
        CombatTerms.AddHit(ctx, false, 0, 1f, -d);
        CombatTerms.AddHit(ctx, true, 0, 1f, d);
    }
}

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
        ctx.Result.Add(CombatTerms.ShieldRemoval(ctx.Source));
        ctx.Result.Add(CombatTerms.ShieldRemoval(ctx.Target));
        ctx.Result.Add(CombatTerms.Hit(false, 0, 1f, -d));
        ctx.Result.Add(CombatTerms.Hit(true, 0, 1f, d));
    }
}

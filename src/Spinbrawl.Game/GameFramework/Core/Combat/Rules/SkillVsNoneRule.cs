namespace GameFramework.Core.Combat.Rules;

/// <summary>Exactly one side attacks: the other is stunned for the attack's stun seconds.</summary>
public sealed class SkillVsNoneRule : ICombatRule
{
    public int Priority => 100;

    public bool CanApply(CombatContext ctx) => CombatTerms.Attacks(ctx.SourceAttack) != CombatTerms.Attacks(ctx.TargetAttack);

    public void Apply(CombatContext ctx)
    {
        if (CombatTerms.Attacks(ctx.SourceAttack))
        {
            CombatTerms.AddStun(ctx, ctx.Target, ctx.SourceAttack.Stun);
        }
        else
        {
            CombatTerms.AddStun(ctx, ctx.Source, ctx.TargetAttack.Stun);
        }
    }
}

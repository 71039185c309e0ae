/*
 * Matches only when both attacks count, then leaves the context untouched, so this rule adds no
 * stun or shield removal.
 */
namespace GameFramework.Core.Combat.Rules;

/// <summary>Both sides attack: nothing happens.</summary>
public sealed class SkillClashRule : ICombatRule
{
    public int Priority => 110;

    public bool CanApply(CombatContext ctx) => CombatTerms.Attacks(ctx.SourceAttack) && CombatTerms.Attacks(ctx.TargetAttack);

    public void Apply(CombatContext ctx)
    {
    }
}

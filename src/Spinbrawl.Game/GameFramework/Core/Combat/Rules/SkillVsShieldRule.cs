/*
 * Settles an attack on a shield whichever side of the context attacks: CanApply accepts both
 * orientations, and Apply picks the roles from the source's attack.
 */
namespace GameFramework.Core.Combat.Rules;

/// <summary>An unshielded attacker against a shield: the attacker is stunned for 1 s and the shield goes.</summary>
public sealed class SkillVsShieldRule : ICombatRule
{
    public int Priority => 105;

    /// <summary>
    /// Exactly one side must hold a shield; with two or none, both clauses fail.
    /// </summary>
    public bool CanApply(CombatContext ctx) =>
        (CombatTerms.Attacks(ctx.SourceAttack) && CombatTerms.HoldsShield(ctx.TargetDefense) && !CombatTerms.HoldsShield(ctx.SourceDefense))
        || (!CombatTerms.HoldsShield(ctx.TargetDefense) && CombatTerms.HoldsShield(ctx.SourceDefense) && CombatTerms.Attacks(ctx.TargetAttack));

    public void Apply(CombatContext ctx)
    {
        bool sourceAttacks = CombatTerms.Attacks(ctx.SourceAttack);
        ICombatSide attacker = sourceAttacks ? ctx.Source : ctx.Target;
        ICombatSide other = sourceAttacks ? ctx.Target : ctx.Source;
        // A fixed second, not the attack's own Stun value that SkillVsNoneRule uses.
        CombatTerms.AddStun(ctx, attacker, 1f);
        CombatTerms.AddShieldRemoval(ctx, other);
    }
}

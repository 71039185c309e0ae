namespace GameFramework.Core.Combat.Rules;

/// <summary>
/// Exactly one side holds a shield. An elemental or golden shield spends itself on a blow of 1 damage,
/// a 1 s stun and a push away; a normal shield does nothing. Nothing at all happens, and the shield
/// stays, while the unshielded side is invulnerable.
/// </summary>
public sealed class ShieldVsNoneRule : ICombatRule
{
    public int Priority => 90;

    public bool CanApply(CombatContext ctx) =>
        CombatTerms.HoldsShield(ctx.SourceDefense) != CombatTerms.HoldsShield(ctx.TargetDefense);

    public void Apply(CombatContext ctx)
    {
        bool sourceShielded = CombatTerms.HoldsShield(ctx.SourceDefense);
        ICombatSide shielded = sourceShielded ? ctx.Source : ctx.Target;
        ICombatSide victim = sourceShielded ? ctx.Target : ctx.Source;
        IInvulnerabilityHandler? victimInvulnerability = sourceShielded ? ctx.TargetInvulnerability : ctx.SourceInvulnerability;
        if (victimInvulnerability is not null && victimInvulnerability.IsInvulnerable)
        {
            return;
        }

        DefenseType defense = sourceShielded ? ctx.SourceDefense : ctx.TargetDefense;
        ApplyShieldLogic(defense, CombatTerms.Away(victim, shielded), targetVictim: sourceShielded, ctx);
        if (defense != DefenseType.NormalShield)
        {
            CombatTerms.AddShieldRemoval(ctx, shielded);
        }
    }

    private static void ApplyShieldLogic(DefenseType defense, float direction, bool targetVictim, CombatContext ctx)
    {
        if (defense is DefenseType.AquaShield or DefenseType.FlameShield or DefenseType.ThunderShield or DefenseType.GoldenShield)
        {
            ApplyHit(1, 1f, direction, targetVictim, ctx);
        }
    }

    private static void ApplyHit(int damage, float stun, float direction, bool targetVictim, CombatContext ctx) =>
        CombatTerms.AddHit(ctx, targetVictim, damage, stun, direction);
}

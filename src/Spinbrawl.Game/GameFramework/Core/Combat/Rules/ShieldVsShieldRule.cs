namespace GameFramework.Core.Combat.Rules;

/// <summary>
/// Two different shields: the loser by <see cref="WinTable"/> loses its shield and is stunned for 1 s,
/// pushed away from the winner; the winner is untouched. Every pair of different kinds has exactly one winner.
/// </summary>
public sealed class ShieldVsShieldRule : ICombatRule
{
    /// <summary>For each kind, the kinds it beats.</summary>
    public static readonly IReadOnlyDictionary<DefenseType, IReadOnlySet<DefenseType>> WinTable =
        new Dictionary<DefenseType, IReadOnlySet<DefenseType>>
        {
            [DefenseType.FlameShield] = new HashSet<DefenseType> { DefenseType.ThunderShield },
            [DefenseType.ThunderShield] = new HashSet<DefenseType> { DefenseType.AquaShield },
            [DefenseType.AquaShield] = new HashSet<DefenseType> { DefenseType.FlameShield },
            [DefenseType.NormalShield] = new HashSet<DefenseType> { DefenseType.FlameShield, DefenseType.ThunderShield, DefenseType.AquaShield },
            [DefenseType.GoldenShield] = new HashSet<DefenseType>
            {
                DefenseType.NormalShield, DefenseType.FlameShield, DefenseType.ThunderShield, DefenseType.AquaShield,
            },
        };

    public int Priority => 120;

    public static bool Wins(DefenseType attacker, DefenseType defender) =>
        WinTable.TryGetValue(attacker, out IReadOnlySet<DefenseType>? beaten) && beaten.Contains(defender);

    public bool CanApply(CombatContext ctx) =>
        CombatTerms.HoldsShield(ctx.SourceDefense) && CombatTerms.HoldsShield(ctx.TargetDefense)
        && ctx.SourceDefense != ctx.TargetDefense;

    public void Apply(CombatContext ctx)
    {
        if (Wins(ctx.SourceDefense, ctx.TargetDefense))
        {
            ApplyShieldBreak(ctx, winner: ctx.Source, loser: ctx.Target, loserIsTarget: true);
        }
        else if (Wins(ctx.TargetDefense, ctx.SourceDefense))
        {
            ApplyShieldBreak(ctx, winner: ctx.Target, loser: ctx.Source, loserIsTarget: false);
        }
    }

    private static void ApplyShieldBreak(CombatContext ctx, ICombatSide winner, ICombatSide loser, bool loserIsTarget)
    {
        CombatTerms.AddShieldRemoval(ctx, loser);
        CombatTerms.AddHit(ctx, loserIsTarget, 0, 1f, CombatTerms.Away(loser, winner));
    }
}

using System.Numerics;

namespace GameFramework.Core.Combat.Rules;

/// <summary>The terms the rules are written in; each reads the context as it stands when called.</summary>
internal static class CombatTerms
{
    public static bool HoldsShield(DefenseType defense) => defense != DefenseType.None;

    public static bool Attacks(in AttackData attack) => attack.Type != AttackType.None;

    public static bool IsActive(IParryable? parry) => parry is not null && parry.IsParryActive;

    public static bool AnyParryActive(CombatContext ctx) => IsActive(ctx.SourceParry) || IsActive(ctx.TargetParry);

    /// <summary>+1 when <paramref name="a"/> stands at or right of <paramref name="b"/>, else -1: the x sign of a push on a away from b.</summary>
    public static float Away(ICombatSide a, ICombatSide b) => a.X - b.X >= 0f ? 1f : -1f;

    /// <summary>Adds a hit whose speed value is 0, taken from the result's pool.</summary>
    public static void AddHit(CombatContext ctx, bool onTarget, int damage, float stun, float knockbackX) =>
        ctx.Result.AddHit(onTarget, damage, stun, new Vector2(knockbackX, 0f), 0f);

    /// <summary>Adds the removal of <paramref name="side"/>'s shield, its part looked up now, taken from the result's pool.</summary>
    public static void AddShieldRemoval(CombatContext ctx, ICombatSide side) => ctx.Result.AddShieldRemoval(side.FindPart<IShieldHolder>());

    /// <summary>Adds a stun of <paramref name="side"/>, its part looked up now, taken from the result's pool.</summary>
    public static void AddStun(CombatContext ctx, ICombatSide side, float duration) => ctx.Result.AddStun(side.FindPart<IStunnable>(), duration);
}

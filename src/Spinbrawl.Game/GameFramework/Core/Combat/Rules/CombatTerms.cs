using System.Numerics;
using GameFramework.Core.Combat.Effects;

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

    /// <summary>A hit whose speed value is 0.</summary>
    public static HitEffect Hit(bool onTarget, int damage, float stun, float knockbackX) =>
        new(onTarget, damage, stun, new Vector2(knockbackX, 0f), 0f);

    public static RemoveShieldEffect ShieldRemoval(ICombatSide side) => new(side.FindPart<IShieldHolder>());

    public static StunEffect Stun(ICombatSide side, float duration) => new(side.FindPart<IStunnable>(), duration);
}

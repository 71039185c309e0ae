using System.Numerics;

namespace GameFramework.Core.Combat;

/// <summary>One blow: health points to remove, seconds of stun (above zero stuns), a push whose x sign counts, and a speed figure no receiver reads.</summary>
public readonly record struct HitContext
{
    public readonly int Damage;
    public readonly float Stun;
    public readonly Vector2 Knockback;
    public readonly float SpeedModifier;

    public HitContext(int damage, float stun, Vector2 knockback, float speedModifier)
    {
        Damage = damage;
        Stun = stun;
        Knockback = knockback;
        SpeedModifier = speedModifier;
    }
}

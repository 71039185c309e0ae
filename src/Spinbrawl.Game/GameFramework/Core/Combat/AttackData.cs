using System.Numerics;

namespace GameFramework.Core.Combat;

/// <summary>A side's attack at a contact; all zero means no attack. The rules read only <see cref="Type"/> and <see cref="Stun"/>.</summary>
public record struct AttackData
{
    public AttackType Type;
    public SkillType Skill;
    public int Damage;

    /// <summary>Seconds.</summary>
    public float Stun;

    public Vector2 Knockback;
}

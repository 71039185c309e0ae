/*
 * Numbers the attack kinds, with None as the zero default.
 */
namespace GameFramework.Core.Combat;

public enum SkillType
{
    None = 0,
    DashAttack = 1,
    Counter = 2,
    HomingAttack = 3,
}

namespace GameFramework.Core.Combat;

/// <summary>How a side attacks; <see cref="None"/> means it does not.</summary>
public enum AttackType
{
    None = 0,
    Contact = 1,
    Projectile = 2,
    Weapon = 3,
}

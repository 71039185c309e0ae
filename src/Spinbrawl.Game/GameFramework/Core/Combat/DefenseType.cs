namespace GameFramework.Core.Combat;

/// <summary>
/// The shield a side brings to a contact. Golden and normal are numbered the other way round from
/// <c>PowerUpType</c>; convert between the two only through an explicit mapping, never a cast.
/// </summary>
public enum DefenseType
{
    None = 0,
    AquaShield = 1,
    FlameShield = 2,
    ThunderShield = 3,
    NormalShield = 4,
    GoldenShield = 5,
}

using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Core.Combat;

/// <summary>
/// The defence a held shield gives. A lookup by value, never a cast: golden and normal are numbered
/// the other way round in the two enumerations.
/// </summary>
public static class ShieldDefense
{
    public static DefenseType Of(PowerUpType held) => held switch
    {
        PowerUpType.Aqua => DefenseType.AquaShield,
        PowerUpType.Flame => DefenseType.FlameShield,
        PowerUpType.Thunder => DefenseType.ThunderShield,
        PowerUpType.GoldenShield => DefenseType.GoldenShield,
        PowerUpType.NormalShield => DefenseType.NormalShield,
        _ => DefenseType.None,
    };
}

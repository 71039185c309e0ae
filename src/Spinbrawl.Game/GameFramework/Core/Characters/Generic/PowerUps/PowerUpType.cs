namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>The power-up kinds. 1..5 are the shields. The names double as the carrier bubble's animation state names, so they are spelled exactly.</summary>
public enum PowerUpType
{
    None = 0,
    Aqua = 1,
    Flame = 2,
    Thunder = 3,
    GoldenShield = 4,
    NormalShield = 5,
    PowerSneaker = 6,
    LeadSneakers = 7,
    Teleport = 8,
    ExtraLife = 9,
    Korvax = 10,
    Rings = 11,
}

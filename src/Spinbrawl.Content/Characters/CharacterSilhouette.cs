namespace Spinbrawl.Content.Characters;

/// <summary>What sticks out of a kind's round body, so that the six read apart by outline alone.</summary>
public enum CharacterSilhouette
{
    /// <summary>Three swept-back quills.</summary>
    Quills,

    /// <summary>Two round ears.</summary>
    RoundEars,

    /// <summary>Two tall pointed ears; the tail is a separate accessory.</summary>
    PointedEars,

    /// <summary>Two long ears and a bow.</summary>
    LongEars,

    /// <summary>A plated shell cap and a horn.</summary>
    HornShell,

    /// <summary>A fan of crest feathers and a beak.</summary>
    FeatherCrest,
}

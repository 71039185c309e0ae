using Spinbrawl.Engine.Mathematics;

namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>
/// The kinds an animal carrier may bring, one uniform draw over eight fixed entries: <see cref="PowerUpType.Korvax"/>
/// is listed twice, so it comes twice as often as each other kind. The menus' selection does not touch it.
/// </summary>
public static class CarrierPowerUpTable
{
    private static readonly PowerUpType[] _entries =
    {
        PowerUpType.Flame,
        PowerUpType.Aqua,
        PowerUpType.Thunder,
        PowerUpType.PowerSneaker,
        PowerUpType.Korvax,
        PowerUpType.Korvax,
        PowerUpType.NormalShield,
        PowerUpType.GoldenShield,
    };

    public static ReadOnlySpan<PowerUpType> Entries => _entries;

    /// <summary>An independent draw: an index uniform in 0..7, and the entry there.</summary>
    public static PowerUpType Draw(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return _entries[random.Range(0, _entries.Length)];
    }
}

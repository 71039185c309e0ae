using Spinbrawl.Engine.Mathematics;

namespace GameFramework.Core.Characters.Generic.PowerUps;

/// <summary>
/// The kinds a tap of the screen may drop, one uniform draw over ten fixed entries, each kind once.
/// <see cref="PowerUpType.None"/> and <see cref="PowerUpType.Rings"/> never come; the menus' selection does not touch it.
/// </summary>
public static class TouchPowerUpTable
{
    private static readonly PowerUpType[] _entries =
    {
        PowerUpType.Aqua,
        PowerUpType.Korvax,
        PowerUpType.ExtraLife,
        PowerUpType.PowerSneaker,
        PowerUpType.NormalShield,
        PowerUpType.Flame,
        PowerUpType.GoldenShield,
        PowerUpType.Thunder,
        PowerUpType.Teleport,
        PowerUpType.LeadSneakers,
    };

    public static ReadOnlySpan<PowerUpType> Entries => _entries;

    /// <summary>An independent draw: an index uniform in 0..9, and the entry there.</summary>
    public static PowerUpType Draw(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return _entries[random.Range(0, _entries.Length)];
    }
}

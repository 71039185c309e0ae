using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Core.Game;

/// <summary>
/// The menu choices carried into the match, for the life of the process; nothing is saved and scene
/// loads leave it alone. Main thread only.
/// </summary>
public static class MatchContext
{
    public const GameMusicEvent DefaultMusic = GameMusicEvent.COGSPIRE;
    public const float DefaultPowerUpSpawnInterval = 3.0f;

    /// <summary>The kinds the projectile deliveries may bring. Always the same set; only its members change.</summary>
    public static readonly HashSet<PowerUpType> EnabledPowerUps = new();

    public static GameMusicEvent SelectedMusic = DefaultMusic;

    /// <summary>Seconds between two power-up projectile launches.</summary>
    public static float PowerUpSpawnInterval = DefaultPowerUpSpawnInterval;

    public static bool MusicEnabled = true;

    /// <summary>Empties the enabled kinds and selects the default music; the interval and the music switch keep their values.</summary>
    public static void Reset()
    {
        EnabledPowerUps.Clear();
        SelectedMusic = DefaultMusic;
    }

    /// <summary>Every field back to its process-start value (tests only; the game never does this).</summary>
    internal static void RestoreStartValues()
    {
        Reset();
        PowerUpSpawnInterval = DefaultPowerUpSpawnInterval;
        MusicEnabled = true;
    }
}

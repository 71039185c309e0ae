namespace GameFramework.Core.Audio;

/// <summary>The music track kinds a <c>MusicEvent</c> asks for. The numbers are stable; nothing outside 0..8 names a track.</summary>
public enum GameMusicEvent
{
    None = 0,
    DataSelect = 1,
    COGSPIRE = 2,
    SANDVAULT = 3,
    DEEPQUARRY = 4,
    TIDEPOOL = 5,
    KITEFIELD = 6,
    EMBERSHELF = 7,
    CANDYCRANK = 8,
}

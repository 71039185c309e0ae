using GameFramework.Services.Audio;

namespace Spinbrawl.Content.Audio;

/// <summary>
/// The game's two audio assets, made once per process on first use and shared by every scene. Clips
/// render their samples lazily, so building the assets costs only their descriptions.
/// </summary>
public sealed class GameAudio
{
    private AudioLibrary? _sounds;
    private MusicLibrary? _music;

    public AudioLibrary Sounds => _sounds ??= SoundEffects.Build();

    public MusicLibrary Music => _music ??= MusicTracks.Build();
}

using GameFramework.Core.Audio;
using GameFramework.Services.Audio;

namespace Spinbrawl.Content.Audio;

/// <summary>
/// The game's two audio assets, made once per process on first use and shared by every scene. Clips
/// render their samples lazily, so building the assets costs only their descriptions.
/// </summary>
public sealed class GameAudio
{
    private readonly Lazy<AudioLibrary> _sounds = new(SoundEffects.Build, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Lazy<MusicLibrary> _music = new(MusicTracks.Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public AudioLibrary Sounds => _sounds.Value;

    public MusicLibrary Music => _music.Value;

    /// <summary>
    /// Renders every clip on a worker thread, <paramref name="first"/>'s track first, so that no track
    /// stalls a frame when it starts. Only worth it where the samples will be heard (a ready device).
    /// </summary>
    public void PrepareInBackground(GameMusicEvent first)
    {
        MusicLibrary music = Music;
        AudioLibrary sounds = Sounds;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            music.Get(first)?.clip?.Prepare();
            foreach (MusicTrackData track in music.tracks)
            {
                track.clip?.Prepare();
            }

            foreach (GameAudioEvent kind in Enum.GetValues<GameAudioEvent>())
            {
                sounds.GetClip(kind)?.Prepare();
            }
        });
    }
}

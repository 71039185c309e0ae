using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;

namespace GameFramework.Services.Audio;

/// <summary>
/// Plays one music track at a time on <see cref="musicSource"/>. A <see cref="MusicEvent"/> starts the
/// kind's track from its beginning (also the one already playing); a <see cref="MusicStopEvent"/> silences
/// it. Every frame, once the playhead is within 0.01 s of the track's loop end or past it, playback
/// jumps back to the loop start. The music switch (<see cref="MatchContext.MusicEnabled"/>) gates requests
/// and the jump, never the stop. A missing library or source is logged and the request skipped.
/// </summary>
public sealed class MusicSystem : Component
{
    /// <summary>How far before the loop end the jump is taken.</summary>
    private const float LoopMargin = -0.01f;

    public MusicLibrary? musicLibrary;
    public AudioSource? musicSource;

    private MusicTrackData? _currentTrack;
    private Action<MusicEvent>? _onMusicEvent;
    private Action<MusicStopEvent>? _onMusicStopEvent;

    /// <summary>The track of the last accepted request, an entry of the library, or null.</summary>
    public MusicTrackData? CurrentTrack => _currentTrack;

    public void OnMusicEvent(MusicEvent ev)
    {
        if (!MatchContext.MusicEnabled)
        {
            return;
        }

        if (musicLibrary is null || musicSource is null)
        {
            Log.Error("MusicSystem: musicLibrary o musicSource no asignado.");
            return;
        }

        _currentTrack = musicLibrary.Get(ev.Type);
        if (_currentTrack?.clip is { } clip)
        {
            musicSource.Clip = clip;
            musicSource.PlaybackTime = 0f;
            musicSource.Play();
        }
    }

    public void OnMusicStopEvent(MusicStopEvent ev)
    {
        _currentTrack = null;
        if (musicSource is null)
        {
            Log.Error("MusicSystem: musicSource no asignado.");
            return;
        }

        musicSource.Stop();
        musicSource.Clip = null;
    }

    protected override void OnEnable()
    {
        _onMusicEvent ??= OnMusicEvent;
        _onMusicStopEvent ??= OnMusicStopEvent;
        EventBus.Subscribe(_onMusicEvent);
        EventBus.Subscribe(_onMusicStopEvent);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onMusicEvent);
        EventBus.Unsubscribe(_onMusicStopEvent);
    }

    protected override void Update()
    {
        if (!MatchContext.MusicEnabled || _currentTrack is null || musicSource?.Clip is null)
        {
            return;
        }

        if (musicSource.PlaybackTime >= _currentTrack.loopEnd + LoopMargin)
        {
            musicSource.PlaybackTime = _currentTrack.loopStart;
        }
    }
}

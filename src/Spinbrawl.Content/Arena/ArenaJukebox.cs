using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Content.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Lets a person in the placeholder arena hear the game's audio: starts the selected stage music when
/// it starts, and on its keys asks, through the bus like the game does, for the next music track (M),
/// for silence (N) or for the next sound effect (B).
/// </summary>
public sealed class ArenaJukebox : Component
{
    public const string Definition = """
        {
          "name": "ArenaJukebox",
          "maps": [
            {
              "name": "Jukebox",
              "actions": [
                { "name": "NextTrack", "bindings": [ { "path": "<Keyboard>/m" } ] },
                { "name": "StopMusic", "bindings": [ { "path": "<Keyboard>/n" } ] },
                { "name": "NextSound", "bindings": [ { "path": "<Keyboard>/b" } ] }
              ]
            }
          ]
        }
        """;

    private GameMusicEvent _track;
    private GameAudioEvent _sound = GameAudioEvent.CancelButton;

    /// <summary>The assets the scene's sound and music systems play; built once for the runtime.</summary>
    public GameAudio Audio { get; } = new();

    public InputActionAsset Keys { get; } = InputActionAsset.FromJson(Definition);

    public GameMusicEvent Track => _track;

    public GameAudioEvent Sound => _sound;

    public void OnNextTrack(InputActionContext context)
    {
        if (context.Performed)
        {
            PlayTrack(_track is GameMusicEvent.None or GameMusicEvent.CANDYCRANK ? GameMusicEvent.DataSelect : _track + 1);
        }
    }

    public void OnStopMusic(InputActionContext context)
    {
        if (context.Performed)
        {
            _track = GameMusicEvent.None;
            EventBus.Raise(new MusicStopEvent());
        }
    }

    public void OnNextSound(InputActionContext context)
    {
        if (!context.Performed)
        {
            return;
        }

        _sound = _sound == GameAudioEvent.CancelButton ? GameAudioEvent.Destroy : _sound + 1;
        if (_sound == GameAudioEvent.Roll)
        {
            _sound++;
        }

        Log.Info($"ArenaJukebox: sound {_sound}");
        EventBus.Raise(new AudioEvent(_sound));
    }

    protected override void Start() => PlayTrack(MatchContext.SelectedMusic);

    private void PlayTrack(GameMusicEvent track)
    {
        _track = track;
        Log.Info($"ArenaJukebox: music {track}");
        EventBus.Raise(new MusicEvent(track));
    }
}

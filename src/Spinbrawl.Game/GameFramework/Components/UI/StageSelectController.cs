using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// The stage page: picks the match's music among six tracks (wrapping at both ends) and switches
/// music on or off. The choice lives in <see cref="MatchContext"/>; a new page starts on the track
/// already selected. Every shown change sounds the button beep; choosing a track plays no preview,
/// while switching music on starts the selected track. Both labels may be absent.
/// </summary>
public sealed class StageSelectController : Component
{
    public const string GameplayScene = "GAME_Gameplay";
    public const string PowerUpSelectScene = "MENU_PowerUpSelect";

    public Label? musicNameText;
    public Label? musicToggleText;

    private readonly List<GameMusicEvent> _musics = new()
    {
        GameMusicEvent.CANDYCRANK,
        GameMusicEvent.COGSPIRE,
        GameMusicEvent.SANDVAULT,
        GameMusicEvent.DEEPQUARRY,
        GameMusicEvent.TIDEPOOL,
        GameMusicEvent.KITEFIELD,
    };

    private int _index;

    /// <summary>The offered tracks, in order.</summary>
    public IReadOnlyList<GameMusicEvent> Musics => _musics;

    public int Index => _index;

    public void NextMusic()
    {
        _index++;
        if (_index >= _musics.Count)
        {
            _index = 0;
        }

        Refresh();
    }

    public void PreviousMusic()
    {
        _index--;
        if (_index < 0)
        {
            _index = _musics.Count - 1;
        }

        Refresh();
    }

    public void ToggleMusic()
    {
        MatchContext.MusicEnabled = !MatchContext.MusicEnabled;
        RefreshMusicToggleUI();
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        if (MatchContext.MusicEnabled)
        {
            EventBus.Raise(new MusicEvent(MatchContext.SelectedMusic));
        }
        else
        {
            EventBus.Raise(new MusicStopEvent());
        }
    }

    /// <summary>Straight into the match: no transition, and the music goes on playing.</summary>
    public void Play()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        Runtime.Scenes.LoadScene(GameplayScene);
    }

    public void Back() => Runtime.Scenes.LoadScene(PowerUpSelectScene);

    protected override void Start()
    {
        SyncFromContext();
        Refresh();
        RefreshMusicToggleUI();
    }

    /// <summary>The first offered entry equal to the selection; a selection not offered leaves the index alone.</summary>
    private void SyncFromContext()
    {
        int found = _musics.IndexOf(MatchContext.SelectedMusic);
        if (found >= 0)
        {
            _index = found;
        }
    }

    private void Refresh()
    {
        MatchContext.SelectedMusic = _musics[_index];
        if (musicNameText is not null)
        {
            musicNameText.Text = MatchContext.SelectedMusic.ToString();
        }

        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
    }

    private void RefreshMusicToggleUI()
    {
        if (musicToggleText is not null)
        {
            musicToggleText.Text = MatchContext.MusicEnabled ? "ON" : "OFF";
        }
    }
}

using System.Globalization;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// The match's control panel: Play (one of the countdown's three triggers and the only start of the
/// chosen music; it works only before any countdown), Pause, faster and slower (the global time scale,
/// 0..5 in steps of 0.1 in single precision), restart and back to the menu, and the speed and frame-rate
/// labels. Leaving by either button sets the speed back to 1 and stops the music first.
/// </summary>
public sealed class GameFlowController : Component
{
    public const string MainMenuScene = "MENU_MainMenu";
    private const float SpeedStep = 0.1f;
    private const float MaxSpeed = 5f;

    public MatchCountdownUI? _countdownUI;
    public Label? speedText;
    public Label? fpsText;

    private bool isPaused;
    private bool countdownStarted;
    private bool matchStarted;
    private float fps;
    private int _shownFps = -1;
    private Action<MatchCountdownStartedEvent>? _onCountdownStarted;
    private Action<MatchStartedEvent>? _onMatchStarted;

    public bool IsPaused => isPaused;

    public void Play()
    {
        if (countdownStarted || matchStarted)
        {
            return;
        }

        Time.TimeScale = 1f;
        isPaused = false;
        RefreshSpeedText();
        EventBus.Raise(new MusicEvent(MatchContext.SelectedMusic));
        if (_countdownUI is null)
        {
            Log.Warning("Missing MatchCountdownUI reference.");
            return;
        }

        _countdownUI.PlayCountdown();
    }

    /// <summary>Freezes, or resumes at normal speed whatever speed was chosen before.</summary>
    public void Pause()
    {
        isPaused = !isPaused;
        Time.TimeScale = isPaused ? 0f : 1f;
        RefreshSpeedText();
    }

    public void SpeedUp() => SetSpeed(Time.TimeScale + SpeedStep);

    public void SlowDown() => SetSpeed(Time.TimeScale - SpeedStep);

    public void ResetScene()
    {
        Time.TimeScale = 1f;
        RefreshSpeedText();
        EventBus.Raise(new MusicStopEvent());
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>Back to the main menu, forgetting the power-up kinds and the track chosen (the interval and the music switch stay).</summary>
    public void BackToMainMenu()
    {
        Time.TimeScale = 1f;
        MatchContext.Reset();
        EventBus.Raise(new MusicStopEvent());
        Runtime.Scenes.LoadScene(MainMenuScene);
    }

    protected override void OnEnable()
    {
        _onCountdownStarted ??= OnCountdownStarted;
        _onMatchStarted ??= OnMatchStarted;
        EventBus.Subscribe(_onCountdownStarted);
        EventBus.Subscribe(_onMatchStarted);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onCountdownStarted);
        EventBus.Unsubscribe(_onMatchStarted);
    }

    protected override void Start() => RefreshSpeedText();

    protected override void Update() => UpdateFPS();

    private void OnCountdownStarted(MatchCountdownStartedEvent evt) => countdownStarted = true;

    private void OnMatchStarted(MatchStartedEvent evt) => matchStarted = true;

    private void SetSpeed(float scale)
    {
        Time.TimeScale = Math.Clamp(scale, 0f, MaxSpeed);
        RefreshSpeedText();
    }

    private void RefreshSpeedText()
    {
        if (speedText is not null)
        {
            speedText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}x", Time.TimeScale);
        }
    }

    /// <summary>
    /// The last frame's real duration as measured, not the engine's cut one, so a long frame reads as slow as
    /// it was. A frame of no real duration keeps the last reading; the text is rebuilt only when the shown
    /// number changes.
    /// </summary>
    private void UpdateFPS()
    {
        float frame = Time.UncappedDeltaTime;
        if (fpsText is null || frame <= 0f)
        {
            return;
        }

        fps = 1f / frame;
        int shown = (int)MathF.Round(fps, MidpointRounding.ToEven);
        if (shown != _shownFps)
        {
            _shownFps = shown;
            fpsText.Text = string.Format(CultureInfo.InvariantCulture, "FPS: {0}", shown);
        }
    }
}

using System.Globalization;
using Game.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// The main menu's page switching over one scene: the main page, the credits and the three editor
/// pages (shown over the animated background). Every button raises its sound first, then its music
/// request, then does its page work, directly or behind the tile transition (a request the busy
/// transition drops changes no page). The start button loads the match behind the closed cover.
/// Two buttons step the power-up spawn interval, one quits. The menu always opens on the main page.
/// Every reference is scene data and must be set.
/// </summary>
public sealed class MenuFlowController : Component
{
    public const string GameplayScene = "GAME_Gameplay";
    public const float SpawnStep = 1.0f;
    public const float MinSpawnInterval = 0.5f;
    public const float MaxSpawnInterval = 10.0f;

    public SceneObject? mainMenu;
    public SceneObject? editCharacter;
    public SceneObject? availablePowerUps;
    public SceneObject? editStage;
    public SceneObject? credits;
    public SceneObject? animatedBackground;
    public Label? spawnIntervalText;
    public TileTransition? tileTransition;

    private Action? _showCharacterEditor;
    private Action? _showMainPage;
    private Action? _loadGameplay;

    public void GoToCredits()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        EventBus.Raise(new MusicEvent(GameMusicEvent.EMBERSHELF));
        HideAll();
        credits!.SetActive(true);
    }

    public void BackToMainMenuFromCredits()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.Malquist));
        EventBus.Raise(new MusicStopEvent());
        HideAll();
        mainMenu!.SetActive(true);
    }

    public void GoToCharacterEditorFromMainMenu()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        EventBus.Raise(new MusicEvent(GameMusicEvent.DataSelect));
        tileTransition!.Transition(_showCharacterEditor ??= ShowCharacterEditor);
    }

    public void GoToCharacterEditor()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        ShowCharacterEditor();
    }

    public void GoToPowerUps()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        ShowEditorPage(availablePowerUps!);
    }

    public void GoToStageEditor()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        ShowEditorPage(editStage!);
    }

    public void BackToMainMenu()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        EventBus.Raise(new MusicStopEvent());
        tileTransition!.Transition(_showMainPage ??= ShowMainPage);
    }

    /// <summary>Loads the match once the cover has closed; the screen stays covered until the scene changes.</summary>
    public void StartMatch()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
        EventBus.Raise(new MusicStopEvent());
        tileTransition!.CloseAndExecute(_loadGameplay ??= LoadGameplay);
    }

    public void ExitGame() => Runtime.Quit();

    public void IncreaseSpawn() => StepSpawnInterval(SpawnStep);

    public void DecreaseSpawn() => StepSpawnInterval(-SpawnStep);

    /// <summary>A whole number of seconds, halves rounded away from zero (0.5 shows "1", 9.5 shows "10").</summary>
    public static string FormatSpawnInterval(float seconds) =>
        MathF.Round(seconds, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    protected override void Start() => ShowMainMenu();

    private void ShowMainMenu()
    {
        HideAll();
        animatedBackground!.SetActive(false);
        mainMenu!.SetActive(true);
    }

    private void HideAll()
    {
        credits!.SetActive(false);
        mainMenu!.SetActive(false);
        editCharacter!.SetActive(false);
        availablePowerUps!.SetActive(false);
        editStage!.SetActive(false);
        animatedBackground!.SetActive(false);
    }

    private void ShowCharacterEditor() => ShowEditorPage(editCharacter!);

    private void ShowEditorPage(SceneObject page)
    {
        HideAll();
        animatedBackground!.SetActive(true);
        page.SetActive(true);
    }

    private void ShowMainPage()
    {
        HideAll();
        mainMenu!.SetActive(true);
    }

    private void LoadGameplay() => Runtime.Scenes.LoadScene(GameplayScene);

    /// <summary>Moves by exactly one step, then holds the interval within its bounds (no snapping to whole numbers).</summary>
    private void StepSpawnInterval(float delta)
    {
        MatchContext.PowerUpSpawnInterval += delta;
        ClampSpawnInterval();
        RefreshSpawnIntervalUI();
    }

    private static void ClampSpawnInterval()
    {
        if (MatchContext.PowerUpSpawnInterval < MinSpawnInterval)
        {
            MatchContext.PowerUpSpawnInterval = MinSpawnInterval;
        }
        else if (MatchContext.PowerUpSpawnInterval > MaxSpawnInterval)
        {
            MatchContext.PowerUpSpawnInterval = MaxSpawnInterval;
        }
    }

    private void RefreshSpawnIntervalUI() => spawnIntervalText!.Text = FormatSpawnInterval(MatchContext.PowerUpSpawnInterval);
}

/*
 * Drives the stage, character and power-up screens by clicking through their scenes with
 * MenuDriver, then checks the MatchContext choices, character data, label texts and journal
 * entries that result. Tests get their screen from Open, which steps one frame so the page has
 * started; many then clear the journal, so that later entries come from the clicks alone.
 * MatchContext and the character data outlive a driver: values set before Open shape what the page
 * shows, and a second Open sees what the first left behind. Edited character values are put back
 * by _stats when the test is disposed.
 */
using GameFramework.Components.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Menus;

/// <summary>The stage, character and power-up screens, each in its own real scene (built by the same page builder as the main menu's page).</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SettingsScreensTests : GameStaticsTest
{
    /// <summary>
    /// The canvas root with its slash, not a panel itself: the paths below append their page name
    /// straight to it.
    /// </summary>
    private const string Panel = "Menu Canvas/";

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the values are noted before
    /// the test body can edit them.
    /// </summary>
    private readonly SharedCharacterStats _stats = new();

    /// <summary>
    /// Runs after a failed test too, so a broken assertion can't leak edited speeds or health into
    /// the next test.
    /// </summary>
    public override void Dispose()
    {
        _stats.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The first two rows cross the ends of the list: KITEFIELD is last and CANDYCRANK first, so
    /// Next from one gives the other and Previous goes back. The COGSPIRE rows are plain steps from
    /// index 1, to SANDVAULT at 2 and CANDYCRANK at 0.
    /// </summary>
    [Theory]
    [InlineData(GameMusicEvent.KITEFIELD, nameof(StageSelectController.NextMusic), GameMusicEvent.CANDYCRANK)]
    [InlineData(GameMusicEvent.CANDYCRANK, nameof(StageSelectController.PreviousMusic), GameMusicEvent.KITEFIELD)]
    [InlineData(GameMusicEvent.COGSPIRE, nameof(StageSelectController.NextMusic), GameMusicEvent.SANDVAULT)]
    [InlineData(GameMusicEvent.COGSPIRE, nameof(StageSelectController.PreviousMusic), GameMusicEvent.CANDYCRANK)]
    public void TheTrackButtonsWrapAroundTheSixTracks(GameMusicEvent start, string operation, GameMusicEvent expected)
    {
        // Has to be set before opening, because the page takes its starting entry from
        // MatchContext.
        MatchContext.SelectedMusic = start;
        MenuDriver stage = Open(GameScenes.StageSelect);
        Assert.Equal(start.ToString(), Label(stage, StagePath + "Track/Label"));
        stage.Journal.Clear();

        stage.Click(StagePath + (operation == nameof(StageSelectController.NextMusic) ? "Next" : "Previous"));

        Assert.Equal(expected, MatchContext.SelectedMusic);
        Assert.Equal(expected.ToString(), Label(stage, StagePath + "Track/Label"));
        // The beep alone is expected: changing the track raises no music entry in the journal.
        Assert.Equal(new[] { "BeepButton" }, stage.Journal);
    }

    [Fact]
    public void ANewStageScreenShowsTheSelectedTrackAndAnUnofferedSelectionKeepsTheFirstEntry()
    {
        // No track is chosen here, so this half relies on MatchContext starting at COGSPIRE, the
        // second entry, hence index 1.
        MenuDriver stage = Open(GameScenes.StageSelect);
        Assert.Equal(1, stage.First<StageSelectController>().Index);
        Assert.Equal("COGSPIRE", Label(stage, StagePath + "Track/Label"));

        // EMBERSHELF is not among the offered tracks, so the page stays on entry 0 and writes that
        // entry, CANDYCRANK, back to MatchContext just by opening.
        MatchContext.SelectedMusic = GameMusicEvent.EMBERSHELF;
        stage = Open(GameScenes.StageSelect);
        Assert.Equal(GameMusicEvent.CANDYCRANK, MatchContext.SelectedMusic);
    }

    [Fact]
    public void TheMusicSwitchTurnsOffWithAStopAndOnWithTheSelectedTrackFromItsStart()
    {
        // A track other than the starting COGSPIRE, so the restart below proves that the selection
        // is followed and not a default.
        MatchContext.SelectedMusic = GameMusicEvent.TIDEPOOL;
        MenuDriver stage = Open(GameScenes.StageSelect);
        Assert.Equal("ON", Label(stage, StagePath + "Music Toggle/Label"));
        stage.Journal.Clear();

        stage.Click(StagePath + "Music Toggle");
        Assert.False(MatchContext.MusicEnabled);
        Assert.Equal("OFF", Label(stage, StagePath + "Music Toggle/Label"));
        // Order matters in this comparison: the button's beep is journalled before the stop it
        // causes.
        Assert.Equal(new[] { "BeepButton", "Stop" }, stage.Journal);

        stage.Journal.Clear();
        stage.Click(StagePath + "Music Toggle");
        Assert.True(MatchContext.MusicEnabled);
        Assert.Equal("ON", Label(stage, StagePath + "Music Toggle/Label"));
        Assert.Equal(new[] { "BeepButton", "Music TIDEPOOL" }, stage.Journal);
        Assert.Equal(GameMusicEvent.TIDEPOOL, stage.First<GameFramework.Services.Audio.MusicSystem>().CurrentTrack?.type);
    }

    [Fact]
    public void TheStageScenesPlayGoesStraightIntoTheMatchWithTheMusicPlayingAndBackGoesToThePowerUps()
    {
        MenuDriver stage = Open(GameScenes.StageSelect);
        stage.Journal.Clear();
        stage.Click("Menu Canvas/Edit Stage/PLAY");
        Assert.Equal(GameScenes.Gameplay, stage.ActiveScene);
        // With no Stop entry after the beep, the click is shown to leave the music alone on its
        // way into the match.
        Assert.Equal(new[] { "BeepButton" }, stage.Journal);

        stage = Open(GameScenes.StageSelect);
        stage.Journal.Clear();
        stage.Click("Menu Canvas/Edit Stage/Back");
        Assert.Equal(GameScenes.PowerUpSelect, stage.ActiveScene);
        // Unlike PLAY, Back changes scene without a beep.
        Assert.Empty(stage.Journal);
    }

    /// <summary>One step of one unit, never below 1, shown as the nearest whole number with ties to the even one.</summary>
    [Theory]
    [InlineData("SPEED", 1.5f, false, 1.0f, "1")]
    [InlineData("SPEED", 0.5f, false, 1.0f, "1")]
    [InlineData("SPEED", 10f, true, 11f, "11")]
    [InlineData("TOP SPEED", 3.5f, false, 2.5f, "2")]
    [InlineData("TOP SPEED", 2.5f, true, 3.5f, "4")]
    [InlineData("ACCEL", 0.5f, true, 1.5f, "2")]
    [InlineData("ACCEL", 1.2f, false, 1.0f, "1")]
    [InlineData("HEALTH", 1f, false, 1f, "1")]
    [InlineData("HEALTH", 999f, true, 1000f, "1000")]
    public void EachValueStepsByOneWithAFloorOfOne(string row, float start, bool up, float expected, string shown)
    {
        // The start value goes into the shared data before the page opens, and clicking Lorra then
        // makes that record the one the buttons edit. For example, SPEED 1.5 with Minus would give
        // 0.5, which the floor lifts to 1.
        CharacterData lorra = Data(CharacterType.Lorra);
        Set(lorra, row, start);
        MenuDriver screen = Open(GameScenes.CharacterSelect);
        screen.Click(CharacterPath + "Lorra");
        screen.Journal.Clear();

        screen.Click($"{CharacterPath}{row} Row/{(up ? "Plus" : "Minus")}");

        Assert.Equal(expected, Get(lorra, row));
        Assert.Equal(shown, Label(screen, $"{CharacterPath}{row} Row/Value/Label"));
        // The beep comes even when the floor leaves the value unchanged, as in the HEALTH row that
        // starts at 1.
        Assert.Equal(new[] { "BeepButton" }, screen.Journal);
    }

    [Fact]
    public void ChoosingAKindShowsItsNameValuesPreviewAndHighlightsOnlyItsPortrait()
    {
        MenuDriver screen = Open(GameScenes.CharacterSelect);
        CharacterSelectController page = screen.First<CharacterSelectController>();
        Assert.Equal(CharacterType.Vantor, page.SelectedCharacter);
        // Opening selects Vantor through a path that beeps once, which is why other tests clear
        // the journal before they count.
        Assert.Equal(new[] { "BeepButton" }, screen.Journal);

        screen.Click(CharacterPath + "Dunrik");
        CharacterData dunrik = Data(CharacterType.Dunrik);
        Assert.Same(dunrik, page.CurrentData);
        Assert.Equal(dunrik.displayName, page.characterNameText!.Text);
        Assert.Same(dunrik.selectAnimator, page.previewAnimator!.Controller);
        Assert.NotNull(screen.Get<Image>(CharacterPath + "Preview").Sprite);
        // Checks the portraits of all kinds, so Vantor's, highlighted on opening, must have gone
        // back to its normal sprite.
        foreach (CharacterType kind in Enum.GetValues<CharacterType>())
        {
            CharacterData data = Data(kind);
            Sprite? expected = kind == CharacterType.Dunrik ? data.portraitSelectedSprite : data.portraitSprite;
            Assert.Same(expected, screen.Get<Image>(CharacterPath + kind).Sprite);
        }
    }

    [Fact]
    public void AKindWithoutDataLeavesThePageAsItWasAndItsButtonsDoNothing()
    {
        // The database is swapped before the first frame, so the page starts with one that lacks
        // Pippet but still holds the same shared records for the others.
        MenuDriver screen = Open(GameScenes.CharacterSelect, beforeStart: s =>
        {
            var partial = new CharacterDatabase();
            partial.characters.AddRange(TestContent.Library.Characters.Database.characters.Where(d => d!.Type != CharacterType.Pippet));
            partial.OnEnable(null);
            s.First<CharacterSelectController>().characterDatabase = partial;
        });
        CharacterSelectController page = screen.First<CharacterSelectController>();
        float speed = Data(CharacterType.Vantor).baseSpeed;
        // Taken before the click, as the reference for showing that Pippet's portrait does not
        // change.
        Sprite? pippetPortrait = screen.Get<Image>(CharacterPath + "Pippet").Sprite;

        screen.Click(CharacterPath + "Pippet");
        // Drops whatever opening and choosing Pippet raised, so the empty journal at the end
        // speaks for the Plus button alone.
        screen.Journal.Clear();
        screen.Click(CharacterPath + "SPEED Row/Plus");

        // The selection moves to Pippet although there is no data for it. The name text keeps
        // showing Vantor, yet Plus must not edit Vantor's speed, and Vantor's portrait loses its
        // highlight.
        Assert.Equal(CharacterType.Pippet, page.SelectedCharacter);
        Assert.Null(page.CurrentData);
        Assert.Equal(Data(CharacterType.Vantor).displayName, page.characterNameText!.Text);
        Assert.Equal(speed, Data(CharacterType.Vantor).baseSpeed);
        Assert.Same(pippetPortrait, screen.Get<Image>(CharacterPath + "Pippet").Sprite);
        Assert.Same(Data(CharacterType.Vantor).portraitSprite, screen.Get<Image>(CharacterPath + "Vantor").Sprite);
        Assert.Empty(screen.Journal);
    }

    [Fact]
    public void ThePowerUpScreenStartsWithAllNineOnWhateverWasChosenBefore()
    {
        // A leftover choice from before the visit; the page must end with exactly the offered
        // kinds regardless.
        MatchContext.EnabledPowerUps.Add(PowerUpType.Rings);
        MenuDriver screen = Open(GameScenes.PowerUpSelect);

        // Both sides are sorted, so the order in which the page adds the kinds doesn't matter.
        Assert.Equal(PowerUpSelectController.OfferedKinds.Order(), MatchContext.EnabledPowerUps.Order());
        Assert.All(PowerUpSelectController.OfferedKinds, k => Assert.Equal(Color.White, Icon(screen, k).Color));
        // One beep for the whole opening, not one for each of the nine kinds switched on.
        Assert.Equal(new[] { "BeepButton" }, screen.Journal);
    }

    [Fact]
    public void SwitchingAllNineOffLeavesAnEmptySetAndNineDarkIconsAndTheNextVisitTurnsThemOnAgain()
    {
        MenuDriver screen = Open(GameScenes.PowerUpSelect);
        screen.Journal.Clear();
        foreach (PowerUpType kind in PowerUpSelectController.OfferedKinds)
        {
            screen.Click(PowerUpPath + kind);
        }

        Assert.Empty(MatchContext.EnabledPowerUps);
        Assert.All(PowerUpSelectController.OfferedKinds, k => Assert.Equal(new Color(20f / 255f, 20f / 255f, 20f / 255f, 1f), Icon(screen, k).Color));
        screen.Click(PowerUpPath + PowerUpType.Teleport);
        Assert.Equal(new[] { PowerUpType.Teleport }, MatchContext.EnabledPowerUps);
        // Nine clicks off and one back on make ten beeps; the opening beep was cleared beforehand
        // and would have made it eleven.
        Assert.Equal(10, screen.Journal.Count(j => j == "BeepButton"));

        // Only Teleport is still in the set at this point, so a count of nine shows that opening
        // the page refills it.
        screen = Open(GameScenes.PowerUpSelect);
        Assert.Equal(9, MatchContext.EnabledPowerUps.Count);
    }

    [Theory]
    [InlineData("NEXT", GameScenes.StageSelect)]
    [InlineData("Back", GameScenes.CharacterSelect)]
    public void ThePowerUpScenesButtonsLoadTheirNeighbours(string button, string scene)
    {
        MenuDriver screen = Open(GameScenes.PowerUpSelect);
        screen.Journal.Clear();
        screen.Click("Menu Canvas/Available Power-Ups/" + button);
        Assert.Equal(scene, screen.ActiveScene);
        // Neither button beeps, so the journal stays empty across the scene change.
        Assert.Empty(screen.Journal);
        Assert.Empty(screen.Errors);
    }

    private const string StagePath = Panel + "Edit Stage/Panel/";
    private const string CharacterPath = Panel + "Edit Character/Panel/";
    private const string PowerUpPath = Panel + "Available Power-Ups/Panel/";

    /// <summary>A fresh runtime on the scene, after its first frame (when its page starts); the journal holds what that start raised.</summary>
    private static MenuDriver Open(string scene, Action<MenuDriver>? beforeStart = null)
    {
        // A new driver does not reset MatchContext or the character data, which tests that open a
        // scene twice depend on.
        var driver = new MenuDriver(scene);
        // The scene's objects already exist here but its pages have not started, so this is the
        // moment to replace what a page reads at its start.
        beforeStart?.Invoke(driver);
        driver.Step();
        return driver;
    }

    private static string Label(MenuDriver driver, string path) => driver.Get<Label>(path).Text;

    private static Image Icon(MenuDriver driver, PowerUpType kind) => driver.Get<Image>($"{PowerUpPath}{kind}/Icon");

    /// <summary>
    /// Returns the shared record itself, not a copy: edits made through the page show up here, and
    /// Set changes what the page will display.
    /// </summary>
    private static CharacterData Data(CharacterType kind) => TestContent.Library.Characters.Database.Get(kind)!;

    private static void Set(CharacterData data, string row, float value)
    {
        switch (row)
        {
            case "SPEED": data.baseSpeed = value; break;
            case "TOP SPEED": data.maxSpeed = value; break;
            case "ACCEL": data.acceleration = value; break;
            // Any row name not listed above lands on health, so a misspelt row would edit health
            // silently. The cast drops a fraction; the HEALTH rows use whole numbers.
            default: data.maxHealth = (int)value; break;
        }
    }

    /// <summary>
    /// Must map the row names exactly as Set does. Health widens from int to float here, so one
    /// float comparison serves every row.
    /// </summary>
    private static float Get(CharacterData data, string row) => row switch
    {
        "SPEED" => data.baseSpeed,
        "TOP SPEED" => data.maxSpeed,
        "ACCEL" => data.acceleration,
        _ => data.maxHealth,
    };
}

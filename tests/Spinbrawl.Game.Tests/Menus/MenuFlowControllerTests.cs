using GameFramework.Components.UI;
using GameFramework.Core.Game;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Menus;

/// <summary>The main menu's page switching, its buttons' sounds and music, the match start and the interval, in the real scene.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MenuFlowControllerTests : GameStaticsTest
{
    private readonly MenuDriver _menu;

    /// <summary>Made after the base has reset the statics, so the journal's subscriptions stay.</summary>
    public MenuFlowControllerTests()
    {
        _menu = new MenuDriver(GameScenes.MainMenu);
    }

    private MenuFlowController Flow => _menu.First<MenuFlowController>();

    [Fact]
    public void TheMenuOpensOnTheMainPageWithTheBackgroundHidden()
    {
        _menu.Step();
        Assert.Equal(new[] { "Main Page" }, Shown());
        Assert.False(Flow.animatedBackground!.ActiveSelf);
        Assert.Empty(_menu.Journal);
    }

    /// <summary>
    /// Each button from a page it does not belong to (the operations never look at the page showing): its sound
    /// and music in that order, at the press, and the page it leaves showing, with or without the background.
    /// </summary>
    [Theory]
    [InlineData(nameof(MenuFlowController.GoToCredits), "Edit Stage", "BeepButton|Music EMBERSHELF", "Credits", false, false)]
    [InlineData(nameof(MenuFlowController.BackToMainMenuFromCredits), "Edit Character", "Malquist|Stop", "Main Page", false, false)]
    [InlineData(nameof(MenuFlowController.GoToCharacterEditorFromMainMenu), null, "BeepButton|Music DataSelect", "Edit Character", true, true)]
    [InlineData(nameof(MenuFlowController.GoToCharacterEditor), "Credits", "BeepButton", "Edit Character", true, false)]
    [InlineData(nameof(MenuFlowController.GoToPowerUps), null, "BeepButton", "Available Power-Ups", true, false)]
    [InlineData(nameof(MenuFlowController.GoToStageEditor), "Edit Character", "BeepButton", "Edit Stage", true, false)]
    [InlineData(nameof(MenuFlowController.BackToMainMenu), "Edit Stage", "BeepButton|Stop", "Main Page", false, true)]
    public void EachButtonSoundsThenAsksForMusicThenShowsItsPage(string operation, string? from, string requests, string page, bool background, bool behindTheCover)
    {
        _menu.Step(40);
        if (from is not null)
        {
            Show(from);
        }

        _menu.Journal.Clear();
        Invoke(operation);
        Assert.Equal(requests.Split('|'), _menu.Journal);
        if (behindTheCover)
        {
            // The pages swap only once the tiles have closed over them.
            Assert.True(Flow.tileTransition!.IsTransitioning);
            Assert.NotEqual(new[] { page }, Shown());
            Assert.True(_menu.StepUntil(() => !Flow.tileTransition.IsTransitioning, 120));
        }

        _menu.Step();
        Assert.Equal(new[] { page }, Shown());
        Assert.Equal(background, Flow.animatedBackground!.ActiveSelf);
        Assert.Empty(_menu.Errors);
    }

    [Fact]
    public void BackToTheMainPageWhileTheTransitionRunsSoundsAndStopsTheMusicButChangesNoPage()
    {
        _menu.Step(40);
        Flow.GoToCharacterEditorFromMainMenu();
        _menu.Step(2);
        _menu.Journal.Clear();

        Flow.BackToMainMenu();
        Assert.Equal(new[] { "BeepButton", "Stop" }, _menu.Journal);
        Assert.True(_menu.StepUntil(() => !Flow.tileTransition!.IsTransitioning, 120));
        _menu.Step(30);

        Assert.Equal(new[] { "Edit Character" }, Shown());
    }

    [Fact]
    public void StartPressedTwiceSoundsTwiceAndLoadsTheMatchOnceTheCoverHasClosed()
    {
        _menu.Step(40);
        Flow.StartMatch();
        _menu.Step();
        Flow.StartMatch();
        Assert.Equal(new[] { "BeepButton", "Stop", "BeepButton", "Stop" }, _menu.Journal);
        Assert.Equal(GameScenes.MainMenu, _menu.ActiveScene);

        Assert.True(_menu.StepUntil(() => _menu.ActiveScene == GameScenes.Gameplay, 120));
        _menu.Step(30);
        Assert.Single(_menu.Loads, GameScenes.Gameplay);
    }

    /// <summary>Steps of exactly one second, held within 0.5 and 10, shown whole with halves away from zero.</summary>
    [Theory]
    [InlineData(3.0f, nameof(MenuFlowController.DecreaseSpawn), 2.0f, "2")]
    [InlineData(1.0f, nameof(MenuFlowController.DecreaseSpawn), 0.5f, "1")]
    [InlineData(0.5f, nameof(MenuFlowController.DecreaseSpawn), 0.5f, "1")]
    [InlineData(0.5f, nameof(MenuFlowController.IncreaseSpawn), 1.5f, "2")]
    [InlineData(1.5f, nameof(MenuFlowController.IncreaseSpawn), 2.5f, "3")]
    [InlineData(8.5f, nameof(MenuFlowController.IncreaseSpawn), 9.5f, "10")]
    [InlineData(9.5f, nameof(MenuFlowController.IncreaseSpawn), 10.0f, "10")]
    [InlineData(10.0f, nameof(MenuFlowController.IncreaseSpawn), 10.0f, "10")]
    public void TheIntervalButtonsStepHoldAndShowTheInterval(float start, string operation, float expected, string shown)
    {
        _menu.Step();
        MatchContext.PowerUpSpawnInterval = start;
        _menu.Click("Menu Canvas/Main Page/Spawn Interval/" + (operation == nameof(MenuFlowController.IncreaseSpawn) ? "Increase" : "Decrease"));

        Assert.Equal(expected, MatchContext.PowerUpSpawnInterval);
        Assert.Equal(shown, Flow.spawnIntervalText!.Text);
        Assert.Empty(_menu.Journal);
    }

    [Fact]
    public void QuitAsksTheGameToClose()
    {
        _menu.Step();
        _menu.Click("Menu Canvas/Main Page/Quit");
        Assert.True(_menu.Runtime.QuitRequested);
    }

    /// <summary>The names of the pages now active, among the five.</summary>
    private List<string> Shown() =>
        new[] { Flow.mainMenu, Flow.credits, Flow.editCharacter, Flow.availablePowerUps, Flow.editStage }
            .Where(p => p!.ActiveSelf).Select(p => p!.Name).ToList();

    /// <summary>Puts the menu on a page directly, as if it had been reached, without a sound.</summary>
    private void Show(string page)
    {
        foreach (SceneObject? p in new[] { Flow.mainMenu, Flow.credits, Flow.editCharacter, Flow.availablePowerUps, Flow.editStage })
        {
            p!.SetActive(p.Name == page);
        }

        Flow.animatedBackground!.SetActive(page.StartsWith("Edit", StringComparison.Ordinal) || page.StartsWith("Available", StringComparison.Ordinal));
        _menu.Step();
    }

    private void Invoke(string operation) => typeof(MenuFlowController).GetMethod(operation)!.Invoke(Flow, null);
}

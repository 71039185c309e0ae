using GameFramework.Components.CutScenes;
using GameFramework.Components.UI;
using GameFramework.Events;
using Spinbrawl.Content;
using Spinbrawl.Content.Boot;
using Spinbrawl.Content.Menus;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class MenuWindowTests(WindowFixture window)
{
    private static readonly Color Purple = MenuArt.Purple;

    /// <summary>
    /// From the boot scene to the intro, then the main menu's pages one after another, at 1280×720 and again
    /// in a narrower window. Each page is saved for a person to look at; the checks make sure each picture
    /// is the page asked for (its own colours where its content should be), not a blank or covered screen.
    /// </summary>
    [WindowFact]
    public void TheIntroAndEveryMenuPageShowAtTwoWindowShapes()
    {
        using var session = new WindowSession(window, "menus");
        try
        {
            session.Load(GameScenes.Boot);
            session.RunFrames(1);
            Assert.Equal(GameScenes.Intro, session.Runtime.Scenes.ActiveScene.Name);
            session.RunFrames(75);
            Screenshot intro = session.TakeScreenshot("intro");
            int canopy = intro.CountNear(intro.Width / 2 - 160, 100, 320, 200, IntroArt.Canopy, 24);
            Assert.True(canopy > 4000, $"umbrella canopy: {canopy} pixels in {intro}");

            session.Runtime.Objects.FindFirst<IntroController>()!.LoadMainMenu();
            session.RunFrames(1);
            Assert.Equal(GameScenes.MainMenu, session.Runtime.Scenes.ActiveScene.Name);
            ShootPages(session, string.Empty);

            session.App.Window.SetSize(960, 720);
            session.RunFrames(3);
            Assert.Equal(960, session.Runtime.Screen.Width);
            session.Load(GameScenes.MainMenu);
            ShootPages(session, "narrow-");
        }
        finally
        {
            EventBus.Clear();
        }
    }

    private static void ShootPages(WindowSession session, string prefix)
    {
        session.RunFrames(60);
        MenuFlowController flow = session.Runtime.Objects.FindFirst<MenuFlowController>()!;
        Screenshot main = session.TakeScreenshot(prefix + "main");
        int start = main.CountNear(main.Width / 2 - 150, main.Height / 2 - 120, 300, 60, MenuArt.Green, 24);
        Assert.True(start > 6000, $"start button: {start} pixels in {main}");

        flow.GoToCharacterEditorFromMainMenu();
        session.RunFrames(60);
        AssertPanel(session.TakeScreenshot(prefix + "characters"));
        flow.GoToPowerUps();
        session.RunFrames(3);

        // Two kinds off, to show both looks side by side.
        PowerUpSelectController powerUps = session.Runtime.Objects.FindFirst<PowerUpSelectController>()!;
        powerUps.ToggleThunder();
        powerUps.ToggleKorvaxBox();
        AssertPanel(session.TakeScreenshot(prefix + "power-ups"));
        flow.GoToStageEditor();
        session.RunFrames(3);
        AssertPanel(session.TakeScreenshot(prefix + "stage"));
        flow.BackToMainMenu();
        session.RunFrames(60);
        flow.GoToCredits();
        session.RunFrames(3);
        AssertPanel(session.TakeScreenshot(prefix + "credits"));
        flow.BackToMainMenuFromCredits();
    }

    /// <summary>A settings or credits page: its purple panel fills the middle of the screen.</summary>
    private static void AssertPanel(Screenshot shot)
    {
        int panel = shot.CountNear(shot.Width / 2 - 300, shot.Height / 2 - 40, 600, 120, Purple, 16);
        Assert.True(panel > 10000, $"page panel: {panel} pixels in {shot}");
        Assert.True(shot.DistinctColours() > 40, $"the picture looks blank: {shot}");
    }
}

using GameFramework.Components.UI;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Boot;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The "MENU_MainMenu" scene: the arena's sky with the brawlers idling on its floor, and over it one canvas
/// holding the animated background and the pages (main, credits and the three settings pages, each with
/// its header), the <see cref="MenuFlowController"/> that switches them, and the tile transition. The
/// main page is the only one active when the scene is built; the controller opens on it.
/// </summary>
internal static class MainMenuScene
{
    public const string FlowName = "Menu Flow";

    public static MenuFlowController Build(GameRuntime runtime, MenuContent content, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        GameAudioSystems.AddUnlessKept(runtime, audio);
        MenuScreen.AddCamera(runtime, content.Layout, ArenaPalette.SkyTop);
        MenuWorld.Add(runtime, content);

        MenuFlowController flow = runtime.CreateObject(FlowName).AddComponent<MenuFlowController>();
        SceneObject canvas = MenuScreen.AddCanvas(runtime);
        Transform c = canvas.Transform;
        flow.animatedBackground = MenuScreen.AddAnimatedBackground(runtime, content.Art, c);
        flow.mainMenu = MainPage.Build(runtime, content, c, flow);
        flow.credits = CreditsPage.Build(runtime, content, c, flow);

        flow.editCharacter = CharacterPage.Build(runtime, content, c).Root;
        MenuNavigation.AddTabs(runtime, content.Art, flow.editCharacter, flow, 0);
        flow.availablePowerUps = PowerUpPage.Build(runtime, content, c).Root;
        MenuNavigation.AddTabs(runtime, content.Art, flow.availablePowerUps, flow, 1);
        flow.editStage = StagePage.Build(runtime, content, c).Root;
        MenuNavigation.AddTabs(runtime, content.Art, flow.editStage, flow, 2);

        // Built hidden, so a settings page first starts (and sets itself up) when it is first shown.
        flow.animatedBackground.SetActive(false);
        flow.credits.SetActive(false);
        flow.editCharacter.SetActive(false);
        flow.availablePowerUps.SetActive(false);
        flow.editStage.SetActive(false);

        flow.tileTransition = MenuScreen.AddTransition(runtime, content.Art, content.Layout);
        return flow;
    }
}

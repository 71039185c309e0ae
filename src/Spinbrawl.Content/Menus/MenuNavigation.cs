using GameFramework.Components.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The headers of the settings pages. In the main menu: BACK to the main page and a tab for each of the
/// three pages (the page's own tab in white). In a separate selection scene: the page's title, with the
/// scene's own back and forward buttons where it has them.
/// </summary>
internal static class MenuNavigation
{
    public const float TabWidth = 230f;
    public const float TabFontSize = 30f;

    private static readonly (string Text, string Method)[] Tabs =
    {
        ("CHARACTERS", nameof(MenuFlowController.GoToCharacterEditor)),
        ("POWER-UPS", nameof(MenuFlowController.GoToPowerUps)),
        ("STAGE", nameof(MenuFlowController.GoToStageEditor)),
    };

    /// <summary>The main menu's header on a settings page; <paramref name="current"/> is the page's tab (0 to 2).</summary>
    public static void AddTabs(GameRuntime runtime, MenuArt art, SceneObject page, MenuFlowController flow, int current)
    {
        MenuWidgets.Button(runtime, art, page.Transform, "Back", "BACK", EditorPage.HeaderLeft(170f), MenuArt.Coral, TabFontSize, flow, nameof(MenuFlowController.BackToMainMenu));
        for (int i = 0; i < Tabs.Length; i++)
        {
            (string text, string method) = Tabs[i];
            float x = (i - 1) * (TabWidth + 14f);
            MenuWidgets.Button(runtime, art, page.Transform, text + " Tab", text, EditorPage.Header(x, TabWidth), i == current ? MenuArt.Selected : MenuArt.Gold, TabFontSize, flow, method);
        }
    }

    /// <summary>A selection scene's header: its title, and the buttons it offers (either may be absent).</summary>
    public static void AddSceneHeader(GameRuntime runtime, MenuArt art, SceneObject page, string title, (string Text, Component Target, string Method)? back, (string Text, Component Target, string Method)? forward)
    {
        MenuWidgets.OutlinedText(runtime, page.Transform, "Title", title, EditorPage.Header(0f, 640f), 52f, MenuArt.Gold, 4f);
        if (back is { } b)
        {
            MenuWidgets.Button(runtime, art, page.Transform, "Back", b.Text, EditorPage.HeaderLeft(170f), MenuArt.Coral, TabFontSize, b.Target, b.Method);
        }

        if (forward is { } f)
        {
            MenuWidgets.Button(runtime, art, page.Transform, f.Text, f.Text, EditorPage.HeaderRight(170f), MenuArt.Green, TabFontSize, f.Target, f.Method);
        }
    }
}

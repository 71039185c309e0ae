/*
 * Builds the credits page as a centred panel with a heading, a table of text lines and a back
 * button. The lines are stacked by a running height that depends on each one's text size, so the
 * table can be edited without placing lines by hand, as long as they still fit above the button.
 */
using GameFramework.Components.UI;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Menus;

/// <summary>The credits: who made the game and with what, and a button back to the main page.</summary>
internal static class CreditsPage
{
    public const string Name = "Credits";

    /// <summary>The lines under the heading: text, size and whether it is picked out in gold.</summary>
    private static readonly (string Text, float Size, bool Gold)[] Lines =
    {
        ("SPINBRAWL", 44f, true),
        ("A game by the Spinbrawl team", 30f, false),
        ("Published by Ombrel Games", 30f, false),
        ("Every picture painted by the game's own code", 28f, false),
        ("Every sound and tune synthesised as it plays", 28f, false),
        ("Made with C#, Raylib-cs and Aether.Physics2D", 28f, false),
        ("THANKS FOR PLAYING!", 36f, true),
    };

    public static SceneObject Build(GameRuntime runtime, MenuContent content, Transform canvas, MenuFlowController flow)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        MenuArt art = content.Art;
        SceneObject page = UiBuild.Fill(runtime, Name, canvas);
        SceneObject panel = MenuWidgets.Panel(runtime, art, page.Transform, "Panel", MenuWidgets.Place.At(MenuWidgets.Centre, 0f, 0f, 940f, 640f), MenuArt.Purple.WithAlpha(0.96f));
        Transform p = panel.Transform;
        MenuWidgets.OutlinedText(runtime, p, "Heading", "CREDITS", MenuWidgets.Place.At(MenuWidgets.Top, 0f, -20f, 800f, 90f), 72f, MenuArt.Gold, 4f);
        // Heights run downwards from the panel top. The heading covers 20 to 110, so the first
        // line starts 14 below it.
        float y = -124f;
        for (int i = 0; i < Lines.Length; i++)
        {
            (string text, float size, bool gold) = Lines[i];
            MenuWidgets.Text(runtime, p, $"Line {i + 1}", text, MenuWidgets.Place.At(MenuWidgets.Top, 0f, y, 900f, size + 16f), size, gold ? MenuArt.Gold : Color.White);
            // The box is the text size plus 16, so adding 26 leaves 10 between lines: after the
            // first, -124 - 70 = -194. The seventh box ends at 520 and the button starts at 538,
            // so another line needs a taller panel or smaller text.
            y -= size + 26f;
        }

        MenuWidgets.Button(runtime, art, p, "Back", "BACK", MenuWidgets.Place.At(MenuWidgets.Bottom, 0f, 26f, 240f, 76f), MenuArt.Gold, 40f, flow, nameof(MenuFlowController.BackToMainMenuFromCredits));
        return page;
    }
}

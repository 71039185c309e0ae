/*
 * Builds the front page of the menu and connects it to two targets. The main buttons and the
 * interval control call methods of the MenuFlowController passed in, while the links call a
 * SocialLinks component that the page creates for itself. Build also writes back to the flow
 * controller, storing the label that shows the power-up interval. The page is returned active;
 * showing and hiding it is left to the caller and the flow controller.
 */
using Game.UI;
using GameFramework.Components.UI;
using GameFramework.Core.Game;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The main menu's front page: the title, the start, settings, credits and quit buttons, the power-up
/// interval control and the maker's links. Its buttons call the scene's <see cref="MenuFlowController"/>.
/// </summary>
internal static class MainPage
{
    public const string Name = "Main Page";
    public const string Title = "SPINBRAWL";

    private const float ButtonWidth = 400f;
    private const float ButtonHeight = 78f;

    /// <summary>The column of buttons, top to bottom: label, tint and operation.</summary>
    private static readonly (string Text, uint Colour, string Method)[] Buttons =
    {
        ("START", 0x4BE08A, nameof(MenuFlowController.StartMatch)),
        ("SETTINGS", 0xFFD23F, nameof(MenuFlowController.GoToCharacterEditorFromMainMenu)),
        ("CREDITS", 0xFFD23F, nameof(MenuFlowController.GoToCredits)),
        ("QUIT", 0xFF6B6B, nameof(MenuFlowController.ExitGame)),
    };

    public static SceneObject Build(GameRuntime runtime, MenuContent content, Transform canvas, MenuFlowController flow)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(flow);
        MenuArt art = content.Art;
        SceneObject page = UiBuild.Fill(runtime, Name, canvas);
        Transform root = page.Transform;

        MenuWidgets.OutlinedText(runtime, root, "Title", Title, MenuWidgets.Place.At(MenuWidgets.Top, 0f, -28f, 1000f, 150f), 132f, MenuArt.Gold, 6f);
        MenuWidgets.OutlinedText(runtime, root, "Tagline", "ROLL!  BOUNCE!  BRAWL!", MenuWidgets.Place.At(MenuWidgets.Top, 0f, -170f, 900f, 50f), 36f, Color.White, 3f);

        for (int i = 0; i < Buttons.Length; i++)
        {
            (string text, uint colour, string method) = Buttons[i];
            // Measured upwards from the page centre, each button 92 below the last (78 high plus a
            // gap of 14): 90, -2, -94 and -186.
            float y = 90f - (i * (ButtonHeight + 14f));
            // Turns the caption into the object's name, so "START" becomes "Start". The caption
            // must have at least one character, as its first is read directly.
            string name = char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
            // The method name from the table is what the button calls on the flow controller;
            // nameof keeps it in step when a method is renamed.
            MenuWidgets.Button(runtime, art, root, name, text, MenuWidgets.Place.At(MenuWidgets.Centre, 0f, y, ButtonWidth, ButtonHeight), Color.FromHex(colour), 44f, flow, method);
        }

        // The flow controller holds this label because its own increase and decrease methods are
        // what the two interval buttons call.
        flow.spawnIntervalText = BuildIntervalControl(runtime, art, root, flow);
        BuildLinks(runtime, art, root);
        return page;
    }

    /// <summary>"POWER-UP EVERY [-] n [+] SECONDS" on a panel along the bottom; returns the number's label.</summary>
    private static Engine.Ui.Label BuildIntervalControl(GameRuntime runtime, MenuArt art, Transform page, MenuFlowController flow)
    {
        SceneObject panel = MenuWidgets.Panel(runtime, art, page, "Spawn Interval", MenuWidgets.Place.At(MenuWidgets.Bottom, 0f, 22f, 680f, 86f), MenuArt.Purple.WithAlpha(0.95f));
        Transform row = panel.Transform;
        // The row is filled from left to right on a panel 680 wide: caption 22 to 292, minus 300
        // to 364, plate 370 to 446, plus 452 to 516, unit 530 to 670. A longer caption means
        // moving everything after it.
        MenuWidgets.Text(runtime, row, "Caption", "POWER-UP EVERY", MenuWidgets.Place.At(MenuWidgets.Left, 22f, 0f, 270f, 60f), 30f, Color.White, TextAlign.Left);
        MenuWidgets.Button(runtime, art, row, "Decrease", "-", MenuWidgets.Place.At(MenuWidgets.Left, 300f, 0f, 64f, 62f), MenuArt.Gold, 46f, flow, nameof(MenuFlowController.DecreaseSpawn));
        SceneObject plate = MenuWidgets.Panel(runtime, art, row, "Value", MenuWidgets.Place.At(MenuWidgets.Left, 370f, 0f, 76f, 62f), MenuArt.Ink.WithAlpha(0.55f));

        // The label starts on the interval in force, so a return from a match shows the kept value.
        Engine.Ui.Label value = UiBuild.Label(runtime, "Label", plate.Transform, MenuFlowController.FormatSpawnInterval(MatchContext.PowerUpSpawnInterval), 40f, MenuArt.Gold);
        MenuWidgets.Button(runtime, art, row, "Increase", "+", MenuWidgets.Place.At(MenuWidgets.Left, 452f, 0f, 64f, 62f), MenuArt.Gold, 46f, flow, nameof(MenuFlowController.IncreaseSpawn));
        MenuWidgets.Text(runtime, row, "Unit", "SECONDS", MenuWidgets.Place.At(MenuWidgets.Left, 530f, 0f, 140f, 60f), 30f, Color.White, TextAlign.Left);
        return value;
    }

    /// <summary>The three buttons that open the maker's pages, in the top right corner.</summary>
    private static void BuildLinks(GameRuntime runtime, MenuArt art, Transform page)
    {
        // Sized for its contents: three buttons of 56 at steps of 66 take 188 of the 200 height,
        // so a fourth would need a taller column.
        SceneObject links = MenuWidgets.Rect(runtime, "Social Links", page, MenuWidgets.Place.At(MenuWidgets.TopRight, -20f, -20f, 170f, 200f));
        // Placed on the column's own object and used as the buttons' target, so the links do not
        // depend on the flow controller.
        SocialLinks social = links.AddComponent<SocialLinks>();
        (string Text, uint Colour, string Method)[] buttons =
        {
            ("YouTube", 0xFF5A5A, nameof(SocialLinks.OpenYoutube)),
            ("TikTok", 0x7FE3F0, nameof(SocialLinks.OpenTikTok)),
            ("itch.io", 0xFF8FB8, nameof(SocialLinks.OpenItchio)),
        };

        for (int i = 0; i < buttons.Length; i++)
        {
            (string text, uint colour, string method) = buttons[i];
            // The caption serves as the object's name too, so it should stay unique in the column.
            // The buttons sit at 0, -66 and -132, with 10 between them.
            MenuWidgets.Button(runtime, art, links.Transform, text, text, MenuWidgets.Place.At(MenuWidgets.Top, 0f, -i * 66f, 170f, 56f), Color.FromHex(colour), 26f, social, method);
        }
    }
}

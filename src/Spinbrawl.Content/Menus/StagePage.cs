/*
 * Builds the page that picks the match's music and switches it on or off. Build adds a
 * StageSelectController to the page root, binds the previous, next and toggle buttons to its
 * methods, and hands it the two labels that show the current choice. Their first text comes from
 * MatchContext's static state, so a page built later opens with the choice held there.
 */
using GameFramework.Components.UI;
using GameFramework.Core.Game;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The stage page: the match's track between a previous and a next button, and the music switch, driven by
/// <see cref="StageSelectController"/>. Built once here for the main menu's page and the separate scene alike.
/// </summary>
internal static class StagePage
{
    public const string Name = "Edit Stage";

    public static (SceneObject Root, StageSelectController Controller) Build(GameRuntime runtime, MenuContent content, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        MenuArt art = content.Art;
        (SceneObject root, Transform panel) = EditorPage.Create(runtime, art, canvas, Name);
        StageSelectController page = root.AddComponent<StageSelectController>();
        MenuWidgets.Text(runtime, panel, "Heading", "STAGE MUSIC", EditorPage.FromTopLeft(0f, 24f, EditorPage.PanelWidth, 44f), 36f, Color.White);

        UiBuild.Image(MenuWidgets.Rect(runtime, "Record", panel, EditorPage.FromTopLeft(80f, 110f, 200f, 200f)), art.Record, Color.White);
        // Both arrows stand 16 units from the track panel (330 + 84 = 414 against 430, 950 against
        // 966) and share its vertical centre at 202, so moving one means moving all three.
        MenuWidgets.Button(runtime, art, panel, "Previous", "<", EditorPage.FromTopLeft(330f, 160f, 84f, 84f), MenuArt.Gold, 52f, page, nameof(StageSelectController.PreviousMusic));
        SceneObject track = MenuWidgets.Panel(runtime, art, panel, "Track", EditorPage.FromTopLeft(430f, 154f, 520f, 96f), MenuArt.Ink.WithAlpha(0.55f));
        // Kept in the controller's field, since the text set here is only the selection at build
        // time.
        page.musicNameText = UiBuild.Label(runtime, "Label", track.Transform, MatchContext.SelectedMusic.ToString(), 50f, MenuArt.Gold);
        MenuWidgets.Button(runtime, art, panel, "Next", ">", EditorPage.FromTopLeft(966f, 160f, 84f, 84f), MenuArt.Gold, 52f, page, nameof(StageSelectController.NextMusic));

        MenuWidgets.Text(runtime, panel, "Music", "MUSIC", EditorPage.FromTopLeft(330f, 300f, 200f, 76f), 40f, Color.White, TextAlign.Left);
        // Built with empty text so that Button adds no label of its own; the next line adds one
        // whose reference the controller can hold, which Button does not return.
        var toggle = MenuWidgets.Button(runtime, art, panel, "Music Toggle", string.Empty, EditorPage.FromTopLeft(530f, 300f, 180f, 76f), MenuArt.Green, 40f, page, nameof(StageSelectController.ToggleMusic));
        page.musicToggleText = UiBuild.Label(runtime, "Label", toggle.Transform, MatchContext.MusicEnabled ? "ON" : "OFF", 40f, MenuArt.Ink);

        MenuWidgets.Text(runtime, panel, "Hint", "The track plays in the match when you press PLAY", EditorPage.FromTopLeft(0f, 430f, EditorPage.PanelWidth, 40f), 26f, Color.White.WithAlpha(0.85f));
        return (root, page);
    }
}

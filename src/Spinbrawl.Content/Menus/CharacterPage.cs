/*
 * Lays out the brawler editor and wires it to one CharacterSelectController. Build creates the
 * page frame, enables the character database, adds the controller to the page root, and then fills
 * the controller's fields with the images, labels and animator it creates. Control comes back
 * through the buttons, each of which is given the controller and the name of one of its methods.
 * StatRow makes the four value rows and hands back the label that the controller needs. Positions
 * are in panel units from the top left corner.
 */
using System.Numerics;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The character page: the six portraits (click to choose), the chosen kind's name and animated preview,
/// and its four values with a minus and a plus button each, driven by <see cref="CharacterSelectController"/>
/// over the shared character data. Built once here for the main menu's page and the separate scene alike.
/// </summary>
internal static class CharacterPage
{
    public const string Name = "Edit Character";

    private const float PortraitSize = 124f;
    private const float PortraitGap = 14f;
    /// <summary>
    /// The right-hand column: 736 plus a row width of 420 ends at 1156, which leaves 24 of the
    /// panel's 1180.
    /// </summary>
    private const float StatsLeft = 736f;
    private const float RowHeight = 92f;

    /// <summary>The portraits in the order of the page's fields, with the button each one calls.</summary>
    private static readonly (CharacterType Kind, string Method)[] Portraits =
    {
        (CharacterType.Vantor, nameof(CharacterSelectController.SelectVantor)),
        (CharacterType.Pippet, nameof(CharacterSelectController.SelectPippet)),
        (CharacterType.Grumwald, nameof(CharacterSelectController.SelectGrumwald)),
        (CharacterType.Lorra, nameof(CharacterSelectController.SelectLorra)),
        (CharacterType.Dunrik, nameof(CharacterSelectController.SelectDunrik)),
        (CharacterType.Fenwyr, nameof(CharacterSelectController.SelectFenwyr)),
    };

    /// <summary>
    /// Returns the root still active. The main menu adds its tabs to the root and hides it
    /// afterwards, so the caller decides when the page is first seen.
    /// </summary>
    public static (SceneObject Root, CharacterSelectController Controller) Build(GameRuntime runtime, MenuContent content, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        MenuArt art = content.Art;
        (SceneObject root, Transform panel) = EditorPage.Create(runtime, art, canvas, Name);
        // Enabled with this scene's log, as the match does, so a failed look-up of the page is written.
        content.Characters.Database.OnEnable(runtime.Log);
        // Added before any widget, because the portrait and value buttons need the controller as
        // their target. It is given the same database object that was enabled just above.
        CharacterSelectController page = root.AddComponent(new CharacterSelectController { characterDatabase = content.Characters.Database });

        MenuWidgets.Text(runtime, panel, "Heading", "CHOOSE A BRAWLER", EditorPage.FromTopLeft(30f, 22f, 420f, 40f), 30f, Color.White);
        // Filled in the order of the Portraits table and unpacked by index after the loop, so
        // reordering the table without changing those assignments would put pictures in the wrong
        // fields.
        var portraits = new Image[Portraits.Length];
        for (int i = 0; i < Portraits.Length; i++)
        {
            (CharacterType kind, string method) = Portraits[i];
            // Three portraits to a row: the remainder gives the column and the whole division
            // below gives the row. Index 4 is column 1, row 1, so x = 30 + 138 = 168 and y = 76 +
            // 138 = 214.
            float x = 30f + ((i % 3) * (PortraitSize + PortraitGap));
            float y = 76f + ((i / 3) * (PortraitSize + PortraitGap));
            SceneObject portrait = MenuWidgets.Rect(runtime, kind.ToString(), panel, EditorPage.FromTopLeft(x, y, PortraitSize, PortraitSize));
            portraits[i] = UiBuild.Image(portrait, content.Characters.Sprites(kind).Portrait, Color.White, raycast: true);
            // The listener is the method's name from the same table entry as the picture, so a
            // portrait and the choice it makes stay paired.
            portrait.AddComponent<Button>().OnClick.AddListener(page, method);
        }

        (page.vantorImage, page.pippetImage, page.grumwaldImage) = (portraits[0], portraits[1], portraits[2]);
        (page.lorraImage, page.dunrikImage, page.fenwyrImage) = (portraits[3], portraits[4], portraits[5]);
        MenuWidgets.Text(runtime, panel, "Hint", "Changes last until you quit", EditorPage.FromTopLeft(30f, 370f, 420f, 36f), 24f, Color.White.WithAlpha(0.85f));

        // The name, the shadow and the preview share a centre line at x = 587: 452 + 135, 487 +
        // 100 and 467 + 120. Move one and the others must follow.
        page.characterNameText = MenuWidgets.OutlinedText(runtime, panel, "Character Name", string.Empty, EditorPage.FromTopLeft(452f, 22f, 270f, 72f), 54f, MenuArt.Gold, 3f);
        SceneObject shadow = MenuWidgets.Rect(runtime, "Preview Shadow", panel, EditorPage.FromTopLeft(487f, 318f, 200f, 48f));
        UiBuild.Image(shadow, art.Shadow, Color.White);
        SceneObject preview = MenuWidgets.Rect(runtime, "Preview", panel, EditorPage.FromTopLeft(467f, 130f, 240f, 240f));
        // No sprite is set here; the picture is left to the animator added next, which the
        // controller receives as previewAnimator.
        UiBuild.Image(preview, null, Color.White);
        page.previewAnimator = preview.AddComponent<Animator>();

        MenuWidgets.Text(runtime, panel, "Stats Heading", "STATS", EditorPage.FromTopLeft(StatsLeft, 22f, 420f, 40f), 30f, Color.White, Spinbrawl.Engine.Rendering.TextAlign.Left);
        // The row number sets the height on the page, and the decreasing method comes before the
        // increasing one. Both are plain strings to StatRow, so swapping them would compile and
        // reverse the buttons.
        page.baseSpeedText = StatRow(runtime, art, panel, page, 0, "SPEED", nameof(CharacterSelectController.DecreaseBaseSpeed), nameof(CharacterSelectController.IncreaseBaseSpeed));
        page.maxSpeedText = StatRow(runtime, art, panel, page, 1, "TOP SPEED", nameof(CharacterSelectController.DecreaseMaxSpeed), nameof(CharacterSelectController.IncreaseMaxSpeed));
        page.accelerationText = StatRow(runtime, art, panel, page, 2, "ACCEL", nameof(CharacterSelectController.DecreaseAcceleration), nameof(CharacterSelectController.IncreaseAcceleration));
        page.healthText = StatRow(runtime, art, panel, page, 3, "HEALTH", nameof(CharacterSelectController.DecreaseHealth), nameof(CharacterSelectController.IncreaseHealth));
        return (root, page);
    }

    /// <summary>One value: its name, minus, the value on a dark plate, plus. Returns the value's label.</summary>
    private static Label StatRow(GameRuntime runtime, MenuArt art, Transform panel, CharacterSelectController page, int row, string name, string decrease, string increase)
    {
        // Rows are 92 apart and 70 high, leaving 22 between them. Row 3 starts at 80 + 276 = 356
        // and ends at 426, inside the 520 high panel.
        float y = 80f + (row * RowHeight);
        Transform line = MenuWidgets.Rect(runtime, name + " Row", panel, EditorPage.FromTopLeft(StatsLeft, y, 420f, 70f)).Transform;
        MenuWidgets.Text(runtime, line, "Name", name, MenuWidgets.Place.At(MenuWidgets.Left, 0f, 0f, 186f, 64f), 30f, Color.White, Spinbrawl.Engine.Rendering.TextAlign.Left);
        // The pieces run from left to right within the row: name up to 186, minus from 190 to 258,
        // plate from 264 to 348, plus from 354. Widening one means shifting those after it.
        MenuWidgets.Button(runtime, art, line, "Minus", "-", MenuWidgets.Place.At(MenuWidgets.Left, 190f, 0f, 68f, 64f), MenuArt.Gold, 46f, page, decrease);
        SceneObject plate = MenuWidgets.Panel(runtime, art, line, "Value", MenuWidgets.Place.At(MenuWidgets.Left, 264f, 0f, 84f, 64f), MenuArt.Ink.WithAlpha(0.55f));
        // Left empty here, since the number comes from the character data; the caller stores this
        // label in the controller.
        Label value = UiBuild.Label(runtime, "Label", plate.Transform, string.Empty, 40f, MenuArt.Gold);
        MenuWidgets.Button(runtime, art, line, "Plus", "+", MenuWidgets.Place.At(MenuWidgets.Left, 354f, 0f, 68f, 64f), MenuArt.Gold, 46f, page, increase);
        return value;
    }
}

/*
 * Lays out nine toggle cards in a three-by-three grid and wires them to one
 * PowerUpSelectController. Build creates the page through EditorPage, adds the controller to its
 * root first because the buttons need it as their click target, then turns each row of Cards into
 * a button, an icon and a name. The icons go to the controller's image fields last, and the root
 * is returned so that a scene can put its header on it.
 */
using GameFramework.Components.UI;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The power-up page: nine cards, one per kind the deliveries may bring, each a button that switches its
/// kind on or off; <see cref="PowerUpSelectController"/> shows an enabled kind's icon in full colour and a
/// disabled one dark. Built once here for the main menu's page and the separate scene alike.
/// </summary>
internal static class PowerUpPage
{
    public const string Name = "Available Power-Ups";

    /// <summary>
    /// Canvas units. Keep the card size whole: the plate is painted at the size cast to int, and
    /// equal sizes share one cached plate.
    /// </summary>
    private const float CardWidth = 350f;
    private const float CardHeight = 120f;
    private const float CardGap = 18f;
    private const float IconSize = 96f;

    /// <summary>The cards in the order of the page's images, with their names and the toggle each one calls.</summary>
    private static readonly (PowerUpType Kind, string Title, string Method)[] Cards =
    {
        (PowerUpType.Flame, "FLAME", nameof(PowerUpSelectController.ToggleFlame)),
        (PowerUpType.Aqua, "AQUA", nameof(PowerUpSelectController.ToggleAqua)),
        (PowerUpType.Thunder, "THUNDER", nameof(PowerUpSelectController.ToggleThunder)),
        (PowerUpType.NormalShield, "SHIELD", nameof(PowerUpSelectController.ToggleNormalShield)),
        (PowerUpType.GoldenShield, "GOLD SHIELD", nameof(PowerUpSelectController.ToggleGoldenShield)),
        (PowerUpType.LeadSneakers, "LEAD SHOES", nameof(PowerUpSelectController.ToggleLeadSneakers)),
        (PowerUpType.PowerSneaker, "POWER SHOES", nameof(PowerUpSelectController.TogglePowerSneakers)),
        (PowerUpType.Teleport, "TELEPORT", nameof(PowerUpSelectController.ToggleTeleport)),
        (PowerUpType.Korvax, "KORVAX BOX", nameof(PowerUpSelectController.ToggleKorvaxBox)),
    };

    public static (SceneObject Root, PowerUpSelectController Controller) Build(GameRuntime runtime, MenuContent content, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        MenuArt art = content.Art;
        (SceneObject root, Transform panel) = EditorPage.Create(runtime, art, canvas, Name);
        PowerUpSelectController page = root.AddComponent<PowerUpSelectController>();
        MenuWidgets.Text(runtime, panel, "Heading", "CLICK A POWER-UP TO SWITCH IT ON OR OFF", EditorPage.FromTopLeft(0f, 20f, EditorPage.PanelWidth, 40f), 30f, Color.White);

        // Half of what three cards and two gaps (1086 units) leave of the panel's width, which
        // centres the grid.
        float left = (EditorPage.PanelWidth - ((3f * CardWidth) + (2f * CardGap))) * 0.5f;
        // Filled by card index and read back by fixed index below, so reordering Cards without
        // those assignments gives a field another kind's icon.
        var icons = new Image[Cards.Length];
        for (int i = 0; i < Cards.Length; i++)
        {
            (PowerUpType kind, string title, string method) = Cards[i];
            // The remainder picks the column and the quotient the row: i = 5 gives column 2, row
            // 1, so x = left + 736 and y = 212.
            float x = left + ((i % 3) * (CardWidth + CardGap));
            float y = 74f + ((i / 3) * (CardHeight + CardGap));
            // Empty text makes Button skip its centred label, so the font size of 0 goes unused.
            Button card = MenuWidgets.Button(runtime, art, panel, kind.ToString(), string.Empty, EditorPage.FromTopLeft(x, y, CardWidth, CardHeight), MenuArt.Card, 0f, page, method);
            Transform face = card.Transform;
            SceneObject icon = MenuWidgets.Rect(runtime, "Icon", face, MenuWidgets.Place.At(MenuWidgets.Left, 16f, 4f, IconSize, IconSize));
            icons[i] = UiBuild.Image(icon, content.PowerUps.Icon(kind), Color.White);
            // Starts 12 units past the icon's right edge (16 + 96 = 112) and ends 12 short of the
            // card's.
            MenuWidgets.Text(runtime, face, "Name", title, MenuWidgets.Place.At(MenuWidgets.Left, 124f, 4f, CardWidth - 136f, 60f), 30f, MenuArt.Ink, TextAlign.Left);
        }

        (page.flameImage, page.aquaImage, page.thunderImage) = (icons[0], icons[1], icons[2]);
        (page.normalShieldImage, page.goldenShieldImage, page.leadSneakersImage) = (icons[3], icons[4], icons[5]);
        (page.powerSneakersImage, page.teleportImage, page.korvaxBoxImage) = (icons[6], icons[7], icons[8]);
        return (root, page);
    }
}

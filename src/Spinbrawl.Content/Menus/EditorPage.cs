using System.Numerics;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The frame of a settings page: a root filling the canvas, with a header strip along its top (where the
/// scene puts its navigation) and the content panel below it. Content is placed in panel units from the
/// panel's corners.
/// </summary>
internal static class EditorPage
{
    public const float PanelWidth = 1180f;
    public const float PanelHeight = 520f;

    /// <summary>The header's buttons: their height and distance from the top edge.</summary>
    public const float HeaderHeight = 68f;
    public const float HeaderTop = 22f;

    public static readonly Color PanelColour = MenuArt.Purple.WithAlpha(0.96f);

    /// <summary>The page root and its content panel.</summary>
    public static (SceneObject Root, Transform Panel) Create(GameRuntime runtime, MenuArt art, Transform canvas, string name)
    {
        SceneObject root = UiBuild.Fill(runtime, name, canvas);
        SceneObject panel = MenuWidgets.Panel(runtime, art, root.Transform, "Panel", MenuWidgets.Place.At(MenuWidgets.Centre, 0f, -50f, PanelWidth, PanelHeight), PanelColour);
        return (root, panel.Transform);
    }

    /// <summary>A place inside the panel, measured from its top left corner (y grows downwards).</summary>
    public static MenuWidgets.Place FromTopLeft(float x, float y, float width, float height) =>
        new(MenuWidgets.TopLeft, new Vector2(x, -y), new Vector2(width, height));

    /// <summary>A place in the header: centred on <paramref name="x"/> from the page's top centre.</summary>
    public static MenuWidgets.Place Header(float x, float width) =>
        new(MenuWidgets.Top, new Vector2(x, -HeaderTop), new Vector2(width, HeaderHeight));

    public static MenuWidgets.Place HeaderLeft(float width) =>
        new(MenuWidgets.TopLeft, new Vector2(24f, -HeaderTop), new Vector2(width, HeaderHeight));

    public static MenuWidgets.Place HeaderRight(float width) =>
        new(MenuWidgets.TopRight, new Vector2(-24f, -HeaderTop), new Vector2(width, HeaderHeight));
}

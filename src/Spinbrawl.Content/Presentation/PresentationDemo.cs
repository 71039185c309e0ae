/*
 * Builds the demo canvas and then the tile transition over it. AddPanel creates the elements and
 * hands the moving ones to a PresentationDemoPanel, which refills the bar and disc on each update
 * and answers the button. Layout is in canvas units with y pointing up, so offsets from a top
 * anchor are negative. The scene's camera should exist before Add is called, because the
 * transition is fitted once to the view found at that moment.
 */
using System.Numerics;
using Game.UI;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Presentation;

/// <summary>
/// Shows the presentation services in the placeholder arena: a canvas panel in the top left corner
/// (a caption, a scrolling striped background, a bar and a disc that fill and empty, and a button
/// that reverses the scrolling and counts its presses), and the tile transition that uncovers the
/// screen when the scene starts.
/// </summary>
public static class PresentationDemo
{
    public const int CanvasSortOrder = 10;

    /// <summary>
    /// Measured from the canvas's top left corner to the panel's, so -24 moves it down. The
    /// button's position is measured from the panel's bottom left.
    /// </summary>
    public static readonly Vector2 PanelPosition = new(24f, -24f);
    public static readonly Vector2 PanelSize = new(400f, 236f);
    public static readonly Vector2 ButtonPosition = new(20f, 20f);
    public static readonly Vector2 ButtonSize = new(200f, 64f);

    public static void Add(GameRuntime runtime, ArenaLayout layout, PresentationArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        AddPanel(runtime, art);
        // Falls back to the layout's view when the scene has no camera. Fitting throws if no cell
        // size it tries suits the view.
        TransitionCover.Add(runtime, TransitionCover.CameraView(runtime, layout.View), art.Tile);
    }

    private static void AddPanel(GameRuntime runtime, PresentationArt art)
    {
        SceneObject canvasObject = runtime.CreateObject("Demo Canvas");
        canvasObject.AddComponent(new Canvas { SortOrder = CanvasSortOrder });

        SceneObject panel = Rect(runtime, "Demo Panel", canvasObject, new Vector2(0f, 1f), new Vector2(0f, 1f), PanelPosition, PanelSize);
        panel.AddComponent(new Image { Color = PresentationArt.PanelColor });
        // Added before its parts exist; the references are filled in as each is built, and the
        // panel skips those still null.
        var driver = panel.AddComponent<PresentationDemoPanel>();

        SceneObject stripes = runtime.CreateObject("Scrolling Stripes", panel.Transform);
        // Stretched anchors make the size relative to the panel: 16 less on each axis, which gives
        // 384 by 220.
        stripes.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-16f, -16f) });
        // Uses the same 16 as the size above, so the texture keeps its proportions. A texture 64
        // wide would repeat 384 / 64 = 6 times.
        float repeatsX = (PanelSize.X - 16f) / art.Stripes.Width;
        float repeatsY = (PanelSize.Y - 16f) / art.Stripes.Height;
        stripes.AddComponent(new RawImage { Texture = art.Stripes, UvRect = new RectF(0f, 0f, repeatsX, repeatsY), RaycastTarget = false });
        driver.Scroller = stripes.AddComponent(new BackgroundScreoller { ScrollSpeed = new Vector2(0.35f, 0.12f) });

        Rect(runtime, "Caption", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(360f, 48f))
            .AddComponent(new Label { Text = "Canvas demo", FontSize = 36f, Color = Color.White });

        // Has the same rectangle as the bar and is created first, so it shows as the dark, empty
        // part.
        Rect(runtime, "Bar Back", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -84f), new Vector2(220f, 30f))
            .AddComponent(new Image { Sprite = art.Bar, Color = PresentationArt.Ink.WithAlpha(0.8f), RaycastTarget = false });
        // The starting fill lasts only until the panel's first update, which then sweeps it up and
        // down every 5 seconds; the disc refills every 4.
        driver.Bar = Rect(runtime, "Bar", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -84f), new Vector2(220f, 30f))
            .AddComponent(new Image { Sprite = art.Bar, Color = PresentationArt.BarColor, Fill = ImageFill.Horizontal, FillAmount = 0.5f, RaycastTarget = false });

        Rect(runtime, "Disc Back", panel, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -72f), new Vector2(112f, 112f))
            .AddComponent(new Image { Sprite = art.Disc, Color = PresentationArt.Ink.WithAlpha(0.8f), RaycastTarget = false });
        driver.Disc = Rect(runtime, "Disc", panel, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -72f), new Vector2(112f, 112f))
            .AddComponent(new Image { Sprite = art.Disc, Color = PresentationArt.DiscColor, Fill = ImageFill.Radial, FillOrigin = 2, FillAmount = 0.3f, RaycastTarget = false });

        SceneObject buttonObject = Rect(runtime, "Spin Button", panel, Vector2.Zero, Vector2.Zero, ButtonPosition, ButtonSize);
        buttonObject.AddComponent(new Image { Sprite = art.Button, Color = PresentationArt.ButtonColor });
        // The handler is bound by name, so Spin must remain a public method without parameters.
        buttonObject.AddComponent<Button>().OnClick.AddListener(driver, nameof(PresentationDemoPanel.Spin));
        Rect(runtime, "Label", buttonObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonSize)
            .AddComponent(new Label { Text = "SPIN", FontSize = 32f, Color = PresentationArt.Ink });

        // Starts 16 units right of the button, at 20 + 200 + 16 = 236, and ends at 386, inside the
        // 400 wide panel. The text matches the format Spin writes.
        driver.Counter = Rect(runtime, "Counter", panel, Vector2.Zero, Vector2.Zero, new Vector2(ButtonPosition.X + ButtonSize.X + 16f, ButtonPosition.Y), new Vector2(150f, ButtonSize.Y))
            .AddComponent(new Label { Text = "Spins: 0", FontSize = 30f, Color = Color.White, Alignment = TextAlign.Left });
    }

    /// <summary>
    /// Anchors to a single point of the parent, so size is the element's real size, and the pivot
    /// is the point of the element placed at the position. The stripes need stretched anchors and
    /// therefore bypass it.
    /// </summary>
    private static SceneObject Rect(GameRuntime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        SceneObject obj = runtime.CreateObject(name, parent.Transform);
        obj.AddComponent(new RectTransform { Anchor = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }
}

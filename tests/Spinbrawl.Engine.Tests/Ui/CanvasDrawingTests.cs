/*
 * Checks how canvas graphics turn into render items: their rectangles, source areas, triangles,
 * text sizes and drawing order. Each test lays out objects through UiFixture, builds the render
 * list directly without stepping a frame, and compares the items with numbers worked out in screen
 * pixels. The fixture's default screen is 1280 by 720, where one canvas unit is one pixel; at 1920
 * by 1080 lengths grow by 1.5. Item positions count from the top left with y down, while layout
 * positions have y up.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Ui;

public class CanvasDrawingTests
{
    /// <summary>
    /// Builds a fresh list on every call, so a test can change a component and call this again to
    /// see the effect. It fails unless exactly one item is drawn.
    /// </summary>
    private static RenderItem Only(UiFixture ui)
    {
        RenderList list = ui.Host.Runtime.Rendering.Build();
        Assert.Equal(1, list.Count);
        return list.Items[0];
    }

    [Theory]
    [InlineData(0, 540f)]
    [InlineData(1, 690f)]
    public void HorizontalFillShowsThePartOfTheWidthFromItsOrigin(int origin, float expectedX)
    {
        var ui = new UiFixture();
        var texture = new Texture("bar", 100, 10);
        ui.AddRect("Bar", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 20f))
            .AddComponent(new Image { Sprite = Sprite.FromTexture(texture), Fill = ImageFill.Horizontal, FillOrigin = origin, FillAmount = 0.25f });

        RenderItem item = Only(ui);

        Assert.Equal(RenderStage.Ui, item.Stage);
        // The 200 by 20 bar is centred, so it spans x 540 to 740 from y 350. A quarter is 50 wide:
        // origin 0 keeps the left end at 540, origin 1 the right end at 740 - 50 = 690.
        Assert.Equal(new RectF(expectedX, 350f, 50f, 20f), new RectF(item.X, item.Y, item.Width, item.Height));
        Assert.Equal(25f, item.SrcW);
        // The source is cut in the same proportion, so the bar is revealed and not squeezed: 25 of
        // 100 texels, from 0 or from 75.
        Assert.Equal(origin == 0 ? 0f : 75f, item.SrcX);
    }

    [Theory]
    [InlineData(0.125f, 1)]
    [InlineData(0.5f, 3)]
    [InlineData(0.8f, 4)]
    public void RadialFillCoversItsShareOfTheRectangle(float amount, int triangles)
    {
        var ui = new UiFixture();
        ui.AddRect("Clock", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f))
            .AddComponent(new Image { Fill = ImageFill.Radial, FillOrigin = 2, FillAmount = amount, Color = Color.Green });

        RenderList list = ui.Host.Runtime.Rendering.Build();
        RenderItem item = list.Items[0];

        Assert.Equal(RenderItemKind.Triangles, item.Kind);
        // The sweep needs one triangle plus one for each corner it passes. Half a turn from the
        // top passes the corners at 45 and 135 degrees, giving 3; 0.8 is 288 degrees and passes
        // 225 as well, giving 4.
        Assert.Equal(triangles * 3, item.VertexCount);
        ReadOnlySpan<MeshVertex> v = list.Vertices.Slice(item.VertexStart, item.VertexCount);
        float area = 0f;
        for (int i = 0; i < v.Length; i += 3)
        {
            Vector2 a = v[i + 1].Position - v[i].Position;
            Vector2 b = v[i + 2].Position - v[i].Position;
            float cross = (a.X * b.Y) - (a.Y * b.X);
            // With no negative triangle, the areas below cannot cancel each other out in the sum.
            Assert.True(cross >= 0f); // clockwise on the screen
            area += cross * 0.5f;
        }

        // A sweep from the top over a square covers exactly its share at multiples of 1/8 turn.
        if (amount is 0.125f or 0.5f)
        {
            // The square holds 10000 square pixels, so 0.125 gives 1250, half of 50 times 50. The
            // 0.8 case is left out because its edge falls between such points: it covers about
            // 7906, not 8000.
            Assert.Equal(amount * 10000f, area, 1);
        }

        // The sweep starts at the middle of the top edge: the square is centred on (640, 360) and
        // reaches 50 up.
        Assert.Equal(new Vector2(640f, 310f), v[1].Position);
    }

    [Fact]
    public void RawImageShowsItsUvRectangleAndRepeats()
    {
        var ui = new UiFixture();
        var texture = new Texture("sky", 256, 128);
        var raw = ui.CanvasObject.AddComponent(new RawImage { Texture = texture, UvRect = new RectF(2.25f, 0f, 2f, 1f) });

        RenderItem item = Only(ui);
        Assert.Equal(new RectF(0f, 0f, 1280f, 720f), new RectF(item.X, item.Y, item.Width, item.Height));
        // Whole repeats drop out of the start: 2.25 becomes 0.25, and 0.25 of 256 is 64. The width
        // keeps both repeats, 2 times 256 = 512, and so runs past the texture's edge.
        Assert.Equal(new RectF(64f, 0f, 512f, 128f), new RectF(item.SrcX, item.SrcY, item.SrcW, item.SrcH));

        raw.UvRect = new RectF(-0.5f, 0.25f, 1f, 0.5f);
        item = Only(ui);
        // A negative start wraps upwards: -0.5 becomes 0.5, which is 128 of 256.
        Assert.Equal(new RectF(128f, 32f, 256f, 64f), new RectF(item.SrcX, item.SrcY, item.SrcW, item.SrcH));
    }

    [Fact]
    public void LabelsScaleWithTheCanvasAndDisabledGraphicsAreNotDrawn()
    {
        var ui = new UiFixture(1920, 1080);
        var label = ui.AddRect("Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(600f, 80f))
            .AddComponent(new Label { Text = "SPINBRAWL", FontSize = 48f, Alignment = TextAlign.Center });

        RenderItem item = Only(ui);
        Assert.Equal(RenderItemKind.Text, item.Kind);
        Assert.Equal(72f, item.FontSize);
        // Scaled by 1.5, the 600 by 80 box becomes 900 by 120. Centred, it starts at (1920 - 900)
        // / 2 = 510, and the 10 units below the top edge become 15 pixels.
        Assert.Equal(new RectF(510f, 15f, 900f, 120f), new RectF(item.X, item.Y, item.Width, item.Height));

        label.Enabled = false;
        Assert.Equal(0, ui.Host.Runtime.Rendering.Build().Count);
    }

    [Fact]
    public void AnOutlinedLabelIsOneItemCarryingItsOutlineAndShadowInScreenPixels()
    {
        var ui = new UiFixture(1920, 1080);
        var label = ui.AddRect("Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(600f, 80f))
            .AddComponent(new Label
            {
                Text = "SPINBRAWL",
                FontSize = 48f,
                Color = Color.Yellow,
                Outline = 4f,
                OutlineColor = Color.Black,
                ShadowOffset = new Vector2(4.8f, -8f),
                ShadowColor = Color.Black.WithAlpha(0.55f),
            });

        RenderItem item = Only(ui);
        Assert.Equal((RenderItemKind.Text, 72f, Color.Yellow), (item.Kind, item.FontSize, item.Tint));
        TextOutline outline = item.Outline!;
        // The width follows the canvas scale just as the font does: 4 times 1.5.
        Assert.Equal(6f, outline.Width, 4);
        Assert.Equal(Color.Black, outline.Color);
        // Canvas y is up, screen y down: a shadow below the face lies at a larger screen y.
        Assert.Equal(7.2f, outline.ShadowX, 4);
        Assert.Equal(12f, outline.ShadowY, 4);
        Assert.Equal(0.55f, outline.ShadowColor.A, 4);

        // A transparent face still shows its outline; without outline or shadow the item is plain text.
        label.Color = Color.Yellow.WithAlpha(0f);
        Assert.Equal(6f, Only(ui).Outline!.Width, 4);
        label.Outline = 0f;
        label.ShadowOffset = Vector2.Zero;
        // Zero width and zero offset switch both effects off even though their colours remain set.
        // With a transparent face nothing is left to show, so no item is made at all.
        Assert.Equal(0, ui.Host.Runtime.Rendering.Build().Count);
        label.Color = Color.Yellow;
        Assert.Null(Only(ui).Outline);
    }

    [Fact]
    public void CanvasesDrawAfterTheWorldInSortOrderAndChildrenOverParents()
    {
        var ui = new UiFixture();
        ui.Canvas.SortOrder = 2;
        SceneObject panel = ui.AddRect("Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        panel.AddComponent(new Image { Color = Color.Blue });
        ui.AddRect("Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f), panel)
            .AddComponent(new Image { Color = Color.Red });
        // Created after the other canvas but with the lower sort order, so its black image must
        // come first among the UI items; creation order alone would put it last.
        var back = ui.Host.Runtime.CreateObject("Back");
        back.AddComponent(new Canvas { SortOrder = 1 });
        back.AddComponent(new Image { Color = Color.Black });
        var world = ui.Host.Runtime.CreateObject("Thing").AddComponent(new SpriteRenderer { Sprite = Sprite.FromTexture(new Texture("t", 8, 8)) });

        RenderList list = ui.Host.Runtime.Rendering.Build();

        Assert.Equal(4, list.Count);
        Assert.Equal(RenderStage.World, list.Items[0].Stage);
        // The tints identify the items: the back canvas, then the panel, then the icon that is the
        // panel's child.
        Assert.Equal(new[] { Color.Black, Color.Blue, Color.Red }, new[] { list.Items[1].Tint, list.Items[2].Tint, list.Items[3].Tint });
        _ = world;
    }
}

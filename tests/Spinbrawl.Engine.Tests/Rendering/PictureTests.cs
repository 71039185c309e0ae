using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Tests.Ui;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Rendering;

/// <summary>
/// A 16:9 picture on windows of any shape: the camera and every canvas are laid out in the centred
/// picture, with bars around it, so they keep together and keep their proportions.
/// </summary>
public class PictureTests
{
    private const float Wide = 16f / 9f;

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 400, 284.44f, 0, 711.11f, 400)] // wider: bars left and right
    [InlineData(540, 800, 0, 248.12f, 540, 303.75f)] // portrait: bars above and below
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    public void ThePictureIsTheLargestCentredRectangleOfItsShape(int width, int height, float x, float y, float w, float h)
    {
        var host = new HeadlessHost(width: width, height: height);
        host.Runtime.Screen.PictureAspect = Wide;
        host.Step();

        AssertNear(new RectF(x, y, w, h), host.Runtime.Screen.Picture);
        Assert.Equal(width != w || height != h, host.Runtime.Screen.HasBars);
        Assert.Equal(Wide, host.Runtime.Screen.PictureShape, 4);

        host.Runtime.Screen.PictureAspect = 0f;
        Assert.Equal(new RectF(0, 0, width, height), host.Runtime.Screen.Picture);
    }

    [Fact]
    public void ThePictureFollowsTheWindowWhenItIsResized()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.PictureAspect = Wide;
        host.Renderer.Width = 1280;
        host.Renderer.Height = 400;
        host.Step();
        AssertNear(new RectF(284.44f, 0, 711.11f, 400), host.Runtime.Screen.Picture);
        AssertNear(new RectF(284.44f, 0, 711.11f, 400), host.Runtime.Rendering.List.Picture);
    }

    /// <summary>The camera's view fills the picture exactly, also after it moves and zooms (as a follow camera does).</summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 9f)]
    [InlineData(1280, 400, 0f, 0f, 9f)]
    [InlineData(540, 800, 0f, 0f, 9f)]
    [InlineData(540, 800, 3f, -2f, 6f)]
    [InlineData(1280, 400, -5f, 1.5f, 12f)]
    public void TheCameraViewFillsThePicture_MovedAndZoomedToo(int width, int height, float x, float y, float size)
    {
        var host = new HeadlessHost(width: width, height: height);
        host.Runtime.Screen.PictureAspect = Wide;
        SceneObject obj = host.Runtime.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        Camera cam = obj.AddComponent(new Camera { OrthographicSize = 9f });
        host.Step();
        obj.Transform.Position = new Vector2(x, y);
        cam.OrthographicSize = size;

        RectF picture = host.Runtime.Screen.Picture;
        RectF view = cam.WorldBounds;
        Assert.Equal(size * 2f, view.Height, 3);
        Assert.Equal(size * 2f * picture.Width / picture.Height, view.Width, 3);
        AssertNear(new Vector2(picture.X, picture.YMax), cam.WorldToScreenPoint(view.Min));
        AssertNear(new Vector2(picture.XMax, picture.Y), cam.WorldToScreenPoint(view.Max));
        AssertNear(view.Min, cam.ScreenToWorldPoint(new Vector2(picture.X, picture.YMax)));
        AssertNear(new Vector2(0.25f, 0.75f), cam.ScreenToViewportPoint(cam.ViewportToScreenPoint(new Vector2(0.25f, 0.75f))));
        AssertNear(picture.Center, cam.ViewportToScreenPoint(new Vector2(0.5f, 0.5f)));

        // The render list draws what the camera maps: a sprite at the view's corner lands on the picture's corner.
        var texture = new Texture("dot", 4, 4);
        SpriteRenderer sprite = host.Runtime.CreateObject("Dot").AddComponent(new SpriteRenderer { Sprite = Sprite.FromTexture(texture, 4f) });
        sprite.Transform.Position = view.Min;
        RenderItem item = host.Runtime.Rendering.Build()[0];
        AssertNear(new Vector2(picture.X, picture.YMax), new Vector2(item.X, item.Y));
    }

    /// <summary>Any canvas is exactly 1280×720 units over the picture: its corners are the picture's, whatever the window.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 400)]
    [InlineData(540, 800)]
    [InlineData(2560, 720)]
    public void EveryCanvasCoversThePictureAtTheReferenceSize(int width, int height)
    {
        var ui = new UiFixture(width, height);
        ui.Host.Runtime.Screen.PictureAspect = Wide;
        SceneObject second = ui.Host.Runtime.CreateObject("Another Canvas");
        Canvas other = second.AddComponent(new Canvas { SortOrder = 3 });
        ui.Host.Step();
        RectF picture = ui.Host.Runtime.Screen.Picture;

        foreach (Canvas canvas in new[] { ui.Canvas, other })
        {
            AssertNear(new Vector2(1280f, 720f), canvas.Size);
            Assert.Equal(picture.Width / 1280f, canvas.Scale, 3);
            RectF whole = canvas.ToScreen(canvas.Rect);
            Assert.Equal(picture.X, whole.X, 3);
            Assert.Equal(picture.Y, whole.Y, 3);
            Assert.Equal(picture.Width, whole.Width, 3);
            Assert.Equal(picture.Height, whole.Height, 2);
            AssertNear(new Vector2(0f, 720f), canvas.ScreenToCanvas(new Vector2(picture.X, picture.Y)));
        }
    }

    /// <summary>A button in the picture's top right corner is hit there, not at the window's corner; the bars catch nothing.</summary>
    [Theory]
    [InlineData(1280, 400, 990, 10, true)] // the picture runs x 284.4..995.6: its top right corner
    [InlineData(1280, 400, 1270, 10, false)] // the window's corner is a bar
    [InlineData(540, 800, 530, 260, true)] // the picture runs y 248.1..551.9
    [InlineData(540, 800, 530, 10, false)]
    public void ButtonsAreHitInThePicture_NotInTheBars(int width, int height, float x, float y, bool hits)
    {
        var ui = new UiFixture(width, height);
        ui.Host.Runtime.Screen.PictureAspect = Wide;
        var corner = new Vector2(1f, 1f);
        ui.AddButton("Corner", corner, corner, Vector2.Zero, new Vector2(200f, 100f));

        ui.Click(new Vector2(x, y));

        Assert.Equal(hits ? 1 : 0, ui.Counter.Clicks);
    }

    [Fact]
    public void TheRenderListCarriesThePictureAndTheBarColour()
    {
        var host = new HeadlessHost(width: 1280, height: 400);
        host.Runtime.Screen.PictureAspect = Wide;
        host.Runtime.Screen.BarColor = Color.FromHex(0x123456);
        host.Runtime.CreateObject("Camera").AddComponent(new Camera { BackgroundColor = Color.FromHex(0x3FB8F5) });
        host.Step();

        RenderList list = host.Renderer.LastList!;
        AssertNear(new RectF(284.44f, 0, 711.11f, 400), list.Picture);
        Assert.Equal(Color.FromHex(0x123456), list.BarColor);
        Assert.Equal(Color.FromHex(0x3FB8F5), list.ClearColor);
    }

    private static void AssertNear(RectF expected, RectF actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.01f && Vector2.Distance(expected.Size, actual.Size) < 0.01f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}

/*
 * Checks which camera is the main one, how its view adapts to the window and how its coordinate
 * conversions fit together. The tests start from Make, which builds a headless host with one
 * tagged camera and steps a frame before handing both back. Viewport and world y run upwards,
 * screen y runs downwards from the top left corner.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Rendering;

public class CameraTests
{
    private static (HeadlessHost Host, Camera Camera) Make(int width, int height)
    {
        var host = new HeadlessHost(width: width, height: height);
        SceneObject obj = host.Runtime.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = new Vector2(2f, 1f);
        // OrthographicSize is half the visible height: at 1280×720 the view is 16 by 9 units
        // around (2, 1), so x runs -6..10 and y -3.5..5.5.
        Camera cam = obj.AddComponent(new Camera { OrthographicSize = 4.5f });
        host.Step();
        return (host, cam);
    }

    [Fact]
    public void MainCameraIsTheTaggedOne()
    {
        var (host, cam) = Make(1280, 720);
        host.Runtime.CreateObject("Other").AddComponent<Camera>();
        Assert.Same(cam, host.Runtime.Rendering.MainCamera);
    }

    [Theory]
    [InlineData(1280, 720, 16f, 9f)]
    [InlineData(1920, 720, 24f, 9f)]
    [InlineData(720, 720, 16f, 16f)]
    [InlineData(1024, 768, 16f, 12f)]
    public void ResizingKeepsTheFramedWidthInView(int width, int height, float visibleWidth, float visibleHeight)
    {
        var (host, cam) = Make(1280, 720);
        host.Renderer.Width = width;
        host.Renderer.Height = height;
        // The new window size is followed by a frame before the bounds are read. A square window
        // keeps the 16 units of width and grows to 16 high, at 720 / 16 = 45 pixels per unit.
        host.Step();

        Assert.Equal(visibleWidth, cam.WorldBounds.Width, 3);
        Assert.Equal(visibleHeight, cam.WorldBounds.Height, 3);
        Assert.Equal(height / visibleHeight, host.Runtime.Rendering.Context.PixelsPerUnit, 3);
    }

    [Fact]
    public void ScreenViewportAndWorldConversionsAgree()
    {
        var (_, cam) = Make(1280, 720);

        Assert.Equal(new Vector2(-6f, -3.5f), cam.ViewportToWorldPoint(Vector2.Zero));
        Assert.Equal(new Vector2(10f, 5.5f), cam.ViewportToWorldPoint(Vector2.One));
        Assert.Equal(new Vector2(-6f, 5.5f), cam.ScreenToWorldPoint(Vector2.Zero));
        Vector2 world = new(3.25f, -1.5f);
        // At 80 pixels per unit this point lands on (740, 560).
        Vector2 screen = cam.WorldToScreenPoint(world);
        Assert.Equal(world.X, cam.ScreenToWorldPoint(screen).X, 4);
        Assert.Equal(world.Y, cam.ScreenToWorldPoint(screen).Y, 4);
        Vector2 viewport = cam.ScreenToViewportPoint(screen);
        Assert.Equal(viewport.X, cam.WorldToViewportPoint(world).X, 4);
        Assert.Equal(viewport.Y, cam.WorldToViewportPoint(world).Y, 4);
    }
}

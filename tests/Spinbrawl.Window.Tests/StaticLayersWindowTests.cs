using GameFramework.Components.Effects;
using Spinbrawl.Content;
using Spinbrawl.Engine.Raylib;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The kept picture of the static layers changes nothing on screen: the same frame's list is drawn from
/// the kept picture and then with every layer drawn directly, and the two screenshots are compared.
/// </summary>
[Collection(WindowCollection.Name)]
public class StaticLayersWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TheKeptPictureDrawsTheSameFrameAsDrawingEveryLayer()
    {
        using var session = new WindowSession(window, "static-layers");
        RaylibRenderBackend renderer = session.App.Window.Renderer;
        session.Load(GameScenes.Gameplay);
        session.JoinPlayers(3);
        session.RunFrames(30);

        // At the reference size, with the camera at rest, nothing may differ at all; where sprites lie
        // between pixels (a window of another shape, a shaking camera) the software rasteriser's
        // filtering into a texture may land one level apart on a few edge pixels.
        Compare(session, renderer, "arena-1280x720", 1280, 720, exact: true);
        Compare(session, renderer, "arena-1000x700", 1000, 700, exact: false);

        session.Runtime.Objects.FindFirst<ShakeSystem>()!.Shake(session.Runtime.Rendering.MainCamera!.Transform, 1f, 0.4f);
        Compare(session, renderer, "arena-shaking", 1280, 720, exact: false);

        session.Load(GameScenes.MainMenu);
        Compare(session, renderer, "menu-1280x720", 1280, 720, exact: true);
    }

    private static void Compare(WindowSession session, RaylibRenderBackend renderer, string name, int width, int height, bool exact)
    {
        session.App.Window.SetSize(width, height);
        session.RunFrames(20);
        RenderList list = session.Runtime.Rendering.List;
        Assert.True(list.StaticCount >= 3, $"{name}: the backdrop and floor are static ({list.StaticCount} items)");

        // The frame just run is drawn again: its static items hold still, so the picture is kept and used.
        int kept = renderer.StaticLayers.Redraws + renderer.StaticLayers.Reuses;
        renderer.KeepStaticLayers = true;
        Texture keptShot = Shoot(session, renderer, list, $"{name}-kept");
        Assert.True(renderer.StaticLayers.Redraws + renderer.StaticLayers.Reuses > kept, $"{name}: the kept picture was drawn");

        renderer.KeepStaticLayers = false;
        Texture directShot = Shoot(session, renderer, list, $"{name}-direct");
        renderer.KeepStaticLayers = true;

        Assert.Equal((width, height), (keptShot.Width, keptShot.Height));
        int differing = 0, largest = 0;
        for (int i = 0; i < keptShot.Pixels.Length; i += 4)
        {
            int d = Math.Max(Math.Abs(keptShot.Pixels[i] - directShot.Pixels[i]), Math.Max(Math.Abs(keptShot.Pixels[i + 1] - directShot.Pixels[i + 1]), Math.Abs(keptShot.Pixels[i + 2] - directShot.Pixels[i + 2])));
            differing += d > 0 ? 1 : 0;
            largest = Math.Max(largest, d);
        }

        string where = $"{name}: {differing} pixels differ, by up to {largest} (see {session.Folder})";
        if (exact)
        {
            Assert.True(differing == 0, where);
        }
        else
        {
            Assert.True(largest <= 1 && differing < width * height / 1000, where);
        }
    }

    private static Texture Shoot(WindowSession session, RaylibRenderBackend renderer, RenderList list, string name)
    {
        string path = Path.Combine(session.Folder, $"{name}.png");
        renderer.RequestScreenshot(path);
        renderer.Draw(list);
        Assert.Equal(path, renderer.LastScreenshot);
        return RaylibImages.Load(path)!;
    }
}

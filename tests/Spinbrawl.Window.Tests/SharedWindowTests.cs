/*
 * Opens two sessions one after the other in the shared window and draws the same Texture object in
 * both, to show that window size and GPU uploads do not carry over. Open registers a one-object
 * scene in the session's own runtime and loads it; its QuadProbe adds the quad to the frame that
 * TakeScreenshot draws and reads back. Disposing the first session restores the size and clears
 * the texture's backend handle, so it must happen before the second opens.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Window.Tests;

/// <summary>Tests run one after another in one window: nothing a session leaves in it reaches the next.</summary>
[Collection(WindowCollection.Name)]
public class SharedWindowTests(WindowFixture window)
{
    private static readonly Color Magenta = Color.FromHex(0xFF00FF);

    [WindowFact]
    public void TheNextSessionStartsAtTheFirstSize_AndUploadsTheEarlierSessionsTexturesAgain()
    {
        var texture = new Texture("probe", 16, 16);
        new Painter(texture).Fill(Magenta);
        using (WindowSession first = Open("shared-first", texture))
        {
            // The quad covers x 800 to 1000 and y 100 to 300, so (900, 200) is its centre.
            Assert.True(first.TakeScreenshot("quad").IsNear(900, 200, Magenta), "the quad in the first session");
            Assert.NotNull(texture.BackendHandle);
            first.App.Window.SetSize(960, 540);
            first.RunFrames(3);
            Assert.Equal(960, first.Runtime.Screen.Width);
        }

        // Freed with the session that uploaded it, so a later session cannot draw a texture the GPU no longer holds.
        Assert.Null(texture.BackendHandle);

        using WindowSession second = Open("shared-second", texture);
        Assert.Equal(window.FirstSize, (second.Runtime.Screen.Width, second.Runtime.Screen.Height));
        // Read before the second session runs its first frame, so the one upload expected below is
        // the probe texture's.
        int uploads = second.App.Window.Renderer.Uploads;
        Screenshot shot = second.TakeScreenshot("quad");
        Assert.Equal(window.FirstSize, (shot.Width, shot.Height));
        Assert.True(shot.IsNear(900, 200, Magenta), $"the quad drawn again: {shot.At(900, 200)} in {shot}");
        Assert.Equal(uploads + 1, second.App.Window.Renderer.Uploads);
    }

    private WindowSession Open(string name, Texture texture)
    {
        var session = new WindowSession(window, name);
        session.Runtime.Scenes.Register("TEST_SharedWindow", rt => rt.CreateObject("Probe").AddComponent(new QuadProbe { Texture = texture }));
        session.Load("TEST_SharedWindow");
        return session;
    }

    /// <summary>One textured quad, in screen pixels.</summary>
    private sealed class QuadProbe : Component, IRenderable
    {
        public required Texture Texture { get; init; }

        public void Render(RenderContext context) =>
            context.AddScreenQuad(Texture, new RectF(0, 0, 16, 16), new RectF(800, 100, 200, 200), Color.White, RenderStage.World, 0, 1);
    }
}

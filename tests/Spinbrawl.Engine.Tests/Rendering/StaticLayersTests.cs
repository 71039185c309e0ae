/*
 * Checks how StaticLayers decides, frame by frame, whether the unmoving bottom layers are drawn
 * directly, redrawn into a kept picture or reused from it. Rig builds a small headless scene; its
 * Frame method steps the host and then passes the fresh render list and window size to
 * StaticLayers.Next. The answer depends on the frames before, so the tests call Frame in a fixed
 * order: a changed view gives DrawDirect, the same view once more gives Redraw, and after that
 * Reuse. Most tests first call Settle to reach Reuse, then disturb the scene and watch the cycle
 * start over.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Rendering;

/// <summary>What counts as a change of the static layers; one test counts bytes, so they run with the allocation tests.</summary>
[Collection(AllocationCollection.Name)]
public class StaticLayersTests
{
    /// <summary>A camera, a static backdrop and wall, and a moving ball drawn over them.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Sorting layers 0, 1 and 2 put both static sprites below the moving ball, so the list
        /// opens with two static items. Tests that expect a StaticCount of 2 rely on this order.
        /// </summary>
        public Rig()
        {
            Host = new HeadlessHost();
            SceneObject cam = Host.Runtime.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            Camera = cam.AddComponent(new Camera { OrthographicSize = 5f });
            BackdropTexture = new Texture("backdrop", 8, 8);
            Backdrop = AddSprite("Backdrop", BackdropTexture, Vector2.Zero, 0, 0, true);
            Wall = AddSprite("Wall", new Texture("wall", 4, 4), new Vector2(3f, 0f), 1, 0, true);
            Ball = AddSprite("Ball", new Texture("ball", 4, 4), new Vector2(-2f, 1f), 2, 0, false);
        }

        public HeadlessHost Host { get; }

        public Camera Camera { get; }

        public Texture BackdropTexture { get; }

        public SpriteRenderer Backdrop { get; }

        public SpriteRenderer Wall { get; }

        public SpriteRenderer Ball { get; }

        /// <summary>
        /// Remembers what the previous frames showed, so one instance must serve the whole test; a
        /// new one would begin again at DrawDirect.
        /// </summary>
        public StaticLayers Layers { get; } = new();

        public SpriteRenderer AddSprite(string name, Texture texture, Vector2 position, int layer, int order, bool isStatic)
        {
            SceneObject obj = Host.Runtime.CreateObject(name);
            obj.Transform.Position = position;
            return obj.AddComponent(new SpriteRenderer
            {
                Sprite = new Sprite(name, texture, new RectF(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 4f),
                SortingLayer = layer,
                OrderInLayer = order,
                Static = isStatic,
            });
        }

        /// <summary>Runs a frame and asks what to do with its static items.</summary>
        public StaticLayersAction Frame()
        {
            // The step has to come first: it brings the render list up to date with whatever the
            // test changed since the last frame. The window size is likewise read afterwards, so a
            // resize reaches Next in the same call.
            Host.Step();
            RenderList list = Host.Runtime.Rendering.List;
            return Layers.Next(list, Host.Renderer.Width, Host.Renderer.Height);
        }

        /// <summary>Frames until the kept picture is drawn again.</summary>
        public void Settle()
        {
            // The first frame has nothing to compare with and draws directly, the second finds the
            // view unchanged and makes the picture, the third reuses it. The counters then stand
            // at one redraw and one reuse.
            Frame();
            Frame();
            Assert.Equal(StaticLayersAction.Reuse, Frame());
        }
    }

    [Fact]
    public void StillLayersAreKeptOnceTheyHoldForAFrameAndDrawnAgainAfter()
    {
        var rig = new Rig();

        Assert.Equal(StaticLayersAction.DrawDirect, rig.Frame());
        Assert.Equal(StaticLayersAction.Redraw, rig.Frame());
        Assert.Equal(StaticLayersAction.Reuse, rig.Frame());
        Assert.Equal(2, rig.Host.Runtime.Rendering.List.StaticCount);

        // What moves over them does not count.
        rig.Ball.Transform.Position += new Vector2(0.37f, -0.2f);
        rig.Ball.Color = Color.Red;
        Assert.Equal(StaticLayersAction.Reuse, rig.Frame());
        // The third and fourth frames were the reuses; the single redraw was the second frame, so
        // moving and recolouring the ball cost no new picture.
        Assert.Equal(2, rig.Layers.Reuses);
        Assert.Equal(1, rig.Layers.Redraws);
    }

    /// <summary>
    /// Each name must match a case label in Apply, which turns it into the actual change.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "camera moves", "camera shakes by a hair", "camera zooms", "window resizes", "bars appear", "background colour",
        "sprite", "colour", "flip", "moved", "rotated", "scaled", "texture pixels", "texture filtering",
        "renderer disabled", "object hidden", "static renderer added below", "order changes",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeToWhatTheyShowDrawsThemAfresh(string change)
    {
        var rig = new Rig();
        rig.Settle();

        Apply(rig, change);

        // The frame of the change draws them as they are; once they hold still the picture is made again.
        Assert.Equal(StaticLayersAction.DrawDirect, rig.Frame());
        Assert.Equal(StaticLayersAction.Redraw, rig.Frame());
        Assert.Equal(StaticLayersAction.Reuse, rig.Frame());
    }

    [Fact]
    public void AShakingCameraIsDrawnDirectlyEveryFrame()
    {
        var rig = new Rig();
        rig.Settle();
        // Kept so that the camera can return to exactly the position the picture was made for.
        Vector2 home = rig.Camera.Transform.Position;

        for (int i = 0; i < 10; i++)
        {
            // The y offset flips between 0.04 and -0.04, so no two consecutive frames share a view
            // and none gets as far as Redraw. For example, i = 0 gives (-0.05, 0.04) and i = 1
            // gives (0, -0.04).
            rig.Camera.Transform.Position = home + new Vector2(0.05f * ((i % 3) - 1), 0.04f * ((i % 2) == 0 ? 1 : -1));
            Assert.Equal(StaticLayersAction.DrawDirect, rig.Frame());
        }

        rig.Camera.Transform.Position = home;
        // Being back at the old position is not enough: the last frame was at (-0.05, -0.04) from
        // home, so this one counts as changed and the cycle runs from its start.
        Assert.Equal(StaticLayersAction.DrawDirect, rig.Frame());
        Assert.Equal(StaticLayersAction.Redraw, rig.Frame());
        Assert.Equal(StaticLayersAction.Reuse, rig.Frame());
    }

    [Fact]
    public void OnlyStaticItemsBeforeEverythingElseAreKept()
    {
        var rig = new Rig();
        // A moving sprite behind the wall: only the backdrop lies below everything that moves.
        rig.Ball.SortingLayer = 0;
        // Order 5 puts the ball after the backdrop (layer 0, order 0) but before the wall (layer
        // 1). The count covers the leading run of static items, so it stops at 1 although the wall
        // is static too.
        rig.Ball.OrderInLayer = 5;
        rig.Frame();
        Assert.Equal(1, rig.Host.Runtime.Rendering.List.StaticCount);

        // Nothing moving at all: every item is static.
        rig.Ball.Static = true;
        rig.Frame();
        Assert.Equal(3, rig.Host.Runtime.Rendering.List.StaticCount);

        // No static items first: nothing is kept.
        rig.Ball.Static = false;
        // Layer -1 sorts the moving ball first, which leaves a leading run of length zero despite
        // two static sprites behind it in the list.
        rig.Ball.SortingLayer = -1;
        Assert.Equal(StaticLayersAction.None, rig.Frame());
        Assert.Equal(0, rig.Host.Runtime.Rendering.List.StaticCount);
    }

    [Fact]
    public void ALostPictureIsMadeAgainOnTheNextFrame()
    {
        var rig = new Rig();
        rig.Settle();

        rig.Layers.Invalidate();

        // Redraw comes without a DrawDirect frame before it, because the view itself has held
        // still; only the picture is gone.
        Assert.Equal(StaticLayersAction.Redraw, rig.Frame());
        Assert.Equal(StaticLayersAction.Reuse, rig.Frame());
    }

    [Fact]
    public void ComparingSteadyFramesAllocatesNothing()
    {
        var rig = new Rig();
        rig.Settle();
        RenderList list = rig.Host.Runtime.Rendering.List;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Next is called directly rather than through Frame, so that only the comparison is
            // measured and not the work of a host step.
            rig.Layers.Next(list, 1280, 720);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void Apply(Rig rig, string change)
    {
        switch (change)
        {
            case "camera moves": rig.Camera.Transform.Position += new Vector2(1f, 0f); break;
            // The comparison must notice even a shift far smaller than a pixel.
            case "camera shakes by a hair": rig.Camera.Transform.Position += new Vector2(0f, 0.001f); break;
            case "camera zooms": rig.Camera.OrthographicSize = 4f; break;
            case "window resizes": rig.Host.Renderer.Width = 1000; rig.Host.Renderer.Height = 700; break;
            // The window keeps its size here, so the change has to be noticed through the render
            // list and not through the width and height given to Next.
            case "bars appear": rig.Host.Runtime.Screen.PictureAspect = 4f / 3f; break;
            case "background colour": rig.Camera.BackgroundColor = Color.Red; break;
            // Both sprites are cut from 4 by 4 textures with the same rectangle and pivot, so the
            // texture is what tells them apart.
            case "sprite": rig.Wall.Sprite = rig.Ball.Sprite; break;
            case "colour": rig.Wall.Color = new Color(1f, 1f, 1f, 0.5f); break;
            case "flip": rig.Wall.FlipX = true; break;
            case "moved": rig.Wall.Transform.Position += new Vector2(0f, 0.01f); break;
            case "rotated": rig.Wall.Transform.Rotation = 5f; break;
            case "scaled": rig.Backdrop.Transform.LocalScale = new Vector2(2f, 1f); break;
            // Writing into the pixel array leaves the texture object the same; MarkChanged is what
            // announces the new content.
            case "texture pixels": rig.BackdropTexture.Pixels[0] = 255; rig.BackdropTexture.MarkChanged(); break;
            case "texture filtering": rig.BackdropTexture.Smooth = false; break;
            case "renderer disabled": rig.Wall.Enabled = false; break;
            case "object hidden": rig.Backdrop.SceneObject.SetActive(false); break;
            case "static renderer added below": rig.AddSprite("Under", new Texture("under", 2, 2), Vector2.Zero, -1, 0, true); break;
            // The wall drops from layer 1 to below the backdrop: still two static items, but in
            // the opposite order.
            case "order changes": rig.Wall.SortingLayer = -1; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }
}

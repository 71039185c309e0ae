/*
 * Checks the path from scene to draw list: the order in which render items are sorted, what the
 * list keeps alive between frames, how the camera converts between world, screen and viewport, and
 * what item a sprite renderer submits. The sorting tests fill a list by hand, while the camera and
 * sprite tests step a headless host first and then read the camera or the last list its renderer
 * received.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// The stage outweighs the layer, and the layer outweighs the order: "behind" comes first in
    /// spite of its order of 900, and "overlay" last in spite of -100 twice. The two "back" items
    /// have equal keys, so they must keep the order in which they were added.
    /// </summary>
    [Fact]
    public void SortsByStageLayerOrderThenSubmission()
    {
        var list = new RenderList();
        (RenderStage Stage, int Layer, int Order, string Tag)[] input =
        {
            (RenderStage.Ui, 0, 0, "ui"),
            (RenderStage.World, 2, -5, "front"),
            (RenderStage.World, 0, 3, "back-late"),
            (RenderStage.Overlay, -100, -100, "overlay"),
            (RenderStage.World, 0, 3, "back-later"),
            (RenderStage.World, -1, 900, "behind"),
        };
        foreach (var i in input)
        {
            list.Add(new RenderItem { Stage = i.Stage, SortingLayer = i.Layer, Order = i.Order, Text = i.Tag });
        }

        list.Sort();

        var order = new List<string>();
        foreach (RenderItem item in list.Items)
        {
            order.Add(item.Text!);
        }

        Assert.Equal(new[] { "behind", "back-late", "back-later", "front", "ui", "overlay" }, order);
    }

    /// <summary>A frame with fewer items lets go of what only earlier frames drew, once sorted.</summary>
    [Fact]
    public void ASortedListHoldsNothingFromEarlierFramesPastItsItems()
    {
        var list = new RenderList();
        // Only a weak reference comes back, so the list is the one thing here that could still
        // hold the texture. Later frames have one item, and the 39 slots after it must not keep
        // the old references.
        WeakReference gone = FillWithTextures(list, 40);
        list.Sort();
        for (int frame = 0; frame < 2; frame++)
        {
            list.Clear();
            list.Add(new RenderItem { Kind = RenderItemKind.Fill });
            list.Sort();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
        Assert.Equal(1, list.Count);
    }

    /// <summary>
    /// Inlining could leave the texture in a local of the calling test, which might keep it alive
    /// through the collection and fail the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference FillWithTextures(RenderList list, int count)
    {
        var texture = new Texture("old", 2, 2);
        for (int i = 0; i < count; i++)
        {
            // Orders run down from 40 to 1, so sorting has to rearrange the items.
            list.Add(new RenderItem { Kind = RenderItemKind.Quad, Texture = texture, Order = count - i });
        }

        return new WeakReference(texture);
    }

    [Fact]
    public void CameraMapsWorldScreenAndViewportConsistently()
    {
        var host = new HeadlessHost(width: 1280, height: 720);
        SceneObject camObj = host.Runtime.CreateObject("Camera");
        camObj.Tag = Camera.MainCameraTag;
        camObj.Transform.Position = new Vector2(2, 1);
        Camera cam = camObj.AddComponent(new Camera { OrthographicSize = 9f });
        host.Step();

        Assert.Same(cam, host.Runtime.Rendering.MainCamera);
        // A size of 9 is half the view's height, so 720 pixels show 18 units at 40 pixels each,
        // and 1280 pixels show 32 units. The camera's own position lands in the middle of the
        // screen.
        Assert.Equal(new Vector2(640, 360), cam.WorldToScreenPoint(new Vector2(2, 1)));
        // Screen y runs downwards, so (1280, 0) is the top right corner, while viewport zero is
        // the bottom left.
        Assert.Equal(new Vector2(2 + 16, 1 + 9), cam.ScreenToWorldPoint(new Vector2(1280, 0)));
        Assert.Equal(new Vector2(2 - 16, 1 - 9), cam.ViewportToWorldPoint(Vector2.Zero));
        Vector2 p = new(5.5f, -3.25f);
        Assert.True(Vector2.Distance(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p))) < 1e-4f);
    }

    [Fact]
    public void SpriteRendererPutsItsPivotAtTheObjectAndFlipsBySourceSign()
    {
        var host = new HeadlessHost();
        host.Runtime.CreateObject("Camera").AddComponent(new Camera { OrthographicSize = 3.6f });
        var texture = new Texture("t", 100, 50);
        SceneObject obj = host.Runtime.CreateObject("S");
        obj.Transform.Position = new Vector2(1, 0);
        obj.AddComponent(new SpriteRenderer { Sprite = Sprite.FromTexture(texture), FlipX = true });
        host.Step();

        RenderItem item = host.Renderer.LastList!.Items[0];
        Assert.Equal(RenderItemKind.Quad, item.Kind);
        // A half height of 3.6 units on 720 pixels gives the scale, and the screen's centre is at
        // x 640.
        Assert.Equal(740f, item.X, 3); // 1 world unit right of centre at 100 px/unit
        Assert.Equal(360f, item.Y, 3);
        Assert.Equal(100f, item.Width, 3);
        Assert.Equal(50f, item.OriginX, 3);
        // The flip shows only as a negative source width; the drawn width stays positive and the
        // pivot stays at the middle, 50 of 100 pixels.
        Assert.True(item.SrcW < 0f);
    }
}

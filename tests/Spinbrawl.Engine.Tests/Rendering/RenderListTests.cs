using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Rendering;

public class RenderListTests
{
    [Fact]
    public void SortsByStageThenLayerThenOrderThenSubmission()
    {
        var list = new RenderList();
        list.Add(new RenderItem { Stage = RenderStage.Ui, SortingLayer = 0, Order = 0, Text = "ui" });
        list.Add(new RenderItem { Stage = RenderStage.World, SortingLayer = 2, Order = -5, Text = "front" });
        list.Add(new RenderItem { Stage = RenderStage.World, SortingLayer = 1, Order = 3, Text = "mid-late" });
        list.Add(new RenderItem { Stage = RenderStage.World, SortingLayer = 1, Order = 3, Text = "mid-later" });
        list.Add(new RenderItem { Stage = RenderStage.World, SortingLayer = 1, Order = 1, Text = "mid-early" });
        list.Add(new RenderItem { Stage = RenderStage.Overlay, SortingLayer = -9, Order = 0, Text = "overlay" });
        list.Sort();

        var order = new List<string?>();
        foreach (RenderItem item in list.Items)
        {
            order.Add(item.Text);
        }

        Assert.Equal(new[] { "mid-early", "mid-late", "mid-later", "front", "ui", "overlay" }, order);
    }

    [Fact]
    public void ASteadyFrameOfSpritesAllocatesNothing()
    {
        var host = new HeadlessHost();
        Sprite sprite = Sprite.FromTexture(new Texture("t", 4, 4));
        host.Runtime.Scenes.Register("Sprites", rt =>
        {
            SceneObject cam = rt.CreateObject("Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            for (int i = 0; i < 100; i++)
            {
                SpriteRenderer r = rt.CreateObject($"S{i}").AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayer = i % 3;
                r.OrderInLayer = -i;
            }
        });
        host.Runtime.Scenes.LoadImmediately("Sprites");
        host.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

using Spinbrawl.Content;
using Spinbrawl.Content.Menus;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.Content.Presentation;

/// <summary>
/// What the window keeps as one picture in the real scenes: the leading static run of the render list is
/// the backdrop and the arena's blocks (nothing that moves lies among or under them), and the menu's
/// outlined titles are one item each.
/// </summary>
public class StaticBackdropTests
{
    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost();
        TestContent.Scenes().Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(scene);
        host.Step(30);
        return host;
    }

    [Theory]
    [InlineData(GameScenes.Gameplay, 7)]
    [InlineData(GameScenes.MainMenu, 6)]
    public void TheBackdropAndBlocksLeadTheListAsStaticLayers(string scene, int count)
    {
        HeadlessHost host = Open(scene);
        RenderList list = host.Runtime.Rendering.List;

        Assert.Equal(count, list.StaticCount);
        for (int i = count; i < list.Count; i++)
        {
            Assert.False(list.Items[i].Static, $"item {i} of {scene} is static behind moving ones");
        }

        // A steady scene keeps the run as it is frame after frame.
        var layers = new StaticLayers();
        layers.Next(list, host.Renderer.Width, host.Renderer.Height);
        host.Step();
        Assert.Equal(StaticLayersAction.Redraw, layers.Next(host.Runtime.Rendering.List, host.Renderer.Width, host.Renderer.Height));
        host.Step();
        Assert.Equal(StaticLayersAction.Reuse, layers.Next(host.Runtime.Rendering.List, host.Renderer.Width, host.Renderer.Height));
    }

    [Fact]
    public void TheMenuTitleAndTaglineAreOneOutlinedItemEach()
    {
        HeadlessHost host = Open(GameScenes.MainMenu);
        int title = 0, tagline = 0;
        foreach (RenderItem item in host.Runtime.Rendering.List.Items)
        {
            if (item.Kind != RenderItemKind.Text)
            {
                continue;
            }

            if (item.Text == "SPINBRAWL")
            {
                title++;
                Assert.True(item.Outline is { Width: > 0f, ShadowY: > 0f }, "the title is outlined and shadowed");
            }

            tagline += item.Text!.StartsWith("ROLL!", StringComparison.Ordinal) ? 1 : 0;
        }

        Assert.Equal((1, 1), (title, tagline));
    }
}

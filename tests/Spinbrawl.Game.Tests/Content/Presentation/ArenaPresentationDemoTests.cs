/*
 * Checks the demo scene's presentation: the tile cover that clears at the start, the spin button
 * with its scrolling stripes, and the render list. Each test loads the scene through one helper at
 * a chosen screen size, then finds the components in the runtime by type. The stripes' direction
 * is judged from two readings of a texture offset that wraps round, so a helper treats a large
 * drop as forward motion.
 */
using System.Numerics;
using Game.UI;
using Spinbrawl.Content;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Content.Presentation;

public class ArenaPresentationDemoTests
{
    private static HeadlessHost LoadArena(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width: width, height: height);
        TestContent.Scenes().Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        return host;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    [InlineData(2400, 1000)]
    public void SceneStartsFullyCoveredByAnEvenGridAndUncoversItself(int width, int height)
    {
        HeadlessHost host = LoadArena(width, height);
        TileTransition transition = host.Runtime.Objects.FindFirst<TileTransition>()!;
        Tilemap map = host.Runtime.Objects.FindFirst<Tilemap>()!;
        // Both end cells belong to the grid, hence the + 1: cells -5 to 4 make 10 columns.
        int columns = transition.MaxCell.X - transition.MinCell.X + 1;
        int rows = transition.MaxCell.Y - transition.MinCell.Y + 1;

        Assert.Equal(0, columns % 2);
        Assert.Equal(0, rows % 2);
        // A tile count equal to the area means that no cell starts empty.
        Assert.Equal(columns * rows, map.TileCount);
        Camera camera = host.Runtime.Rendering.MainCamera!;
        // Two edges are tested: the grid must begin left of the view, and the top of its highest
        // row must lie above it. MaxCell's own corner is its lower one, so a cell height is added.
        Assert.True(map.CellToWorld(transition.MinCell).X < camera.WorldBounds.X);
        Assert.True(map.CellToWorld(transition.MaxCell).Y + map.CellSize.Y > camera.WorldBounds.YMax);

        Assert.True(host.StepUntil(() => map.TileCount == 0, 60));
        Assert.False(transition.IsTransitioning);
    }

    [Fact]
    public void SpinButtonCountsPressesAndReversesTheStripes()
    {
        HeadlessHost host = LoadArena();
        host.Step(30);
        PresentationDemoPanel panel = host.Runtime.Objects.FindFirst<PresentationDemoPanel>()!;
        RawImage stripes = host.Runtime.Objects.FindFirst<RawImage>()!;
        Button button = host.Runtime.Objects.FindFirst<Button>()!;
        Vector2 centre = button.TargetGraphic!.ScreenRect.Center;

        float before = stripes.UvRect.X;
        host.Step(10);
        // Forward allows for the wrap: 0.95 to 0.05 drops by 0.9 and counts as forward, while 0.05
        // to 0.95 does not.
        Assert.True(Forward(before, stripes.UvRect.X));

        host.Input.Next.PointerPosition = centre;
        host.Input.Next.ClickMouse(MouseButton.Left);
        host.Step();
        // Read after the step that handles the click, so the next ten steps contain only movement
        // that follows the press.
        float afterClick = stripes.UvRect.X;
        host.Step(10);

        Assert.Equal(1, panel.Presses);
        Assert.Equal("Spins: 1", panel.Counter!.Text);
        Assert.False(Forward(afterClick, stripes.UvRect.X));
    }

    [Fact]
    public void CanvasDrawsBetweenTheWorldAndTheCover()
    {
        HeadlessHost host = LoadArena();
        host.Step(2);
        RenderList list = host.Runtime.Rendering.Build();

        bool sawUi = false, sawOverlay = false;
        foreach (RenderItem item in list.Items)
        {
            // The flags gather over the whole list, so one matching item of each sort is enough.
            // The UI item must also carry the demo canvas's own sort order.
            sawUi |= item.Stage == RenderStage.Ui && item.SortingLayer == PresentationDemo.CanvasSortOrder;
            sawOverlay |= item.Stage == RenderStage.Overlay;
        }

        Assert.True(sawUi);
        Assert.True(sawOverlay);
    }

    // Offsets wrap within one repeat: moving on means a small step up, or a wrap from near 1 to near 0.
    private static bool Forward(float from, float to) => (to > from && to - from < 0.5f) || from - to > 0.5f;
}

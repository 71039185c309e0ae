/*
 * Drives the tile cover through closing and opening on a headless host and checks which rings of
 * cells are covered after each frame. Make builds the camera, tilemap and transition for a chosen
 * view; Ring and CoveredRingsBelow then turn the map into a ring count that the tests compare with
 * the number of steps taken. A new scene starts covered and opens by itself, so tests that need a
 * clear map first step past that opening.
 */
using System.Numerics;
using Game.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.UI;

public class TileTransitionTests
{
    // One ring per frame: every 0.025 s wait ends at the next 0.03 s frame.
    private const float Frame = 0.03f;

    /// <summary>
    /// These three stay null until Make runs, so each test has to call it, directly or through
    /// MakeTwentyByTen, before anything else.
    /// </summary>
    private HeadlessHost _host = null!;
    private Tilemap _map = null!;
    private TileTransition _transition = null!;

    /// <summary>
    /// The view is twice cameraSize high and as wide as the screen's aspect makes it: 2000 by 1000
    /// with size 5 shows 20 by 10 units. The grid origin decides how cells fall across it, so an
    /// origin of -10.5 makes those 20 units touch 21 columns.
    /// </summary>
    private void Make(int screenWidth, int screenHeight, float cameraSize, Vector2 gridOrigin)
    {
        _host = new HeadlessHost(width: screenWidth, height: screenHeight);
        SceneObject cam = _host.Runtime.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent(new Camera { OrthographicSize = cameraSize, MinimumAspect = 0f });
        SceneObject grid = _host.Runtime.CreateObject("Transition Tiles");
        grid.Transform.Position = gridOrigin;
        _map = grid.AddComponent<Tilemap>();
        grid.AddComponent(new TilemapRenderer { Stage = RenderStage.Overlay });
        // Tests read the cell bounds and tile count straight after this call without a step, so
        // the camera and tilemap must exist before it.
        _transition = _host.Runtime.CreateObject("Tile Transition").AddComponent(new TileTransition { tilemap = _map, tile = new Tile("Cover") });
    }

    /// <summary>A 20 × 10 view: the 19.5 × 9.5 world units seen lie a quarter cell inside the outer cells.</summary>
    private void MakeTwentyByTen() => Make(1950, 950, 4.75f, new Vector2(-10f, -5f));

    /// <summary>
    /// Distance in cells to the nearest edge, with 0 for the outermost ring. A cell three columns
    /// from the left edge and one row from the bottom is in ring 1.
    /// </summary>
    private int Ring(CellPosition c) => Math.Min(
        Math.Min(c.X - _transition.MinCell.X, _transition.MaxCell.X - c.X),
        Math.Min(c.Y - _transition.MinCell.Y, _transition.MaxCell.Y - c.Y));

    /// <summary>True when exactly the cells of rings below <paramref name="rings"/> (counted from the edge) are covered.</summary>
    private bool CoveredRingsBelow(int rings)
    {
        for (int x = _transition.MinCell.X; x <= _transition.MaxCell.X; x++)
        {
            for (int y = _transition.MinCell.Y; y <= _transition.MaxCell.Y; y++)
            {
                var c = new CellPosition(x, y);
                int ring = Ring(c);
                // Fails on a missing tile and on an extra one alike. The Layers limit keeps the
                // leftover middle of an odd grid out of the expected cover, whatever ring count is
                // passed.
                if (_map.HasTile(c) != (ring < _transition.Layers && ring < rings))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The ring count is half the smaller side, rounded down. For 21 by 11 that is 5, leaving an
    /// 11-cell strip bare: 231 - 11 = 220. For 20 by 10 the five rings cover all 200 cells, and a
    /// single row gives no rings.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 5f, -10.5f, -5.5f, 21, 11, 5, 220)]
    [InlineData(1950, 950, 4.75f, -10f, -5f, 20, 10, 5, 200)]
    [InlineData(2000, 100, 0.25f, -5.5f, -0.5f, 11, 1, 0, 0)]
    public void RingCountAndCoverageFollowTheVisibleCells(int width, int height, float size, float ox, float oy, int columns, int rows, int layers, int covered)
    {
        Make(width, height, size, new Vector2(ox, oy));

        Assert.Equal(columns, _transition.MaxCell.X - _transition.MinCell.X + 1);
        Assert.Equal(rows, _transition.MaxCell.Y - _transition.MinCell.Y + 1);
        Assert.Equal(layers, _transition.Layers);
        Assert.Equal(covered, _map.TileCount);
    }

    [Fact]
    public void OddRowCountLeavesTheMiddleStripBetweenTheInnermostSidesUncovered()
    {
        Make(2000, 1000, 5f, new Vector2(-10.5f, -5.5f));
        // Row 5 of 0 to 10 is five cells from top and bottom, so only columns near the left or
        // right edge fall in rings 0 to 4.
        int middle = _transition.MinCell.Y + 5;
        for (int i = 0; i < 21; i++)
        {
            int x = _transition.MinCell.X + i;
            bool strip = i >= 5 && i <= 15; // the sixth to the sixteenth column
            Assert.Equal(!strip, _map.HasTile(new CellPosition(x, middle)));
        }
    }

    [Fact]
    public void SceneStartsCoveredAndOpensFromTheCentreOneRingPerDelayWithoutBeingBusy()
    {
        MakeTwentyByTen();
        Assert.True(CoveredRingsBelow(5));

        for (int opened = 1; opened <= 5; opened++)
        {
            _host.Step(1, Frame);
            // Rings go from the innermost outwards: after two steps rings 0 to 2 are still
            // covered.
            Assert.True(CoveredRingsBelow(5 - opened), $"after {opened} rings");
            Assert.False(_transition.IsTransitioning);
        }

        Assert.Equal(0, _map.TileCount);
    }

    [Fact]
    public void TransitionClosesFromTheEdgeRunsTheActionCoveredAndOpensAgain_TheBusyFlagIsSetAtOnce()
    {
        MakeTwentyByTen();
        // Five steps open the five rings and one is spare, so the map is empty before the request.
        _host.Step(6, Frame);
        // Starting at -1 tells an action that never ran from one that ran over an empty map.
        int coveredDuringAction = -1;
        int secondActions = 0;

        _transition.Transition(() => coveredDuringAction = _map.TileCount);
        Assert.True(_transition.IsTransitioning);
        // Both requests arrive while the first is busy and must be dropped, not queued;
        // secondActions staying 0 proves it.
        _transition.Transition(() => secondActions++);
        _transition.CloseAndExecute(() => secondActions++);
        // The first ring is laid inside the call itself, with no step, which is why the loop below
        // starts at 2.
        Assert.True(CoveredRingsBelow(1));

        for (int ring = 2; ring <= 5; ring++)
        {
            _host.Step(1, Frame);
            Assert.True(CoveredRingsBelow(ring));
        }

        Assert.True(_host.StepUntil(() => !_transition.IsTransitioning, 30, Frame));
        Assert.Equal(200, coveredDuringAction);
        Assert.Equal(0, secondActions);
        Assert.Equal(0, _map.TileCount);
    }

    [Fact]
    public void CloseAndExecuteLeavesTheScreenCoveredAndNotBusy()
    {
        MakeTwentyByTen();
        _host.Step(6, Frame);
        bool ran = false;

        _transition.CloseAndExecute(() => ran = true);
        Assert.True(_transition.IsTransitioning);
        Assert.True(_host.StepUntil(() => !_transition.IsTransitioning, 30, Frame));
        // Extra frames give an unwanted reopening time to show before the tiles are counted.
        _host.Step(10, Frame);

        Assert.True(ran);
        Assert.Equal(200, _map.TileCount);
        _transition.Transition(null);
        Assert.True(_transition.IsTransitioning);
    }

    [Fact]
    public void RequestDuringTheSceneStartOpeningIsAccepted_ATransitionStillEndsOpen()
    {
        MakeTwentyByTen();
        // Two steps leave rings 0 to 2 covered, so the request arrives in the middle of the
        // opening.
        _host.Step(2, Frame);
        _transition.Transition(null);
        Assert.True(_transition.IsTransitioning);
        Assert.True(_host.StepUntil(() => !_transition.IsTransitioning, 40, Frame));
        Assert.Equal(0, _map.TileCount);
    }

    [Fact]
    public void AtTimeScaleZeroAPhaseHaltsAfterItsLastRing()
    {
        MakeTwentyByTen();
        _host.Step(6, Frame);
        _transition.Transition(null);
        // The call laid ring 0 and this step lays ring 1. The waits follow scaled time, so twenty
        // frames at scale zero add nothing.
        _host.Step(1, Frame);
        _host.Runtime.Time.TimeScale = 0f;
        _host.Step(20, Frame);
        Assert.True(CoveredRingsBelow(2));

        _host.Runtime.Time.TimeScale = 1f;
        _host.Step(1, Frame);
        Assert.True(CoveredRingsBelow(3));
    }

    [Fact]
    public void WithNoRingsClosingOnlyClearsTheMapAndTheActionRunsUncovered()
    {
        Make(2000, 100, 0.25f, new Vector2(-5.5f, -0.5f));
        // This tile lies far outside the 11 by 1 view. Without it the map would be empty anyway
        // and the zero below would prove nothing about clearing.
        _map.SetTile(new CellPosition(40, 40), new Tile("Stray"));
        int tilesDuringAction = -1;

        _transition.Transition(() => tilesDuringAction = _map.TileCount);
        Assert.True(_host.StepUntil(() => !_transition.IsTransitioning, 10, Frame));

        Assert.Equal(0, tilesDuringAction);
    }

    [Fact]
    public void FailingActionIsReportedAndTheTransitionFinishes()
    {
        MakeTwentyByTen();
        _host.Step(6, Frame);
        // The exception must end up in the log without stopping the opening that follows the
        // action.
        _transition.Transition(() => throw new InvalidOperationException("scene missing"));

        Assert.True(_host.StepUntil(() => !_transition.IsTransitioning, 30, Frame));
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Error, "scene missing"));
        Assert.Equal(0, _map.TileCount);
    }

    [Fact]
    public void TheCoverDrawsOverTheCanvases()
    {
        MakeTwentyByTen();
        SceneObject canvas = _host.Runtime.CreateObject("Canvas");
        canvas.AddComponent(new Spinbrawl.Engine.Ui.Canvas { SortOrder = 100 });
        canvas.AddComponent<Spinbrawl.Engine.Ui.Image>();

        RenderList list = _host.Runtime.Rendering.Build();

        Assert.Equal(RenderStage.Ui, list.Items[0].Stage);
        Assert.Equal(RenderStage.Overlay, list.Items[list.Count - 1].Stage);
        // 200 cover tiles plus the one image. The canvas sort order of 100 does not lift it past
        // the overlay stage.
        Assert.Equal(201, list.Count);
    }
}

/*
 * Checks the tilemap's cell arithmetic, its tile storage and the quads its renderer submits. Make
 * puts a Tilemap on a new object whose position is the grid's origin, the lower left corner of
 * cell (0, 0). The first three tests call the map directly; the last adds a camera and a
 * TilemapRenderer and builds the render list itself, without stepping a frame.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Rendering;

public class TilemapTests
{
    private static Tilemap Make(HeadlessHost host, Vector2 origin, Vector2 cellSize)
    {
        SceneObject obj = host.Runtime.CreateObject("Grid");
        obj.Transform.Position = origin;
        var map = obj.AddComponent<Tilemap>();
        map.CellSize = cellSize;
        return map;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(-0.5f, -0.01f, -1, -1)]
    [InlineData(-1f, -2f, -1, -2)]
    [InlineData(-1.01f, 3.99f, -2, 3)]
    [InlineData(2f, -0f, 2, 0)]
    public void WorldToCellRoundsDownAlsoBelowZero(float x, float y, int cx, int cy)
    {
        Tilemap map = Make(new HeadlessHost(), Vector2.Zero, Vector2.One);
        // Rounding towards zero would put -0.5 in cell 0 and make that cell twice as wide;
        // rounding down gives -1. A point exactly on a border, such as -1, belongs to the cell
        // that starts there.
        Assert.Equal(new CellPosition(cx, cy), map.WorldToCell(new Vector2(x, y)));
    }

    [Fact]
    public void CellsFollowTheGridOriginAndCellSize()
    {
        Tilemap map = Make(new HeadlessHost(), new Vector2(-8f, -4.5f), new Vector2(0.5f, 0.5f));

        Assert.Equal(new CellPosition(0, 0), map.WorldToCell(new Vector2(-8f, -4.5f)));
        Assert.Equal(new CellPosition(-1, -1), map.WorldToCell(new Vector2(-8.1f, -4.6f)));
        // The origin is (8, 4.5) away, and with cells of 0.5 that makes 16 and 9 cells.
        Assert.Equal(new CellPosition(16, 9), map.WorldToCell(Vector2.Zero));
        // CellToWorld gives the cell's lower left corner, -8 + 2 × 0.5 = -7; the centre is half a
        // cell, 0.25, further on.
        Assert.Equal(new Vector2(-7f, -3.5f), map.CellToWorld(new CellPosition(2, 2)));
        Assert.Equal(new Vector2(-6.75f, -3.25f), map.GetCellCenterWorld(new CellPosition(2, 2)));
    }

    [Fact]
    public void SetClearAndClearAll()
    {
        Tilemap map = Make(new HeadlessHost(), Vector2.Zero, Vector2.One);
        var tile = new Tile("Block");
        map.SetTile(new CellPosition(1, 2), tile);
        map.SetTile(new CellPosition(-3, 0), tile);
        map.SetTile(new CellPosition(1, 2), tile);
        // Setting (1, 2) again replaces its tile, so three calls leave two tiles.
        Assert.Equal(2, map.TileCount);
        Assert.Same(tile, map.GetTile(new CellPosition(-3, 0)));

        map.SetTile(new CellPosition(-3, 0), null);
        Assert.False(map.HasTile(new CellPosition(-3, 0)));
        map.ClearAllTiles();
        Assert.Equal(0, map.TileCount);
    }

    [Fact]
    public void RendererDrawsCellsEdgeToEdgeInItsOwnStage()
    {
        var host = new HeadlessHost();
        SceneObject cam = host.Runtime.CreateObject("Camera");
        cam.AddComponent(new Camera { OrthographicSize = 5f });
        Tilemap map = Make(host, Vector2.Zero, Vector2.One);
        map.SceneObject.AddComponent(new TilemapRenderer { Stage = RenderStage.Overlay, SortingLayer = 7 });
        map.SetTile(new CellPosition(0, 0), new Tile("A", color: Color.Red));
        map.SetTile(new CellPosition(1, 0), new Tile("B", color: Color.Blue));
        map.SetTile(new CellPosition(100, 0), new Tile("Far", color: Color.Blue));

        RenderList list = host.Runtime.Rendering.Build();

        // The view reaches about 8.9 units to each side, so the tile at x = 100 is left out.
        Assert.Equal(2, list.Count);
        // The order of tiles within the list is not fixed by this test, so they are told apart by
        // tint.
        RenderItem a = list.Items[0].Tint == Color.Red ? list.Items[0] : list.Items[1];
        RenderItem b = list.Items[0].Tint == Color.Red ? list.Items[1] : list.Items[0];
        Assert.All(list.Items.ToArray(), i => Assert.Equal(RenderStage.Overlay, i.Stage));
        // Ten units over 720 pixels make 72 per cell. Cell (0, 0) rises from the screen's centre,
        // so its top is at 360 - 72 = 288.
        Assert.Equal(new RectF(640, 288, 72, 72), new RectF(a.X, a.Y, a.Width, a.Height));
        Assert.Equal(a.X + a.Width, b.X);
    }
}

using System.Numerics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// Tiles on a grid of <see cref="CellSize"/> cells whose cell (0, 0) has its lower left corner at the
/// object's world position (the grid's origin; its rotation and scale are ignored). Cell (x, y)
/// covers [origin + (x, y) × size, origin + (x + 1, y + 1) × size). Drawn by a
/// <see cref="TilemapRenderer"/> on the same object. The cell table keeps its storage when cleared.
/// </summary>
public sealed class Tilemap : Component
{
    private readonly Dictionary<CellPosition, Tile> _tiles = new();
    private Vector2 _cellSize = Vector2.One;

    /// <summary>Cell width and height in world units; both stay positive.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => _cellSize = new Vector2(value.X > 0f ? value.X : _cellSize.X, value.Y > 0f ? value.Y : _cellSize.Y);
    }

    public Vector2 Origin => Transform.Position;

    public int TileCount => _tiles.Count;

    internal Dictionary<CellPosition, Tile> Tiles => _tiles;

    /// <summary>Places <paramref name="tile"/> in the cell; null clears it.</summary>
    public void SetTile(CellPosition cell, Tile? tile)
    {
        if (tile is null)
        {
            _tiles.Remove(cell);
        }
        else
        {
            _tiles[cell] = tile;
        }
    }

    public Tile? GetTile(CellPosition cell) => _tiles.TryGetValue(cell, out Tile? t) ? t : null;

    public bool HasTile(CellPosition cell) => _tiles.ContainsKey(cell);

    public void ClearAllTiles() => _tiles.Clear();

    /// <summary>The cell containing the point (rounded down, so -0.5 is in column -1).</summary>
    public CellPosition WorldToCell(Vector2 world)
    {
        Vector2 local = (world - Origin) / _cellSize;
        return new CellPosition((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    /// <summary>The lower left corner of the cell in world units.</summary>
    public Vector2 CellToWorld(CellPosition cell) => Origin + (new Vector2(cell.X, cell.Y) * _cellSize);

    public Vector2 GetCellCenterWorld(CellPosition cell) => CellToWorld(cell) + (_cellSize * 0.5f);
}

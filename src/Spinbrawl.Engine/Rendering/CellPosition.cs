namespace Spinbrawl.Engine.Rendering;

/// <summary>A cell of a tilemap's grid: column <see cref="X"/> (right) and row <see cref="Y"/> (up).</summary>
public readonly record struct CellPosition(int X, int Y);

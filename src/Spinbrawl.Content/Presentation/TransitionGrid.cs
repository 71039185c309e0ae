using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Presentation;

/// <summary>
/// Places a tile transition's grid over a view so that the rings cover it completely: an even
/// number of cells on each axis, centred on the view, with the view's corners well inside the outer
/// cells (never on a cell edge, where rounding could add a row or a column). The cell size is
/// nudged until that holds.
/// </summary>
internal static class TransitionGrid
{
    private const float EdgeMargin = 0.08f;

    public static void Fit(Tilemap tilemap, RectF view, float cellSize)
    {
        float cell = cellSize;
        for (int attempt = 0; attempt < 16; attempt++)
        {
            if (TryAxis(view.Width, cell, out int columns) && TryAxis(view.Height, cell, out int rows))
            {
                tilemap.CellSize = new Vector2(cell, cell);
                tilemap.Transform.Position = view.Center - (new Vector2(columns, rows) * (cell * 0.5f));
                return;
            }

            cell *= 1.03f;
        }

        throw new ArgumentException($"No cell size near {cellSize} fits a {view.Width} × {view.Height} view.", nameof(cellSize));
    }

    /// <summary>The even cell count spanning the length with the ends a margin inside the outer cells.</summary>
    private static bool TryAxis(float length, float cell, out int count)
    {
        float span = length / cell;
        count = (2 * (int)MathF.Floor(span / 2f)) + 2;
        float overhang = (count - span) * 0.5f;
        return overhang > EdgeMargin && overhang < 1f - EdgeMargin;
    }
}

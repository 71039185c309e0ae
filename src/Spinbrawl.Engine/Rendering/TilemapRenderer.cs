using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// Draws the tiles of the <see cref="Tilemap"/> on its object. Its place in the frame is its own:
/// <see cref="Stage"/> (the world by default; <see cref="RenderStage.Overlay"/> draws over every
/// canvas), then sorting layer and order. Cell edges are snapped to whole pixels, so neighbouring
/// tiles meet without seams; cells outside the picture are skipped.
/// </summary>
public sealed class TilemapRenderer : Core.Component, IRenderable
{
    private Tilemap? _tilemap;

    public RenderStage Stage { get; set; } = RenderStage.World;

    public int SortingLayer { get; set; }

    public int OrderInLayer { get; set; }

    public void Render(RenderContext context)
    {
        _tilemap ??= GetComponent<Tilemap>();
        if (_tilemap is null || _tilemap.IsDestroyed || _tilemap.TileCount == 0)
        {
            return;
        }

        Vector2 size = _tilemap.CellSize;
        RectF picture = context.Picture;
        foreach (KeyValuePair<CellPosition, Tile> entry in _tilemap.Tiles)
        {
            Vector2 min = _tilemap.CellToWorld(entry.Key);
            Vector2 a = context.WorldToScreen(min);
            Vector2 b = context.WorldToScreen(min + size);
            float x0 = MathF.Round(a.X);
            float x1 = MathF.Round(b.X);
            float y0 = MathF.Round(b.Y);
            float y1 = MathF.Round(a.Y);
            if (x1 <= picture.X || y1 <= picture.Y || x0 >= picture.XMax || y0 >= picture.YMax)
            {
                continue;
            }

            var rect = new RectF(x0, y0, x1 - x0, y1 - y0);
            Tile tile = entry.Value;
            if (tile.Sprite is { } sprite)
            {
                context.AddScreenQuad(sprite.Texture, sprite.Region, rect, tile.Color, Stage, SortingLayer, OrderInLayer);
            }
            else
            {
                context.AddScreenFill(rect, tile.Color, Stage, SortingLayer, OrderInLayer);
            }
        }
    }
}

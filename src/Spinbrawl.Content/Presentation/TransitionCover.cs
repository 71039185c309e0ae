using Game.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Presentation;

/// <summary>
/// Adds a scene's tile transition: a tile map drawn over every canvas, fitted to the camera's view
/// (see <see cref="TransitionGrid"/>), and the <see cref="TileTransition"/> that covers and uncovers it.
/// Call it from a scene builder after the main camera exists.
/// </summary>
internal static class TransitionCover
{
    public const float CellSize = 1.1f;

    public static TileTransition Add(GameRuntime runtime, RectF view, Sprite tileSprite)
    {
        SceneObject tiles = runtime.CreateObject("Transition Tiles");
        var map = tiles.AddComponent<Tilemap>();
        tiles.AddComponent(new TilemapRenderer { Stage = RenderStage.Overlay });
        TransitionGrid.Fit(map, view, CellSize);
        return runtime.CreateObject("Tile Transition").AddComponent(new TileTransition { tilemap = map, tile = new Tile("Cover", tileSprite) });
    }

    /// <summary>The view of the scene's camera at the current window size, or <paramref name="fallback"/>.</summary>
    public static RectF CameraView(GameRuntime runtime, RectF fallback) =>
        SceneLookups.SceneCamera(runtime)?.WorldBounds ?? fallback;
}

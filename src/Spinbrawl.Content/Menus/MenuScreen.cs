using System.Numerics;
using Game.UI;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// What every menu scene stands on: the main camera framing the arena's view, the menu canvas, the
/// animated background (a seamless pattern scrolled by <see cref="BackgroundScreoller"/>, large enough
/// to cover any window shape with square tiles) and the tile transition.
/// </summary>
internal static class MenuScreen
{
    public const string CanvasName = "Menu Canvas";
    public const string BackgroundName = "Animated Background";

    /// <summary>The background's side in canvas units: more than the canvas's longer axis on any window the game allows.</summary>
    public const float BackgroundSide = 2600f;

    public static readonly Vector2 BackgroundSpeed = new(0.35f, 0.18f);

    public static Camera AddCamera(GameRuntime runtime, ArenaLayout layout, Color background)
    {
        SceneObject cameraObject = runtime.CreateObject(SceneLookups.CameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = layout.CameraPosition;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = layout.CameraSize;
        camera.BackgroundColor = background;
        return camera;
    }

    public static SceneObject AddCanvas(GameRuntime runtime)
    {
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas());
        return canvas;
    }

    public static SceneObject AddAnimatedBackground(GameRuntime runtime, MenuArt art, Transform canvas)
    {
        SceneObject background = UiBuild.Rect(runtime, BackgroundName, canvas, MenuWidgets.Centre, MenuWidgets.Centre, Vector2.Zero, new Vector2(BackgroundSide));
        float repeats = BackgroundSide / MenuArt.PatternSize;
        background.AddComponent(new RawImage { Texture = art.Pattern, UvRect = new RectF(0f, 0f, repeats, repeats), RaycastTarget = false });
        background.AddComponent(new BackgroundScreoller { ScrollSpeed = BackgroundSpeed });
        return background;
    }

    public static TileTransition AddTransition(GameRuntime runtime, MenuArt art, ArenaLayout layout) =>
        TransitionCover.Add(runtime, TransitionCover.CameraView(runtime, layout.View), art.Screen.Tile);
}

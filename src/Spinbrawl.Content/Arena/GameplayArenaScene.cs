using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Builds the placeholder "GAME_Gameplay" scene: the camera framing the arena, the backdrop, the
/// floor ("Ground"), the walls and ceiling ("Wall"), the title, then the demos.
/// </summary>
public static class GameplayArenaScene
{
    public static void Build(GameRuntime runtime, ArenaArt art, ArenaLayout layout)
    {
        SceneObject cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = layout.CameraPosition;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = layout.CameraSize;
        camera.BackgroundColor = ArenaPalette.SkyTop;

        Transform backdrop = runtime.CreateObject("Backdrop").Transform;
        float hillsBase = layout.Floor.Y + (layout.Floor.Height * 0.5f);
        AddSprite(runtime, "Sky", backdrop, art.Sky, layout.View.Center, SortingLayers.Background, 0);
        AddSprite(runtime, "Far Hills", backdrop, art.FarHills, new Vector2(0f, hillsBase + (art.FarHills.WorldSize.Y * 0.5f)), SortingLayers.Background, 1);
        AddSprite(runtime, "Near Hills", backdrop, art.NearHills, new Vector2(0f, hillsBase + (art.NearHills.WorldSize.Y * 0.5f)), SortingLayers.Background, 2);

        Transform arena = runtime.CreateObject("Arena").Transform;
        AddSprite(runtime, "Floor", arena, art.Floor, layout.Floor.Center, SortingLayers.Default, 0).Tag = "Ground";
        AddSprite(runtime, "Left Wall", arena, art.Wall, layout.LeftWall.Center, SortingLayers.Default, 1).Tag = "Wall";
        SceneObject right = AddSprite(runtime, "Right Wall", arena, art.Wall, layout.RightWall.Center, SortingLayers.Default, 1);
        right.Tag = "Wall";
        right.GetComponent<SpriteRenderer>()!.FlipX = true;
        AddSprite(runtime, "Ceiling", arena, art.Ceiling, layout.Ceiling.Center, SortingLayers.Default, 2).Tag = "Wall";

        AddTitle(runtime);
        ArenaDemos.AddAll(runtime, layout);
    }

    private static SceneObject AddSprite(GameRuntime runtime, string name, Transform parent, Sprite sprite, Vector2 position, int layer, int order)
    {
        SceneObject obj = runtime.CreateObject(name, parent);
        obj.Transform.Position = position;
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = layer;
        r.OrderInLayer = order;
        return obj;
    }

    /// <summary>The title in white over a dark shadow a few pixels down and right.</summary>
    private static void AddTitle(GameRuntime runtime)
    {
        SceneObject canvas = runtime.CreateObject("Title Canvas");
        canvas.AddComponent<Canvas>();
        AddTitleLabel(runtime, canvas, "Title Shadow", new Vector2(5f, -66f), ArenaPalette.Ink);
        AddTitleLabel(runtime, canvas, "Title", new Vector2(0f, -60f), ArenaPalette.Title);
    }

    private static void AddTitleLabel(GameRuntime runtime, SceneObject canvas, string name, Vector2 position, Color color)
    {
        SceneObject obj = runtime.CreateObject(name, canvas.Transform);
        obj.AddComponent(new RectTransform { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), AnchoredPosition = position, SizeDelta = new Vector2(ScreenInfo.ReferenceWidth, 110f) });
        obj.AddComponent(new Label { Text = "Spinbrawl", FontSize = 84f, Alignment = TextAlign.Center, Color = color });
    }
}

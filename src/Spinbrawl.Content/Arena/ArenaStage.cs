using System.Numerics;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The arena every gameplay scene stands in: the camera framing the layout's view, the backdrop of
/// sky and two hill ranges, the floor (tag "Ground") and the walls and ceiling (tag "Wall"), with
/// colliders on their layers when asked for. All of it is drawn first and holds still, so its
/// renderers are static: the window draws them from one kept picture while the camera stays put.
/// </summary>
internal static class ArenaStage
{
    /// <summary>
    /// ArenaPhysicsDemo.Add looks this root up by the literal "Arena", and its blocks by the names
    /// given in Build, so they have to be renamed together.
    /// </summary>
    public const string ArenaRoot = "Arena";

    public static void Build(GameRuntime runtime, ArenaArt art, ArenaLayout layout, bool colliders)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(layout);
        SceneObject cameraObject = runtime.CreateObject(SceneLookups.CameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = layout.CameraPosition;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = layout.CameraSize;
        camera.BackgroundColor = ArenaPalette.SkyTop;

        AddBackdrop(runtime, art, layout);

        Transform arena = runtime.CreateObject(ArenaRoot).Transform;
        Block(runtime, "Floor", arena, art.Floor, layout.Floor, "Ground", PhysicsLayers.Ground, 0, colliders);
        Block(runtime, "Left Wall", arena, art.Wall, layout.LeftWall, "Wall", PhysicsLayers.Wall, 1, colliders);
        Block(runtime, "Right Wall", arena, art.Wall, layout.RightWall, "Wall", PhysicsLayers.Wall, 1, colliders).GetComponent<SpriteRenderer>()!.FlipX = true;
        Block(runtime, "Ceiling", arena, art.Ceiling, layout.Ceiling, "Wall", PhysicsLayers.Wall, 2, colliders);
    }

    /// <summary>The sky and the two hill ranges, standing on the middle of the floor's depth.</summary>
    public static Transform AddBackdrop(GameRuntime runtime, ArenaArt art, ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(layout);
        Transform backdrop = runtime.CreateObject("Backdrop").Transform;
        // In ArenaLayout.Match the floor starts at -9 and is 3 deep, so the hills' feet stand at
        // -7.5, below the floor's top at -6, and no gap opens between them.
        float hillsBase = layout.Floor.Y + (layout.Floor.Height * 0.5f);
        AddSprite(runtime, "Sky", backdrop, art.Sky, layout.View.Center, SortingLayers.Background, 0);
        // Sprites are placed by their centre, so adding half the picture's height puts its lower
        // edge on hillsBase.
        AddSprite(runtime, "Far Hills", backdrop, art.FarHills, new Vector2(0f, hillsBase + (art.FarHills.WorldSize.Y * 0.5f)), SortingLayers.Background, 1);
        AddSprite(runtime, "Near Hills", backdrop, art.NearHills, new Vector2(0f, hillsBase + (art.NearHills.WorldSize.Y * 0.5f)), SortingLayers.Background, 2);
        return backdrop;
    }

    private static SceneObject Block(GameRuntime runtime, string name, Transform arena, Sprite sprite, RectF rect, string tag, int layer, int order, bool collider)
    {
        SceneObject obj = AddSprite(runtime, name, arena, sprite, rect.Center, SortingLayers.Default, order);
        obj.Tag = tag;
        // The tag is set either way, the layer only together with a collider; ArenaPhysicsDemo
        // sets the layer itself when it adds its boxes.
        if (collider)
        {
            obj.Layer = layer;
            obj.AddComponent(new BoxCollider { Size = rect.Size });
        }

        return obj;
    }

    private static SceneObject AddSprite(GameRuntime runtime, string name, Transform parent, Sprite sprite, Vector2 position, int layer, int order)
    {
        SceneObject obj = runtime.CreateObject(name, parent);
        obj.Transform.Position = position;
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = layer;
        r.OrderInLayer = order;
        r.Static = true;
        return obj;
    }
}

using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The arena demo scene: the stage without colliders (the physics demo adds them), the title and
/// every demo of <see cref="ArenaDemos"/>.
/// </summary>
internal static class PlaceholderArenaScene
{
    public static void Build(GameRuntime runtime, ArenaArt art, ArenaLayout layout, ContentLibrary content)
    {
        ArenaStage.Build(runtime, art, layout, colliders: false);
        AddTitle(runtime);
        ArenaDemos.AddAll(runtime, layout, content);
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

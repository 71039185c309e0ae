using System.Numerics;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The pieces every menu page is made of: outlined buttons bound to a component's method, outlined
/// titles, panels and plain labels. Positions and sizes are canvas units; a widget is placed by its
/// anchor and pivot inside its parent.
/// </summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>Where a widget sits in its parent: the anchor (also its pivot), the offset from it and its size.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Position, Vector2 Size)
    {
        public static Place At(Vector2 anchor, float x, float y, float width, float height) => new(anchor, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>
    /// A button whose face is tinted <paramref name="colour"/> and whose click calls
    /// <paramref name="method"/> on <paramref name="target"/>; its label is returned through the object's "Label" child.
    /// </summary>
    public static Button Button(GameRuntime runtime, MenuArt art, Transform parent, string name, string text, Place place, Color colour, float fontSize, Component target, string method)
    {
        SceneObject obj = Rect(runtime, name, parent, place);
        UiBuild.Image(obj, art.Button((int)place.Size.X, (int)place.Size.Y), colour, raycast: true);
        Button button = obj.AddComponent<Button>();
        button.OnClick.AddListener(target, method);
        if (text.Length > 0)
        {
            SceneObject label = UiBuild.Rect(runtime, "Label", obj.Transform, Centre, Centre, new Vector2(0f, 3f), place.Size);
            label.AddComponent(new Label { Text = text, FontSize = fontSize, Color = MenuArt.Ink });
        }

        return button;
    }

    public static SceneObject Panel(GameRuntime runtime, MenuArt art, Transform parent, string name, Place place, Color colour)
    {
        SceneObject obj = Rect(runtime, name, parent, place);
        UiBuild.Image(obj, art.Panel((int)place.Size.X, (int)place.Size.Y), colour);
        return obj;
    }

    public static Label Text(GameRuntime runtime, Transform parent, string name, string text, Place place, float fontSize, Color colour, TextAlign align = TextAlign.Center)
    {
        SceneObject obj = Rect(runtime, name, parent, place);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = colour, Alignment = align });
    }

    /// <summary>
    /// Text with a dark outline (eight offset copies under the face) and a drop shadow, for titles over
    /// busy backgrounds: one label on the named object.
    /// </summary>
    public static Label OutlinedText(GameRuntime runtime, Transform parent, string name, string text, Place place, float fontSize, Color colour, float outline = 4f)
    {
        SceneObject obj = Rect(runtime, name, parent, place);
        float shadow = outline * 2f;
        return obj.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Color = colour,
            Outline = outline,
            OutlineColor = MenuArt.Ink,
            ShadowOffset = new Vector2(shadow * 0.6f, -shadow),
            ShadowColor = MenuArt.Ink.WithAlpha(0.55f),
        });
    }

    public static SceneObject Rect(GameRuntime runtime, string name, Transform parent, Place place) =>
        UiBuild.Rect(runtime, name, parent, place.Anchor, place.Anchor, place.Position, place.Size);
}

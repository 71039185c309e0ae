/*
 * Makes scene objects under a given parent and gives them the canvas component they need. Rect and
 * Fill create the object and its rectangle, Image adds a picture to an object that exists already,
 * and Label builds on Fill to put its text on a child of its own.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>Small helpers the match screen's builders share: a placed canvas element, an image, a label.</summary>
internal static class UiBuild
{
    public static SceneObject Rect(GameRuntime runtime, string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        SceneObject obj = runtime.CreateObject(name, parent);
        obj.AddComponent(new RectTransform { Anchor = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>An element filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(GameRuntime runtime, string name, Transform parent, float inset = 0f)
    {
        SceneObject obj = runtime.CreateObject(name, parent);
        // The anchors stretch to the parent's corners, so the size is a difference from the
        // parent's: an inset of 8 gives -16 on each axis, 8 per side.
        obj.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2f * inset) });
        return obj;
    }

    /// <summary>
    /// Clicks are ignored unless asked for; an image that is itself a button must pass raycast as
    /// true.
    /// </summary>
    public static Image Image(SceneObject obj, Sprite? sprite, Color color, bool raycast = false) =>
        obj.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycast });

    public static Label Label(GameRuntime runtime, string name, Transform parent, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        SceneObject obj = Fill(runtime, name, parent);
        return obj.AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = align });
    }
}

using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// Places a UI object inside its parent's rectangle (canvas units, y up). The anchors are fractions
/// of the parent rectangle; the object's rectangle spans the anchor rectangle plus
/// <see cref="SizeDelta"/>, and its <see cref="Pivot"/> point (fractions of its own size) sits at the
/// anchors' pivot point plus <see cref="AnchoredPosition"/>; <see cref="Scale"/> then sizes it about
/// that point. An object without a rect transform takes its parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    public Vector2 Pivot { get; set; } = Half;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Multiplies the rectangle's size, about the pivot; its children are laid out in the scaled rectangle.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Both anchors at one point of the parent (0,0 bottom left … 1,1 top right).</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The rectangle in canvas units, following the parents up to the canvas.</summary>
    public RectF Rect => GetRect(ParentRect(SceneObject));

    /// <summary>Fills the parent rectangle exactly.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    public RectF GetRect(RectF parent)
    {
        Vector2 min = parent.Min + (parent.Size * AnchorMin);
        Vector2 max = parent.Min + (parent.Size * AnchorMax);
        Vector2 size = (max - min + SizeDelta) * Scale;
        Vector2 pivotPoint = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
        Vector2 corner = pivotPoint - (size * Pivot);
        return new RectF(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The rectangle of a child object inside its parent's rectangle.</summary>
    internal static RectF Layout(SceneObject obj, RectF parentRect) =>
        obj.GetComponent<RectTransform>() is { } rt ? rt.GetRect(parentRect) : parentRect;

    /// <summary>The rectangle an object occupies in canvas units: a canvas its own, others laid out in their parent's.</summary>
    internal static RectF RectOf(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            return canvas.Rect;
        }

        return Layout(obj, ParentRect(obj));
    }

    private static RectF ParentRect(SceneObject obj) => obj.Transform.Parent is { } p ? RectOf(p.SceneObject) : default;
}

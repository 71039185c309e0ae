using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// Something drawn on a canvas over its object's rectangle. Drawn only while enabled and active,
/// by the nearest canvas above it. <see cref="RaycastTarget"/> graphics catch the pointer (the topmost
/// one under it wins) and so block what lies below.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="Color"/> when drawn: a button's pressed or disabled look.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The canvas that draws this graphic, or null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The object's rectangle in screen pixels (top left, y down); empty outside a canvas.</summary>
    public RectF ScreenRect => Canvas is { } c ? c.ToScreen(RectTransform.RectOf(SceneObject)) : default;

    protected Color DrawColor => Color * StateTint;

    /// <summary>Adds the graphic's items: <paramref name="screenRect"/> is its rectangle in screen pixels, <paramref name="scale"/> screen pixels per canvas unit.</summary>
    protected internal abstract void Draw(RenderContext context, RectF screenRect, float scale, int sortOrder);
}

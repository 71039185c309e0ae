using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// The root of a screen UI, laid out in the screen's picture (<see cref="ScreenInfo.Picture"/>: the whole
/// window, or the centred rectangle of the game's shape with bars around it). Its graphics are placed in
/// canvas units scaled from the 1280×720 reference: one unit is <see cref="Scale"/> screen pixels, the
/// smaller of the two axis ratios, and the canvas covers the whole picture, so it is 1280×720 units or
/// larger on the longer axis (exactly 1280×720 in a 16:9 picture, whatever the window's shape).
/// Canvas units have their origin at the picture's bottom left, y up. The graphics of its object and its
/// descendants (up to any nested canvas, which draws itself) draw in hierarchy order, depth first,
/// after the world; canvases draw in <see cref="SortOrder"/>, then in creation order.
/// </summary>
public sealed class Canvas : Component, IRenderable
{
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            RectF p = Runtime.Screen.Picture;
            return ScaleFor(p.Width, p.Height);
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            RectF p = Runtime.Screen.Picture;
            float s = ScaleFor(p.Width, p.Height);
            return new Vector2(p.Width / s, p.Height / s);
        }
    }

    /// <summary>The canvas's rectangle in canvas units.</summary>
    public RectF Rect
    {
        get
        {
            Vector2 size = Size;
            return new RectF(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Screen pixels per canvas unit on a picture of that size.</summary>
    public static float ScaleFor(float pictureWidth, float pictureHeight) =>
        Math.Min(pictureWidth / ScreenInfo.ReferenceWidth, pictureHeight / ScreenInfo.ReferenceHeight);

    /// <summary>A rectangle in canvas units as screen pixels (top left corner, y down).</summary>
    public RectF ToScreen(RectF canvasRect)
    {
        RectF p = Runtime.Screen.Picture;
        float s = ScaleFor(p.Width, p.Height);
        return new RectF(p.X + (canvasRect.X * s), p.YMax - ((canvasRect.Y + canvasRect.Height) * s), canvasRect.Width * s, canvasRect.Height * s);
    }

    /// <summary>A screen point (pixels, top left, y down) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        RectF p = Runtime.Screen.Picture;
        float s = ScaleFor(p.Width, p.Height);
        return new Vector2((screen.X - p.X) / s, (p.YMax - screen.Y) / s);
    }

    public void Render(RenderContext context)
    {
        RectF p = Runtime.Screen.Picture;
        float s = ScaleFor(p.Width, p.Height);
        DrawTree(SceneObject, new RectF(0f, 0f, p.Width / s, p.Height / s), context, s, p.X, p.YMax);
    }

    /// <summary>The topmost raycast target of this canvas under the screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Graphic? hit = null;
        RaycastTree(SceneObject, Rect, ScreenToCanvas(screenPoint), ref hit);
        return hit;
    }

    /// <summary>
    /// Draws the graphics of <paramref name="obj"/>, then its children's, depth first. The screen
    /// placement is worked out as <see cref="ToScreen"/> does, from the picture's left and bottom edges
    /// and the scale read once per frame; each child's components are looked through once for a nested
    /// canvas (not drawn here) and its rect transform.
    /// </summary>
    private void DrawTree(SceneObject obj, RectF rect, RenderContext context, float scale, float left, float bottom)
    {
        int sortOrder = SortOrder;
        bool placed = false;
        RectF screen = default;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true } g)
            {
                if (!placed)
                {
                    screen = new RectF(left + (rect.X * scale), bottom - ((rect.Y + rect.Height) * scale), rect.Width * scale, rect.Height * scale);
                    placed = true;
                }

                g.Draw(context, screen, scale, sortOrder);
            }
        }

        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            RectTransform? layout = null;
            bool nested = false;
            for (int j = 0; j < child.ComponentCount; j++)
            {
                Component c = child.GetComponentAt(j);
                if (c.IsDestroyed)
                {
                    continue;
                }

                if (c is Canvas)
                {
                    nested = true;
                    break;
                }

                if (layout is null && c is RectTransform rt)
                {
                    layout = rt;
                }
            }

            if (!nested)
            {
                DrawTree(child, layout is null ? rect : layout.GetRect(rect), context, scale, left, bottom);
            }
        }
    }

    private static void RaycastTree(SceneObject obj, RectF rect, Vector2 point, ref Graphic? hit)
    {
        if (rect.Contains(point))
        {
            for (int i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g)
                {
                    hit = g;
                }
            }
        }

        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject child = t.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && child.GetComponent<Canvas>() is null)
            {
                RaycastTree(child, RectTransform.Layout(child, rect), point, ref hit);
            }
        }
    }
}

using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// The root of a screen UI. Its graphics are laid out in canvas units scaled from the 1280×720
/// reference: one unit is <see cref="Scale"/> screen pixels, the smaller of the two axis ratios, and
/// the canvas always covers the whole screen, so it is 1280×720 units or larger on the longer axis.
/// Canvas units have their origin at the bottom left, y up. The graphics of its object and its
/// descendants (up to any nested canvas, which draws itself) draw in hierarchy order, depth first,
/// after the world; canvases draw in <see cref="SortOrder"/>, then in creation order.
/// </summary>
public sealed class Canvas : Component, IRenderable
{
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => ScaleFor(Runtime.Screen.Width, Runtime.Screen.Height);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            float s = Scale;
            return new Vector2(Runtime.Screen.Width / s, Runtime.Screen.Height / s);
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

    public static float ScaleFor(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / ScreenInfo.ReferenceWidth, screenHeight / ScreenInfo.ReferenceHeight);

    /// <summary>A rectangle in canvas units as screen pixels (top left corner, y down).</summary>
    public RectF ToScreen(RectF canvasRect)
    {
        float s = Scale;
        float h = Runtime.Screen.Height;
        return new RectF(canvasRect.X * s, h - ((canvasRect.Y + canvasRect.Height) * s), canvasRect.Width * s, canvasRect.Height * s);
    }

    /// <summary>A screen point (pixels, top left, y down) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = Scale;
        return new Vector2(screen.X / s, (Runtime.Screen.Height - screen.Y) / s);
    }

    public void Render(RenderContext context)
    {
        float s = Scale;
        DrawTree(SceneObject, Rect, context, s);
    }

    /// <summary>The topmost raycast target of this canvas under the screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Graphic? hit = null;
        RaycastTree(SceneObject, Rect, ScreenToCanvas(screenPoint), ref hit);
        return hit;
    }

    private void DrawTree(SceneObject obj, RectF rect, RenderContext context, float scale)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true } g)
            {
                g.Draw(context, ToScreen(rect), scale, SortOrder);
            }
        }

        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject child = t.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && child.GetComponent<Canvas>() is null)
            {
                DrawTree(child, RectTransform.Layout(child, rect), context, scale);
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

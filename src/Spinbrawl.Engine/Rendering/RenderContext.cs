using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// What a renderable needs to add its items: the list, the main camera's projection and the
/// reference canvas scale. Rebuilt in place every frame.
/// </summary>
public sealed class RenderContext
{
    internal RenderContext(GameRuntime runtime)
    {
        Runtime = runtime;
        List = new RenderList();
    }

    public GameRuntime Runtime { get; }

    public RenderList List { get; }

    /// <summary>The main camera, or null when the scene has none (the default view is then used).</summary>
    public Camera? Camera { get; internal set; }

    public Vector2 CameraPosition { get; internal set; }

    public float PixelsPerUnit { get; internal set; }

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    /// <summary>The picture in window pixels (see <see cref="ScreenInfo.Picture"/>): what the camera and the canvases fill.</summary>
    public RectF Picture { get; internal set; }

    /// <summary>Screen pixels per pixel of the 1280×720 reference canvas (the smaller of the two axis ratios of the picture).</summary>
    public float ReferenceScale => Math.Min(Picture.Width / ScreenInfo.ReferenceWidth, Picture.Height / ScreenInfo.ReferenceHeight);

    /// <summary>Screen position of the reference canvas's top left corner (it is centred in the picture).</summary>
    public Vector2 ReferenceOrigin => new(
        Picture.X + ((Picture.Width - (ScreenInfo.ReferenceWidth * ReferenceScale)) * 0.5f),
        Picture.Y + ((Picture.Height - (ScreenInfo.ReferenceHeight * ReferenceScale)) * 0.5f));

    public Vector2 WorldToScreen(Vector2 world) => new(
        ((world.X - CameraPosition.X) * PixelsPerUnit) + Picture.X + (Picture.Width * 0.5f),
        Picture.Y + (Picture.Height * 0.5f) - ((world.Y - CameraPosition.Y) * PixelsPerUnit));

    /// <summary>A point of the reference canvas (pixels from its top left) in screen pixels.</summary>
    public Vector2 ReferenceToScreen(Vector2 reference) => ReferenceOrigin + (reference * ReferenceScale);

    /// <summary>
    /// Adds a sprite at a world placement: position is where the sprite's pivot goes, rotation in
    /// degrees counter-clockwise, scale may be negative; <paramref name="isStatic"/> marks the item
    /// <see cref="RenderItem.Static"/>.
    /// </summary>
    public void AddWorldSprite(Sprite sprite, Vector2 position, float rotation, Vector2 scale, Color tint, bool flipX, bool flipY, int sortingLayer, int order, bool isStatic = false)
    {
        RectF region = sprite.Region;
        float w = region.Width / sprite.PixelsPerUnit * PixelsPerUnit * MathF.Abs(scale.X);
        float h = region.Height / sprite.PixelsPerUnit * PixelsPerUnit * MathF.Abs(scale.Y);
        bool fx = flipX ^ (scale.X < 0f);
        bool fy = flipY ^ (scale.Y < 0f);
        Vector2 screen = WorldToScreen(position);
        float pivotX = fx ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotY = fy ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var item = new RenderItem
        {
            Kind = RenderItemKind.Quad,
            Stage = RenderStage.World,
            SortingLayer = sortingLayer,
            Order = order,
            Texture = sprite.Texture,
            SrcX = region.X,
            SrcY = region.Y,
            SrcW = fx ? -region.Width : region.Width,
            SrcH = fy ? -region.Height : region.Height,
            X = screen.X,
            Y = screen.Y,
            Width = w,
            Height = h,
            OriginX = pivotX * w,
            OriginY = (1f - pivotY) * h,
            Rotation = -rotation,
            Tint = tint,
            Static = isStatic,
        };
        List.Add(item);
    }

    /// <summary>Adds a solid rectangle in screen pixels (top left corner and size).</summary>
    public void AddScreenFill(RectF screenRect, Color color, RenderStage stage, int sortingLayer, int order)
    {
        List.Add(new RenderItem
        {
            Kind = RenderItemKind.Fill,
            Stage = stage,
            SortingLayer = sortingLayer,
            Order = order,
            X = screenRect.X,
            Y = screenRect.Y,
            Width = screenRect.Width,
            Height = screenRect.Height,
            Tint = color,
        });
    }

    /// <summary>Adds a textured quad in screen pixels (top left corner and size), unrotated.</summary>
    public void AddScreenQuad(Texture texture, RectF source, RectF screenRect, Color tint, RenderStage stage, int sortingLayer, int order)
    {
        List.Add(new RenderItem
        {
            Kind = RenderItemKind.Quad,
            Stage = stage,
            SortingLayer = sortingLayer,
            Order = order,
            Texture = texture,
            SrcX = source.X,
            SrcY = source.Y,
            SrcW = source.Width,
            SrcH = source.Height,
            X = screenRect.X,
            Y = screenRect.Y,
            Width = screenRect.Width,
            Height = screenRect.Height,
            Tint = tint,
        });
    }

    /// <summary>Adds a line of text inside a screen rectangle.</summary>
    public void AddScreenText(string text, RectF screenRect, float fontSize, Color color, TextAlign align, RenderStage stage, int sortingLayer, int order)
    {
        List.Add(new RenderItem
        {
            Kind = RenderItemKind.Text,
            Stage = stage,
            SortingLayer = sortingLayer,
            Order = order,
            Text = text,
            X = screenRect.X,
            Y = screenRect.Y,
            Width = screenRect.Width,
            Height = screenRect.Height,
            FontSize = fontSize,
            Tint = color,
            Align = align,
        });
    }
}

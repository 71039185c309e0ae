using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// A texture drawn over its rectangle through <see cref="UvRect"/>: the part of the texture shown,
/// in texture widths and heights from its bottom left. Outside 0..1 the texture repeats, so moving
/// the rectangle scrolls a seamless picture endlessly. Without a texture, a solid rectangle.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public RectF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Draw(RenderContext context, RectF screenRect, float scale, int sortOrder)
    {
        Color color = DrawColor;
        if (color.A <= 0f)
        {
            return;
        }

        if (Texture is null)
        {
            context.AddScreenFill(screenRect, color, RenderStage.Ui, sortOrder, 0);
            return;
        }

        context.AddScreenQuad(Texture, SourcePixels(Texture, UvRect), screenRect, color, RenderStage.Ui, sortOrder, 0);
    }

    /// <summary>
    /// The source rectangle in texture pixels (rows from the top). Whole repeats are dropped from the
    /// offset, so it stays small however far the picture has scrolled.
    /// </summary>
    internal static RectF SourcePixels(Texture texture, RectF uv)
    {
        float x = uv.X - MathF.Floor(uv.X);
        float top = 1f - (uv.Y + uv.Height);
        top -= MathF.Floor(top);
        return new RectF(x * texture.Width, top * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
    }
}

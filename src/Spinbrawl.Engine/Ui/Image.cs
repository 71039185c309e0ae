/*
 * Draws a UI picture as a plain, cropped or radially cut quad. Draw settles the tint and the
 * visible share, leaves early when nothing would show, and then takes one of two paths. Full and
 * horizontal fills become a single screen quad or solid fill, while a partial radial fill goes to
 * DrawRadial, which builds a triangle fan in the context's render list. Boundary finds the fan's
 * outer points and Vertex maps each of them back onto the sprite.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// A sprite stretched over its rectangle and tinted by its colour; without a sprite, a solid
/// rectangle of the colour. With a fill, only <see cref="FillAmount"/> (0..1) of it shows:
/// horizontally from one side, or as a radial sector swept (clockwise unless
/// <see cref="FillClockwise"/> is off) from the origin side, corners included.
/// </summary>
public sealed class Image : Graphic, ISpriteGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>
    /// NaN has to be caught first because Math.Clamp passes it through; it becomes 0, so the image
    /// is hidden. Other values are held to 0..1.
    /// </summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal: 0 left, 1 right. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    protected internal override void Draw(RenderContext context, RectF screenRect, float scale, int sortOrder)
    {
        Color color = DrawColor;
        float amount = Fill == ImageFill.None ? 1f : _fillAmount;
        if (color.A <= 0f || amount <= 0f || screenRect.Width <= 0f || screenRect.Height <= 0f)
        {
            return;
        }

        // Without a sprite the source is an empty rectangle, which the solid paths below tolerate.
        RectF source = Sprite?.Region ?? default;
        if (Fill == ImageFill.Radial && amount < 1f)
        {
            DrawRadial(context, screenRect, source, color, amount, sortOrder);
            return;
        }

        if (Fill == ImageFill.Horizontal && amount < 1f)
        {
            bool fromRight = FillOrigin == 1;
            // Screen and source rectangles are cut by the same share, so the sprite is cropped
            // rather than squeezed. With amount 0.25 from the right, a rectangle at x 10 and 200
            // wide starts at 10 + 150 = 160 and is 50 wide.
            float cut = 1f - amount;
            screenRect = new RectF(screenRect.X + (fromRight ? screenRect.Width * cut : 0f), screenRect.Y, screenRect.Width * amount, screenRect.Height);
            source = new RectF(source.X + (fromRight ? source.Width * cut : 0f), source.Y, source.Width * amount, source.Height);
        }

        if (Sprite is null)
        {
            context.AddScreenFill(screenRect, color, RenderStage.Ui, sortOrder, 0);
        }
        else
        {
            context.AddScreenQuad(Sprite.Texture, source, screenRect, color, RenderStage.Ui, sortOrder, 0);
        }
    }

    /// <summary>
    /// Covers the sector with triangles from the centre, split at each corner the sweep passes so
    /// the outline follows the rectangle. Half a clockwise turn from the bottom of a square gives
    /// turns 0, π/4, 3π/4 and π: three triangles, nine vertices.
    /// </summary>
    private void DrawRadial(RenderContext context, RectF rect, RectF source, Color color, float amount, int sortOrder)
    {
        // Angles are on the screen (y down), so growing angles turn clockwise as seen.
        float start = (FillOrigin & 3) switch
        {
            0 => MathF.PI * 0.5f,
            1 => 0f,
            2 => -MathF.PI * 0.5f,
            _ => MathF.PI,
        };
        float sign = FillClockwise ? 1f : -1f;
        float sweep = amount * MathF.Tau;
        Vector2 centre = rect.Center;
        Vector2 half = rect.Size * 0.5f;

        // Turns run from 0 at the start side to the sweep, in ascending order. Six slots hold the
        // two ends and at most four corners.
        Span<float> turns = stackalloc float[6];
        int n = 0;
        turns[n++] = 0f;
        ReadOnlySpan<Vector2> corners = stackalloc Vector2[] { new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f) };
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.Atan2(corners[i].Y * half.Y, corners[i].X * half.X);
            float turn = Wrap((angle - start) * sign);
            if (turn > 0f && turn < sweep)
            {
                int k = n++;
                // Insertion sort; stopping at k = 1 keeps the leading 0 in place.
                while (k > 1 && turns[k - 1] > turn)
                {
                    turns[k] = turns[k - 1];
                    k--;
                }

                turns[k] = turn;
            }
        }

        turns[n++] = sweep;
        int first = -1;
        Vector2 previous = Boundary(centre, half, start);
        for (int i = 1; i < n; i++)
        {
            Vector2 next = Boundary(centre, half, start + (sign * turns[i]));
            // The three vertices of each triangle go in back to back, since the item below draws
            // one contiguous run beginning at the first index.
            int v = context.List.AddVertex(Vertex(centre, rect, source));
            context.List.AddVertex(Vertex(previous, rect, source));
            context.List.AddVertex(Vertex(next, rect, source));
            if (first < 0)
            {
                first = v;
            }

            previous = next;
        }

        context.List.Add(new RenderItem
        {
            Kind = RenderItemKind.Triangles,
            Stage = RenderStage.Ui,
            SortingLayer = sortOrder,
            Texture = Sprite?.Texture,
            VertexStart = first,
            VertexCount = (n - 1) * 3,
            Tint = color,
        });
    }

    private static float Wrap(float angle)
    {
        // The remainder keeps the sign of the angle, so a negative result needs a full turn added:
        // -π/4 becomes 7π/4.
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    /// <summary>Where the ray from the centre at the angle leaves the rectangle.</summary>
    private static Vector2 Boundary(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The nearer of the vertical and horizontal edges ends the ray. A direction almost
        // parallel to an edge gets a huge distance instead of a division by zero, so the other
        // axis decides.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return centre + (d * MathF.Min(tx, ty));
    }

    /// <summary>
    /// Vertices stay white because the item's tint carries the colour. Draw has already turned away
    /// empty rectangles, so the divisors are above zero.
    /// </summary>
    private static MeshVertex Vertex(Vector2 p, RectF rect, RectF source)
    {
        var uv = new Vector2(
            source.X + ((p.X - rect.X) / rect.Width * source.Width),
            source.Y + ((p.Y - rect.Y) / rect.Height * source.Height));
        return new MeshVertex(p, uv, Color.White);
    }
}

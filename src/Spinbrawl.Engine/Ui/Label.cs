using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// One line of text in its rectangle, aligned horizontally and centred vertically;
/// <see cref="FontSize"/> is in canvas units, so text scales with the canvas. Labels do not catch
/// the pointer unless <see cref="Graphic.RaycastTarget"/> is turned on. An <see cref="Outline"/> and a
/// drop shadow (<see cref="ShadowOffset"/>) make it one outlined item (<see cref="RenderItem.Outline"/>), which the window draws from an
/// image it makes when the text, its size or its colours change.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextOutline _outline = new();

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>The outline's width in canvas units (0, the default: none): eight copies of the text around the face.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where a drop shadow lies from the face, in canvas units (y up; zero, the default: none).</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    protected internal override void Draw(RenderContext context, RectF screenRect, float scale, int sortOrder)
    {
        Color color = DrawColor;
        bool outlined = Outline > 0f && OutlineColor.A > 0f;
        bool shadowed = ShadowOffset != Vector2.Zero && ShadowColor.A > 0f;
        if (string.IsNullOrEmpty(Text) || (color.A <= 0f && !outlined && !shadowed))
        {
            return;
        }

        context.AddScreenText(Text, screenRect, FontSize * scale, color, Alignment, RenderStage.Ui, sortOrder, 0);
        if (outlined || shadowed)
        {
            _outline.Width = outlined ? Outline * scale : 0f;
            _outline.Color = OutlineColor * StateTint;
            _outline.ShadowX = shadowed ? ShadowOffset.X * scale : 0f;
            _outline.ShadowY = shadowed ? -ShadowOffset.Y * scale : 0f;
            _outline.ShadowColor = ShadowColor * StateTint;
            context.List[context.List.Count - 1].Outline = _outline;
        }
    }
}

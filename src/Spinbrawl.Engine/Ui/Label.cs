using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// One line of text in its rectangle, aligned horizontally and centred vertically;
/// <see cref="FontSize"/> is in canvas units, so text scales with the canvas. Labels do not catch
/// the pointer unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    protected internal override void Draw(RenderContext context, RectF screenRect, float scale, int sortOrder)
    {
        Color color = DrawColor;
        if (string.IsNullOrEmpty(Text) || color.A <= 0f)
        {
            return;
        }

        context.AddScreenText(Text, screenRect, FontSize * scale, color, Alignment, RenderStage.Ui, sortOrder, 0);
    }
}

using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// A line of text placed on the 1280×720 reference canvas: <see cref="Position"/> is the top left
/// of its box in reference pixels, and the box scales with the screen.
/// </summary>
public sealed class ScreenText : Component, IRenderable
{
    public string Text { get; set; } = "";

    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(400f, 60f);

    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public RenderStage Stage { get; set; } = RenderStage.Ui;

    public int Order { get; set; }

    public void Render(RenderContext context)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        float s = context.ReferenceScale;
        Vector2 tl = context.ReferenceToScreen(Position);
        context.AddScreenText(Text, new RectF(tl.X, tl.Y, Size.X * s, Size.Y * s), FontSize * s, Color, Align, Stage, 0, Order);
    }
}

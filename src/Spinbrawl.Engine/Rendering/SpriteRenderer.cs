using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>Draws a sprite at its object's world placement, tinted, optionally flipped, in sorting order.</summary>
public sealed class SpriteRenderer : Component, IRenderable, ISpriteGraphic
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Coarse draw order (higher draws later); see the content's sorting layer table.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Fine draw order within the sorting layer.</summary>
    public int OrderInLayer { get; set; }

    /// <summary>
    /// What this renderer shows rarely changes (a backdrop, a wall): while it and the other static
    /// items drawn first stay as they are, the window draws them from one cached picture (see
    /// <see cref="RenderList.StaticCount"/>). It draws the same either way; only the cost differs.
    /// </summary>
    public bool Static { get; set; }

    public void Render(RenderContext context)
    {
        if (Sprite is null || Color.A <= 0f)
        {
            return;
        }

        Transform t = Transform;
        context.AddWorldSprite(Sprite, t.Position, t.Rotation, t.LossyScale, Color, FlipX, FlipY, SortingLayer, OrderInLayer, Static);
    }
}

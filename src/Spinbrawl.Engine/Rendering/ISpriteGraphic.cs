using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>Something that shows a tinted sprite: a sprite renderer in the world or an image on a canvas. Animators drive these.</summary>
public interface ISpriteGraphic
{
    Sprite? Sprite { get; set; }

    Color Color { get; set; }
}

using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// A region of a texture drawn as one quad. <see cref="Pivot"/> is the point of the region that sits
/// on the object's position, in 0..1 from the region's bottom left; <see cref="PixelsPerUnit"/>
/// sets its size in world units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF region, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
    }

    /// <summary>The whole texture as one sprite, pivot in the middle.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Region of the texture in pixels, origin at the texture's top left.</summary>
    public RectF Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => Name;
}

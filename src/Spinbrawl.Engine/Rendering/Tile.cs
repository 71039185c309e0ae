using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>What a tilemap shows in a cell: a sprite stretched over the cell, tinted; without a sprite, a solid fill of <see cref="Color"/>.</summary>
public sealed class Tile
{
    public Tile(string name, Sprite? sprite = null, Color? color = null)
    {
        Name = name;
        Sprite = sprite;
        Color = color ?? Color.White;
    }

    public string Name { get; }

    public Sprite? Sprite { get; }

    public Color Color { get; }

    public override string ToString() => Name;
}

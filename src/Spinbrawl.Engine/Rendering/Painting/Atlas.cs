namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// One texture holding several painted frames, and a sprite for each frame in the order they were
/// added to the <see cref="AtlasBuilder"/>. Frames never overlap and are kept apart by clear padding,
/// so bilinear filtering does not bleed one frame into another.
/// </summary>
public sealed class Atlas
{
    private readonly Sprite[] _sprites;

    internal Atlas(Texture texture, Sprite[] sprites)
    {
        Texture = texture;
        _sprites = sprites;
    }

    public Texture Texture { get; }

    public int Count => _sprites.Length;

    /// <summary>The sprite of the frame with the index <see cref="AtlasBuilder.Add"/> returned.</summary>
    public Sprite this[int index] => _sprites[index];

    /// <summary>The first frame of that name; throws when there is none (a content mistake).</summary>
    public Sprite Get(string name)
    {
        for (int i = 0; i < _sprites.Length; i++)
        {
            if (_sprites[i].Name == name)
            {
                return _sprites[i];
            }
        }

        throw new KeyNotFoundException($"Atlas '{Texture.Name}' has no frame '{name}'.");
    }
}

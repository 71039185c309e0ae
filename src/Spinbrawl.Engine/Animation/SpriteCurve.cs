using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Animation;

/// <summary>
/// Sets the sprite of the sprite renderer or image at <see cref="Path"/>: the sprite of the last key
/// whose time is not after the clip time (the first key's before it). Invariant: keys are sorted by time.
/// </summary>
public sealed class SpriteCurve
{
    private readonly SpriteKeyframe[] _keys;

    public SpriteCurve(string path, params SpriteKeyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        Path = path ?? "";
        _keys = (SpriteKeyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public ReadOnlySpan<SpriteKeyframe> Keys => _keys;

    public Sprite? Evaluate(float time)
    {
        SpriteKeyframe[] k = _keys;
        Sprite? s = k[0].Sprite;
        for (int i = 1; i < k.Length && k[i].Time <= time; i++)
        {
            s = k[i].Sprite;
        }

        return s;
    }
}

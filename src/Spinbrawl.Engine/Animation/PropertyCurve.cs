namespace Spinbrawl.Engine.Animation;

/// <summary>
/// Drives one property of the object at <see cref="Path"/> (relative to the animator's object; empty
/// for that object itself). Values are interpolated linearly between keys and held before the first
/// and after the last. Invariant: keys are sorted by time.
/// </summary>
public sealed class PropertyCurve
{
    private readonly Keyframe[] _keys;

    public PropertyCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        Path = path ?? "";
        Property = property;
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    public float Evaluate(float time)
    {
        Keyframe[] k = _keys;
        if (time <= k[0].Time)
        {
            return k[0].Value;
        }

        for (int i = 1; i < k.Length; i++)
        {
            if (time < k[i].Time)
            {
                Keyframe a = k[i - 1];
                Keyframe b = k[i];
                float span = b.Time - a.Time;
                return span <= 0f ? b.Value : a.Value + ((b.Value - a.Value) * ((time - a.Time) / span));
            }
        }

        return k[^1].Value;
    }
}

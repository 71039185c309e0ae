using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Animation;

/// <summary>
/// A timeline of <see cref="Length"/> seconds: sprite curves, property curves and events. Played
/// <see cref="Speed"/> times as fast as real (scaled) time; a looping clip starts a new pass at its end.
/// Invariants: <see cref="Length"/> ≥ 0 and <see cref="Speed"/> ≥ 0; events are kept sorted by time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PropertyCurve> _curves = new();
    private readonly List<SpriteCurve> _spriteCurves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false, float speed = 1f)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Speed = Math.Max(0f, speed);
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; }

    public IReadOnlyList<PropertyCurve> Curves => _curves;

    public IReadOnlyList<SpriteCurve> SpriteCurves => _spriteCurves;

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>A clip that shows the sprites one after the other, each for 1 / <paramref name="framesPerSecond"/> s.</summary>
    public static AnimationClip FromFrames(string name, float framesPerSecond, bool loop, params Sprite[] frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        float step = 1f / Math.Max(0.001f, framesPerSecond);
        var keys = new SpriteKeyframe[Math.Max(1, frames.Length)];
        for (int i = 0; i < frames.Length; i++)
        {
            keys[i] = new SpriteKeyframe(i * step, frames[i]);
        }

        var clip = new AnimationClip(name, frames.Length * step, loop);
        clip.Add(new SpriteCurve("", keys));
        return clip;
    }

    public AnimationClip Add(PropertyCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curves.Add(curve);
        return this;
    }

    public AnimationClip Add(SpriteCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _spriteCurves.Add(curve);
        return this;
    }

    public AnimationClip Add(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time)
        {
            i--;
        }

        _events.Insert(i, animationEvent);
        return this;
    }

    public override string ToString() => Name;
}

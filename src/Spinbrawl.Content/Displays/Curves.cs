using Spinbrawl.Engine.Animation;

namespace Spinbrawl.Content.Displays;

/// <summary>Adds property curves to a clip, written as (time, value) pairs.</summary>
internal static class Curves
{
    public static AnimationClip Curve(this AnimationClip clip, string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        }

        return clip.Add(new PropertyCurve(path, property, frames));
    }

    /// <summary>The same keys on both scale axes.</summary>
    public static AnimationClip Scale(this AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Curve(path, AnimatedProperty.ScaleX, keys).Curve(path, AnimatedProperty.ScaleY, keys);

    /// <summary>The same keys on both scale axes of a canvas element's rect transform.</summary>
    public static AnimationClip ScaleRect(this AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Curve(path, AnimatedProperty.RectScaleX, keys).Curve(path, AnimatedProperty.RectScaleY, keys);
}

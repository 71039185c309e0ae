using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>
/// One carrier animal's look: its kind, how it crosses (which also sets its anchor: the feet of a ground
/// animal, the middle of a flying one), its main colour and how to paint it in a pose. Figures are drawn
/// facing right in <see cref="AnimalSketch"/> pixels; <see cref="BodySize"/> is the box a ground carrier
/// of it stands in, in those pixels.
/// </summary>
public abstract class AnimalFigure
{
    public abstract AnimalType Type { get; }

    public abstract AnimalCategory Category { get; }

    /// <summary>The colour that covers most of the animal.</summary>
    public abstract Color Body { get; }

    /// <summary>Width and height of the body, legs included and ears left out, in figure pixels.</summary>
    public virtual Vector2 BodySize => new(56f, 48f);

    /// <summary>Wing beats or strides per second of the move clip's four frames.</summary>
    public virtual float MoveFramesPerSecond => 10f;

    internal abstract void Paint(AnimalSketch s, AnimalPose pose);

    /// <summary>Shade of a colour toward black by <paramref name="factor"/> (1 keeps it).</summary>
    protected static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>The wing's angle at a phase: raised at 0, lowered at 0.5, in degrees (0 along +x, 90 down).</summary>
    private protected static float WingAngle(AnimalPose pose, float raised, float lowered)
    {
        float down = 0.5f - (0.5f * MathF.Cos(pose.Phase * MathF.Tau));
        return raised + ((lowered - raised) * down);
    }

    /// <summary>A point <paramref name="length"/> away from <paramref name="root"/> at <paramref name="degrees"/>.</summary>
    protected static Vector2 Toward(Vector2 root, float degrees, float length)
    {
        float a = degrees * MathF.PI / 180f;
        return root + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * length);
    }

    /// <summary>Two twinkles about the figure: the freed animal's cheer.</summary>
    private protected static void Cheer(AnimalSketch s, AnimalPose pose, Vector2 a, Vector2 b, Color glow)
    {
        float grow = pose.Phase < 0.5f ? 1f : 0.7f;
        s.Twinkle(a.X, a.Y, 9f * grow, glow);
        s.Twinkle(b.X, b.Y, 7f * (1.7f - grow), glow);
    }
}

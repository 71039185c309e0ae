/*
 * Paints a ground animal's trot and freed frames, measured from its feet, with negative y upwards.
 * Paint sets the tilt and lift, then layers the far legs, tail, body, near legs and head so that
 * each covers what lies behind it. Leg draws one leg at a time from a fixed hip and a stride taken
 * from the swing, which the freed pose leaves in use.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Snortle: a round pink pig on four trotting legs, with a big snout and a curly tail.</summary>
internal sealed class SnortleFigure : AnimalFigure
{
    private static readonly Color Pink = Color.FromHex(0xFFA6C1);
    private static readonly Color PinkShade = Color.FromHex(0xEE7C9E);
    private static readonly Color Snout = Color.FromHex(0xF37E9C);
    private static readonly Color Hoof = Color.FromHex(0x7E3F52);

    public override AnimalType Type => AnimalType.Snortle;

    public override AnimalCategory Category => AnimalCategory.Ground;

    public override Color Body => Pink;

    public override Vector2 BodySize => new(64f, 44f);

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        float swing = pose.Swing;
        s.Tilt = pose.Freed ? -8f : 3f * swing;
        // The absolute value lifts the body on both halves of the trot: swings of 1 and -1 both
        // give 2, and 0 gives none.
        s.Lift = pose.Freed ? 0f : MathF.Abs(swing) * 2f;

        // Diagonal legs share a sign: at a swing of 1 the far hind and near front hooves go 5
        // forward, while the other two go 5 back.
        Leg(s, -12f, 5f * swing, PinkShade);
        Leg(s, 14f, -5f * swing, PinkShade);
        // The tail is drawn twice along the same arc, and the wider ink stroke shows on both sides
        // of the pink one as its outline.
        s.Arc(-31f, -31f, 5f, 60f, 380f, 3.2f, AnimalSketch.Ink);
        s.Arc(-31f, -31f, 5f, 60f, 380f, 1.5f, PinkShade);
        s.Ellipse(-2f, -24f, 28f, 18f, s.Gradient(0f, -42f, 0f, -6f, Pink, PinkShade));
        Leg(s, -18f, -5f * swing, Pink);
        Leg(s, 8f, 5f * swing, Pink);

        s.Polygon(stackalloc float[] { 11f, -41f, 13f, -57f, 24f, -44f }, Pink);
        s.Circle(20f, -30f, 15f, Pink);
        s.Polygon(stackalloc float[] { 14f, -42f, 17f, -53f, 22f, -43f }, PinkShade, outline: false);
        s.Ellipse(34f, -27f, 6f, 7.5f, Snout);
        s.Ellipse(33f, -30f, 1.3f, 2.2f, Hoof, outline: false);
        s.Ellipse(35.5f, -25f, 1.3f, 2.2f, Hoof, outline: false);
        s.Eye(24f, -36f, 3.8f, pose.Freed);
        s.Circle(24f, -24f, 3.5f, Color.FromHex(0xFF6F93, 0.6f), outline: false);
        if (pose.Freed)
        {
            s.Ellipse(27f, -18f, 4f, 2.5f, Color.FromHex(0x6A1F33), outline: false);
            Cheer(s, pose, new Vector2(-26f, -54f), new Vector2(38f, -52f), Pink);
        }
    }

    /// <summary>A short leg from under the body, its hoof forward by <paramref name="stride"/>.</summary>
    private static void Leg(AnimalSketch s, float x, float stride, Color color)
    {
        s.Limb(x, -14f, x + stride, -4f, 7f, color);
        // The hoof is centred 3 above the ground with a half height of 3, so its bottom rests at y
        // 0 whatever the stride.
        s.Ellipse(x + stride, -3f, 4.5f, 3f, Hoof, outline: false);
    }
}

/*
 * Draws one frame of a tortoise facing right, in pixels with y growing downward and the feet near
 * zero. Paint reads the pose's swing and freed flag, then lays shapes back to front: far legs,
 * tail, neck and head, dome, near legs, face. That order does the hiding, since the dome and rim
 * cover the inner ends of what came before.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Truffo: a tortoise under a tall green plated dome, stretching its neck as it plods.</summary>
internal sealed class TruffoFigure : AnimalFigure
{
    private static readonly Color Shell = Color.FromHex(0x2E8B43);
    private static readonly Color ShellLight = Color.FromHex(0x5BBF5A);
    private static readonly Color Plate = Color.FromHex(0x9BDB6E);
    private static readonly Color Rim = Color.FromHex(0xE7C955);
    private static readonly Color Skin = Color.FromHex(0xC4DD7E);
    private static readonly Color SkinShade = Color.FromHex(0x93B257);

    public override AnimalType Type => AnimalType.Truffo;

    public override AnimalCategory Category => AnimalCategory.Ground;

    public override Color Body => Shell;

    public override Vector2 BodySize => new(66f, 42f);

    public override float MoveFramesPerSecond => 8f;

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        float swing = pose.Swing;
        s.Lift = pose.Freed ? 2f : MathF.Abs(swing);

        Leg(s, -13f, 4f * swing, SkinShade);
        Leg(s, 13f, -4f * swing, SkinShade);
        s.Polygon(stackalloc float[] { -27f, -12f, -37f, -7f, -26f, -6f }, Skin);

        float headY = pose.Freed ? -34f : -22f - (2f * swing);
        s.Limb(16f, -14f, 29f, headY + 2f, 10f, Skin);
        s.Circle(33f, headY, 10.5f, Skin);

        // Eighteen x, y pairs trace the upper half of an ellipse from (-33, -12) to (25, -12),
        // because sine is negative between pi and two pi. The rim painted below hides the flat
        // lower edge.
        Span<float> dome = stackalloc float[36];
        for (int i = 0; i < 18; i++)
        {
            float a = MathF.PI + (i * MathF.PI / 17f);
            dome[2 * i] = -4f + (MathF.Cos(a) * 29f);
            dome[(2 * i) + 1] = -12f + (MathF.Sin(a) * 28f);
        }

        s.Polygon(dome, s.Gradient(0f, -40f, 0f, -12f, ShellLight, Shell));
        s.Ellipse(-17f, -21f, 7f, 7.5f, Plate, outline: false);
        s.Ellipse(-3f, -29f, 8f, 8f, Plate, outline: false);
        s.Ellipse(11f, -21f, 7f, 7.5f, Plate, outline: false);
        s.Ellipse(-4f, -12f, 32f, 5.5f, Rim);
        // Near legs take the opposite sign to the far ones, so diagonal pairs step together: far
        // rear and near front both move by 4 * swing.
        Leg(s, -19f, -4f * swing, Skin);
        Leg(s, 7f, 4f * swing, Skin);

        s.Eye(36f, headY - 3f, 3.6f, pose.Freed);
        s.Arc(36f, headY + 1f, 4f, 20f, 120f, 1.8f, AnimalSketch.Ink);
        if (pose.Freed)
        {
            Cheer(s, pose, new Vector2(-28f, -52f), new Vector2(22f, -58f), Plate);
        }
    }

    /// <summary>A stout leg from under the shell, its foot forward by <paramref name="stride"/>, with three toes.</summary>
    private static void Leg(AnimalSketch s, float x, float stride, Color color)
    {
        // The hip stays at x while only the foot moves, so the toes must add the stride too.
        s.Limb(x, -12f, x + stride, -4f, 9f, color);
        for (int toe = -1; toe <= 1; toe++)
        {
            s.Stroke(x + stride + (toe * 2.6f), -1.5f, x + stride + (toe * 2.6f) + 1f, -0.5f, 1.6f, AnimalSketch.Ink);
        }
    }
}

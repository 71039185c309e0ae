/*
 * Paints a flying bird's move and freed frames, with the origin at the middle of the frame. The
 * pose sets the wing angle and lift first, and the shapes then go down from back to front: far
 * wing, tail, body, face, near wing and legs. The freed pose holds the wings still, drops the lift
 * and opens the beak before Cheer paints on top.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Chirra: a plump sky-blue songbird with an orange breast and a crest, beating its wings fast.</summary>
internal sealed class ChirraFigure : AnimalFigure
{
    private static readonly Color Blue = Color.FromHex(0x2F9BE0);
    private static readonly Color BlueDark = Color.FromHex(0x1B63A8);
    private static readonly Color Breast = Color.FromHex(0xFF8A3D);
    private static readonly Color Beak = Color.FromHex(0xFFC928);

    public override AnimalType Type => AnimalType.Chirra;

    public override AnimalCategory Category => AnimalCategory.Flying;

    public override Color Body => Blue;

    /// <summary>
    /// The four move frames make one loop, so a beat lasts 4 / 14, about 0.29 seconds.
    /// </summary>
    public override float MoveFramesPerSecond => 14f;

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        float wing = pose.Freed ? -110f : WingAngle(pose, -120f, 15f);
        s.Lift = pose.Freed ? 0f : 2f * pose.Swing;

        // The root is given twice, as the leaf's start and as Toward's origin; both must match or
        // the wing's length would change as it turns.
        s.Leaf(new Vector2(0f, -8f), Toward(new Vector2(0f, -8f), wing + 12f, 24f), 12f, BlueDark);
        s.Polygon(stackalloc float[] { -17f, 1f, -35f, -8f, -37f, 3f, -33f, 10f, -17f, 8f }, BlueDark);
        s.Ellipse(0f, 0f, 21f, 17f, s.Gradient(0f, -17f, 0f, 17f, Blue, BlueDark));
        s.Ellipse(7f, 6f, 12f, 9f, Breast, outline: false);
        s.Leaf(new Vector2(6f, -15f), new Vector2(0f, -27f), 7f, Blue);
        s.Eye(12f, -5f, 4.6f, pose.Freed);
        s.Polygon(stackalloc float[] { 19f, -6f, 31f, -2f, 19f, 2f }, Beak);
        if (pose.Freed)
        {
            // This lower half, under the upper beak's triangle, is what makes the beak look open.
            s.Polygon(stackalloc float[] { 19f, 1f, 28f, 5f, 19f, 4f }, Beak);
        }

        s.Leaf(new Vector2(-4f, -4f), Toward(new Vector2(-4f, -4f), wing, 31f), 15f, Blue);
        s.Stroke(1f, 16f, -1f, 21f, 2.2f, Beak);
        s.Stroke(6f, 16f, 6f, 21f, 2.2f, Beak);
        if (pose.Freed)
        {
            Cheer(s, pose, new Vector2(-30f, -26f), new Vector2(30f, -24f), Beak);
        }
    }
}

/*
 * Paints a flying carrier for CarrierArt, which has the atlas call Paint for four move frames and
 * two freed ones. Coordinates are measured from the frame's middle, with negative y upwards. Later
 * shapes cover earlier ones, so the order runs from far wing to body, head and near wing. When
 * freed, only Cheer is given the whole pose, so the two freed frames can differ only there.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Burrin: a fuzzy bumblebee striped gold and black, with a blur of clear wings and curled feelers.</summary>
internal sealed class BurrinFigure : AnimalFigure
{
    private static readonly Color Gold = Color.FromHex(0xFFC928);
    private static readonly Color GoldShade = Color.FromHex(0xE89A10);
    private static readonly Color Stripe = Color.FromHex(0x2E2440);
    private static readonly Color Head = Color.FromHex(0x3B2E55);
    private static readonly Color Wing = Color.FromHex(0xDDF3FF, 0.7f);

    public override AnimalType Type => AnimalType.Burrin;

    public override AnimalCategory Category => AnimalCategory.Flying;

    public override Color Body => Gold;

    public override float MoveFramesPerSecond => 18f;

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        float wing = pose.Freed ? -75f : WingAngle(pose, -80f, -20f);
        s.Lift = pose.Freed ? 0f : 1.5f * pose.Swing;

        var root = new Vector2(-2f, -10f);
        // The centre sits 13 out along a wing 14 in half length, turned by the same angle, so the
        // inner end stays just over the root at any beat.
        Vector2 far = Toward(root, wing - 14f, 13f);
        s.Ellipse(far.X, far.Y, 14f, 7.5f, Wing, wing - 14f);
        s.Polygon(stackalloc float[] { -22f, 2f, -32f, 5f, -21f, 9f }, Stripe);
        s.Ellipse(-2f, 4f, 22f, 16f, s.Gradient(0f, -12f, 0f, 20f, Gold, GoldShade));
        // Both stripes repeat the body's centre and radii, so they must change together with it.
        s.EllipseBand(-2f, 4f, 22f, 16f, -14f, -8f, Stripe);
        s.EllipseBand(-2f, 4f, 22f, 16f, -1f, 5f, Stripe);
        s.Ellipse(-4f, -4f, 9f, 3.5f, Color.FromHex(0xFFFFFF, 0.45f), -8f, outline: false);
        // The feelers start inside the head's circle and are painted before it, so the head hides
        // their roots.
        s.Limb(21f, -8f, 27f, -22f, 2f, Head);
        s.Limb(16f, -9f, 14f, -23f, 2f, Head);
        s.Circle(28f, -23f, 3f, Head);
        s.Circle(14f, -24f, 3f, Head);
        s.Circle(20f, 1f, 11f, Head);
        s.Eye(24f, -1f, 5f, pose.Freed);
        s.Arc(24f, 4f, 4f, 30f, 130f, 1.8f, Gold);
        Vector2 near = Toward(root, wing, 15f);
        s.Ellipse(near.X, near.Y, 16f, 8.5f, Wing, wing);
        s.Stroke(-6f, 19f, -8f, 24f, 2f, Stripe);
        s.Stroke(2f, 20f, 1f, 25f, 2f, Stripe);
        if (pose.Freed)
        {
            Cheer(s, pose, new Vector2(-30f, -26f), new Vector2(32f, -26f), Gold);
        }
    }
}

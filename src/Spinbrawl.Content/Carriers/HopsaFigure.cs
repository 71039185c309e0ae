/*
 * Paints a ground animal's run and freed frames, measured from its feet: y is 0 at the ground and
 * negative above it. The swing drives the tilt, ears and feet together, so the parts stay in step
 * through the run. The freed pose fixes the tilt and ears, opens the mouth and adds Cheer, but the
 * feet still follow the swing.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Hopsa: a cream rabbit with tall pink-lined ears and a white puff of a tail.</summary>
internal sealed class HopsaFigure : AnimalFigure
{
    private static readonly Color Fur = Color.FromHex(0xF4ECDF);
    private static readonly Color FurShade = Color.FromHex(0xD6C6B4);
    private static readonly Color InnerEar = Color.FromHex(0xFF93B5);
    private static readonly Color Nose = Color.FromHex(0xFF5F8F);
    private static readonly Color Tail = Color.FromHex(0xFFFFFF);

    public override AnimalType Type => AnimalType.Hopsa;

    public override AnimalCategory Category => AnimalCategory.Ground;

    public override Color Body => Fur;

    /// <summary>
    /// CarrierTemplates divides this by 46 pixels per unit for the collider, about 1.22 by 1.17
    /// units, and lifts the box by half its height so it stands on the feet. The ground carrier
    /// template also starts with this size.
    /// </summary>
    public override Vector2 BodySize => new(56f, 54f);

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        float swing = pose.Swing;
        s.Tilt = pose.Freed ? -10f : -5f * swing;
        float earSway = pose.Freed ? 0f : swing * 4f;

        s.Leaf(new Vector2(8f, -50f), new Vector2(pose.Freed ? 4f : -12f + earSway, -82f), 12f, FurShade);
        // The hind and front feet move opposite ways: a swing of 1 puts them at -20 and 18, a
        // swing of -1 at -8 and 6, so the stride stretches and gathers.
        s.Ellipse(-14f - (6f * swing), -4f, 13f, 5f, FurShade);
        s.Circle(-27f, -27f, 8f, Tail);
        s.Ellipse(-4f, -24f, 24f, 19f, s.Gradient(0f, -43f, 0f, -5f, Fur, FurShade));
        s.Ellipse(12f + (6f * swing), -4f, 7f, 4.5f, Fur);
        s.Ellipse(-13f, -17f, 12f, 11f, Fur);

        s.Circle(16f, -40f, 15f, Fur);
        Vector2 earTip = new(pose.Freed ? 18f : 2f + earSway, -84f);
        s.Leaf(new Vector2(13f, -51f), earTip, 14f, Fur);
        // Stopping at 85% of the way to the same tip keeps the lining inside the ear however it
        // sways.
        s.Leaf(new Vector2(13f, -53f), Vector2.Lerp(new Vector2(13f, -53f), earTip, 0.85f), 6f, InnerEar, outline: false);

        s.Eye(21f, -44f, 4.6f, pose.Freed);
        s.Circle(24f, -34f, 4f, InnerEar.WithAlpha(0.55f), outline: false);
        s.Circle(30.5f, -39f, 2.8f, Nose, outline: false);
        if (pose.Freed)
        {
            s.Ellipse(26f, -31f, 3.5f, 3f, Color.FromHex(0x6A1F33), outline: false);
            Cheer(s, pose, new Vector2(-30f, -58f), new Vector2(36f, -66f), InnerEar);
        }
        else
        {
            s.Stroke(27f, -33f, 30f, -35f, 1.8f, AnimalSketch.Ink);
        }
    }
}

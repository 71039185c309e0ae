/*
 * Paints a flying hen's move and freed frames around the middle of the frame. One wing angle
 * drives both wings, the far one turned 10 degrees further and drawn before the body, the near one
 * drawn after it. The freed pose fixes that angle and the lift, which leaves Cheer as the only
 * step that can tell the two freed frames apart.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Henwick: a russet hen with a red comb and wattle and a dark fanned tail, flapping hard to stay up.</summary>
internal sealed class HenwickFigure : AnimalFigure
{
    private static readonly Color Russet = Color.FromHex(0xC8642A);
    private static readonly Color RussetDark = Color.FromHex(0x8E3F17);
    private static readonly Color Breast = Color.FromHex(0xF6DDB0);
    private static readonly Color Comb = Color.FromHex(0xE62E3D);
    private static readonly Color Beak = Color.FromHex(0xFFC02A);
    private static readonly Color Tail = Color.FromHex(0x4E2410);

    public override AnimalType Type => AnimalType.Henwick;

    public override AnimalCategory Category => AnimalCategory.Flying;

    public override Color Body => Russet;

    public override float MoveFramesPerSecond => 12f;

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        // The beat's limits lie 155 degrees apart, against 60 for Burrin, and the lift is doubled
        // from 1.5 to 3, so the slower frame rate still reads as hard work.
        float wing = pose.Freed ? -100f : WingAngle(pose, -130f, 25f);
        s.Lift = pose.Freed ? 0f : 3f * pose.Swing;

        s.Leaf(new Vector2(-2f, -2f), Toward(new Vector2(-2f, -2f), wing + 10f, 26f), 14f, RussetDark);
        // The three tail feathers fan out from one point inside the body's ellipse, which is
        // painted next and hides where they meet.
        var tailRoot = new Vector2(-16f, -2f);
        s.Leaf(tailRoot, new Vector2(-34f, -22f), 10f, Tail);
        s.Leaf(tailRoot, new Vector2(-38f, -10f), 10f, Tail);
        s.Leaf(tailRoot, new Vector2(-34f, 2f), 9f, RussetDark);
        s.Ellipse(0f, 4f, 22f, 18f, s.Gradient(0f, -14f, 0f, 22f, Russet, RussetDark));
        s.Ellipse(9f, 9f, 12f, 10f, Breast, outline: false);
        // The comb's circles reach down to about y -20 while the head's top is at -24.5, so the
        // head, painted after them, covers their lower edges and leaves a scalloped crest.
        s.Circle(10f, -25f, 4f, Comb);
        s.Circle(15.5f, -27f, 4.5f, Comb);
        s.Circle(21f, -24f, 4f, Comb);
        s.Circle(15f, -13f, 11.5f, Russet);
        s.Ellipse(23f, -3f, 3f, 4.5f, Comb);
        s.Polygon(stackalloc float[] { 24f, -15f, 33f, -11f, 24f, -7f }, Beak);
        s.Eye(18f, -15f, 3.9f, pose.Freed);
        s.Leaf(new Vector2(-5f, 2f), Toward(new Vector2(-5f, 2f), wing, 30f), 18f, Russet);
        s.Stroke(0f, 21f, -2f, 28f, 2.4f, Beak);
        s.Stroke(7f, 21f, 7f, 28f, 2.4f, Beak);
        if (pose.Freed)
        {
            Cheer(s, pose, new Vector2(-28f, -32f), new Vector2(34f, -28f), Comb);
        }
    }
}

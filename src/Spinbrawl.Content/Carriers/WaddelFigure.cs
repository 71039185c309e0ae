/*
 * Draws one frame of a penguin facing right, with negative y above the ground. Swing drives the
 * whole waddle, tilting the figure, raising the feet and moving the wing, while the freed flag
 * stands it upright, spreads both wings and opens the beak. Shapes are painted back to front, so
 * the face must follow the body.
 */
using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Carriers;

/// <summary>Waddel: a navy penguin with a white front and orange beak and feet, rocking as it waddles.</summary>
internal sealed class WaddelFigure : AnimalFigure
{
    private static readonly Color Navy = Color.FromHex(0x25386A);
    private static readonly Color NavyLight = Color.FromHex(0x4468B0);
    private static readonly Color Front = Color.FromHex(0xFBFCFF);
    private static readonly Color Orange = Color.FromHex(0xFF9A1F);

    public override AnimalType Type => AnimalType.Waddel;

    public override AnimalCategory Category => AnimalCategory.Ground;

    public override Color Body => Navy;

    public override Vector2 BodySize => new(44f, 62f);

    internal override void Paint(AnimalSketch s, AnimalPose pose)
    {
        float swing = pose.Swing;
        s.Tilt = pose.Freed ? 0f : 8f * swing;

        // Clamping at zero raises one foot at a time: swing 0.5 puts this one at -5.5 and leaves
        // the other at -3.
        s.Ellipse(-6f, -3f - (MathF.Max(0f, swing) * 5f), 9f, 4f, Orange);
        s.Ellipse(9f, -3f - (MathF.Max(0f, -swing) * 5f), 9f, 4f, Orange);
        s.Ellipse(0f, -32f, 21f, 29f, s.Gradient(0f, -61f, 0f, -3f, NavyLight, Navy));
        s.Ellipse(6f, -27f, 13.5f, 21f, Front, outline: false);

        if (pose.Freed)
        {
            s.Leaf(new Vector2(-6f, -38f), new Vector2(-24f, -60f), 11f, Navy);
            s.Leaf(new Vector2(10f, -36f), new Vector2(26f, -58f), 10f, Navy);
        }
        else
        {
            // The shoulder end is fixed and only the tip swings, from x -11 at swing -1 to -19 at
            // swing 1.
            s.Leaf(new Vector2(-4f, -40f), new Vector2(-15f - (4f * swing), -14f), 11f, Navy);
        }

        s.Circle(9f, -47f, 6.5f, Front, outline: false);
        s.Eye(10f, -47f, 4.2f, pose.Freed);
        s.Polygon(stackalloc float[] { 17f, -46f, 31f, -42f, 17f, -37f }, Orange);
        s.Circle(13f, -37f, 3.5f, Color.FromHex(0xFF9DB0, 0.6f), outline: false);
        if (pose.Freed)
        {
            // The lower beak overlaps the upper by one pixel at x 17, then slopes away, leaving
            // the mouth open.
            s.Polygon(stackalloc float[] { 17f, -38f, 28f, -33f, 17f, -34f }, Orange);
            Cheer(s, pose, new Vector2(-28f, -70f), new Vector2(30f, -70f), NavyLight);
        }
    }
}

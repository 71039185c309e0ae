/*
 * Paints the sandbox's sprites into one atlas and synthesises its voice clip, all inside the
 * constructor. Each picture is registered with a size and a paint method, and the index returned
 * is exchanged for a sprite once the atlas is built. The paint methods work in pixels from the top
 * left with y growing downwards, and later shapes cover earlier ones, so the order of their calls
 * is part of the picture. Eyes and Arc are shared helpers for the portraits.
 */
using System.Numerics;
using Game.UI;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// The sandbox's own pictures and sound, made once per process by the <see cref="ContentLibrary"/>: a striped ball to fling, the marker
/// over the logged character, the older countdown's ring, Hollowfen's portrait in each of the four
/// expressions, and the short voice blip of the dialogue box.
/// </summary>
public sealed class SandboxArt
{
    /// <summary>
    /// Scales the sprites as well as BallRadius, so changing it resizes the ball's picture and its
    /// collider together.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    public static readonly Color Moss = Color.FromHex(0x5BBF6A);
    public static readonly Color MossDark = Color.FromHex(0x2E6B3A);
    public static readonly Color Ink = ArenaPalette.Ink;
    public static readonly Color Coral = Color.FromHex(0xFF6B5A);
    public static readonly Color Sky = Color.FromHex(0x3FA9F5);
    public static readonly Color Sun = Color.FromHex(0xFFD23F);

    internal SandboxArt()
    {
        var atlas = new AtlasBuilder("sandbox");
        // The 104 pixel canvas leaves 2 pixels around the ball's 50 pixel radius.
        int ball = atlas.Add("fling-ball", 104, 104, PaintBall, null, PixelsPerUnit);
        int marker = atlas.Add("state-marker", 40, 32, PaintMarker, null, PixelsPerUnit);
        int ring = atlas.Add("countdown-ring", 220, 220, PaintRing, null, PixelsPerUnit);
        // Indexed by the enum's numeric value, so the values of Expression must lie within 0 to 3;
        // a larger one throws here.
        var faces = new int[4];
        foreach (Expression expression in Enum.GetValues<Expression>())
        {
            faces[(int)expression] = atlas.Add("hollowfen-" + expression.ToString().ToLowerInvariant(), 128, 128, p => PaintPortrait(p, expression), null, PixelsPerUnit);
        }

        // Sprites can be looked up only from here on, which is why the indices are kept in locals
        // until now.
        Atlas = atlas.Build();
        Ball = Atlas[ball];
        Marker = Atlas[marker];
        Ring = Atlas[ring];
        Portraits = new Sprite[faces.Length];
        for (int i = 0; i < faces.Length; i++)
        {
            Portraits[i] = Atlas[faces[i]];
        }

        Voice = new SoundSketch("hollowfen-voice", peak: 0.8f, loudness: 0.2f)
            .Add(new Tone { Wave = Wave.Square, Duty = 0.25f, From = 620f, To = 540f, Length = 0.04f, Envelope = new Envelope(0.002f, 0.02f, 0.5f, 0.02f), Volume = 0.4f })
            .ToClip();
    }

    public Atlas Atlas { get; }

    /// <summary>About one world unit across.</summary>
    public Sprite Ball { get; }

    /// <summary>A small arrow pointing down.</summary>
    public Sprite Marker { get; }

    public Sprite Ring { get; }

    /// <summary>By <see cref="Expression"/> value.</summary>
    public Sprite[] Portraits { get; }

    public AudioClip Voice { get; }

    /// <summary>The ball's radius in world units, outline included.</summary>
    public static float BallRadius => 50f / PixelsPerUnit;

    private static void PaintBall(Painter p)
    {
        var c = new Vector2(52f, 52f);
        p.FillCircle(c, 50f, Ink);
        p.FillCircle(c, 46f, Color.White);
        Color[] wedges = { Coral, Sun, Sky };
        Span<Vector2> wedge = stackalloc Vector2[3];
        for (int i = 0; i < 6; i++)
        {
            // Odd sixths stay white. The even ones, 0, 2 and 4, take colours 0, 1 and 2 through i
            // / 2; for i = 2 the wedge runs from 120 to 180 degrees.
            if (i % 2 == 1)
            {
                continue;
            }

            float a0 = i * MathF.Tau / 6f;
            float a1 = (i + 1) * MathF.Tau / 6f;
            wedge[0] = c;
            // The corners reach 47, one pixel past the white disc. The outer side is a straight
            // chord, about 41 from the centre at its middle, so a sliver of white remains inside
            // the rim.
            wedge[1] = c + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 47f);
            wedge[2] = c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 47f);
            p.FillPolygon(wedge, wedges[i / 2]);
        }

        // Drawn after the wedges to cover their outer corners; the hub that follows hides the
        // point where they meet.
        p.StrokeCircle(c, 46f, 3f, Ink);
        p.FillCircle(c, 9f, Color.White);
        p.StrokeCircle(c, 9f, 2f, Ink);
        p.FillEllipse(c + new Vector2(-18f, -22f), new Vector2(10f, 6f), Color.White.WithAlpha(0.6f));
    }

    private static void PaintMarker(Painter p)
    {
        // The third point has the largest y, so it is the tip at the bottom. The smaller triangle
        // inside leaves the dark one visible as a border.
        Span<Vector2> arrow = stackalloc Vector2[] { new(2f, 2f), new(38f, 2f), new(20f, 30f) };
        p.FillPolygon(arrow, Ink);
        Span<Vector2> inner = stackalloc Vector2[] { new(8f, 5f), new(32f, 5f), new(20f, 24f) };
        p.FillPolygon(inner, Sun);
    }

    private static void PaintRing(Painter p)
    {
        var c = new Vector2(110f, 110f);
        // The glow goes first because the disc and rings lie on top of it; its radius of 108 just
        // fits the 110 pixel half-width.
        p.Glow(c, 108f, Sky.WithAlpha(0.6f), 1.8f);
        p.FillCircle(c, 92f, Ink.WithAlpha(0.85f));
        p.FillRing(c, 82f, 94f, Sky);
        p.FillRing(c, 74f, 78f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A round moss-green guide with a leaf on top; brows, eyes and mouth show the expression.</summary>
    private static void PaintPortrait(Painter p, Expression expression)
    {
        // Sits 6 pixels below the canvas centre to leave room for the leaf; the body still ends at
        // 122 of 128.
        var c = new Vector2(64f, 70f);
        p.FillEllipse(new Vector2(78f, 14f), new Vector2(18f, 9f), MossDark);
        p.FillEllipse(new Vector2(78f, 14f), new Vector2(15f, 6f), Color.FromHex(0x9BE36A));
        // The stem's lower end lies inside the body circle, so it must be drawn before the body,
        // which hides it.
        p.Line(new Vector2(66f, 24f), new Vector2(72f, 16f), 3f, MossDark);
        p.FillCircle(c, 52f, MossDark);
        p.FillCircle(c, 48f, Paint.Radial(c + new Vector2(-12f, -14f), 60f, Color.FromHex(0x8EE29A), Moss));
        p.FillEllipse(c + new Vector2(0f, 22f), new Vector2(30f, 18f), Color.FromHex(0xC8F2C0));

        var left = c + new Vector2(-17f, -8f);
        var right = c + new Vector2(17f, -8f);
        switch (expression)
        {
            case Expression.Feliz:
                // From 200 to 340 degrees the arc passes 270, the top, so each eye becomes a
                // closed, upward arch.
                Arc(p, left, 8f, 200f, 340f, 4f);
                Arc(p, right, 8f, 200f, 340f, 4f);
                p.FillEllipse(c + new Vector2(0f, 22f), new Vector2(16f, 11f), Ink);
                // Spans 22 to 32 below the centre, inside the mouth's 11 to 33, so a dark edge
                // stays around it.
                p.FillEllipse(c + new Vector2(0f, 27f), new Vector2(9f, 5f), Coral);
                break;
            case Expression.Molesto:
                Eyes(p, left, right, 5f);
                // The brows' inner ends are 6 pixels lower than the outer ones, which gives the
                // frown.
                p.Line(left + new Vector2(-10f, -14f), left + new Vector2(8f, -8f), 4f, Ink);
                p.Line(right + new Vector2(10f, -14f), right + new Vector2(-8f, -8f), 4f, Ink);
                // Bends over the top, so the mouth's corners point down; the smile below uses 30
                // to 150 degrees, through the bottom, for the opposite curve.
                Arc(p, c + new Vector2(0f, 32f), 11f, 200f, 340f, 4f);
                break;
            case Expression.Smile:
                Eyes(p, left, right, 7f);
                Arc(p, c + new Vector2(0f, 14f), 13f, 30f, 150f, 4f);
                break;
            // Neutral is drawn here, as is any value without a case of its own.
            default:
                Eyes(p, left, right, 7f);
                p.Line(c + new Vector2(-10f, 24f), c + new Vector2(10f, 24f), 4f, Ink);
                break;
        }
    }

    private static void Eyes(Painter p, Vector2 left, Vector2 right, float radius)
    {
        foreach (Vector2 eye in new[] { left, right })
        {
            p.FillCircle(eye, radius, Ink);
            // The glint scales with the eye and sits up and to the left: for radius 7 it is 2.45
            // pixels in size and in each offset.
            p.FillCircle(eye + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.35f, Color.White);
        }
    }

    /// <summary>A stroked arc; angles in degrees, 0 right and 90 down.</summary>
    private static void Arc(Painter p, Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness)
    {
        const int Steps = 10;
        Vector2 last = centre + (Angles.FromDegrees(fromDegrees) * radius);
        for (int i = 1; i <= Steps; i++)
        {
            // The last pass, i = 10, lands on toDegrees itself. A 140 degree arc becomes ten
            // straight pieces of 14 degrees, each starting where the previous one ended.
            Vector2 next = centre + (Angles.FromDegrees(fromDegrees + ((toDegrees - fromDegrees) * i / Steps)) * radius);
            p.Line(last, next, thickness, Ink);
            last = next;
        }
    }
}

using System.Numerics;
using GameFramework.Core.Characters;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The goal sign's painted frames: a round board on a short post, its face showing each kind's happy
/// figure on the kind's colour, its back a gold star, and the sparkle that trails it.
/// </summary>
internal sealed class GoalSignArt
{
    public const int Width = 140;
    public const int Height = 180;
    public const int SparkleSize = 40;

    /// <summary>Texture pixels per world unit: the board is about 1.6 units across, a little wider than a character.</summary>
    public const float PixelsPerUnit = 75f;

    private const float BoardRadius = 62f;

    private static readonly Color Ink = Color.FromHex(0x24183A);
    private static readonly Color Rim = Color.FromHex(0xFFD23F);
    private static readonly Color RimShade = Color.FromHex(0xE0A21A);
    private static readonly Color Post = Color.FromHex(0x8A93A6);

    private readonly Sprite[] _faces;

    private GoalSignArt(Atlas atlas, int kinds)
    {
        _faces = new Sprite[kinds];
        for (int i = 0; i < kinds; i++)
        {
            _faces[i] = atlas.Get("face-" + i);
        }

        Back = atlas.Get("back");
        Edge = atlas.Get("edge");
        Sparkle = atlas.Get("sparkle");
    }

    public Sprite Back { get; }

    /// <summary>The board seen edge-on, halfway through a turn.</summary>
    public Sprite Edge { get; }

    public Sprite Sparkle { get; }

    public Sprite Face(CharacterType type) => _faces[(int)type];

    public static GoalSignArt Paint()
    {
        var atlas = new AtlasBuilder("goal-sign");
        // The pivot sits at the board's centre, so the sign turns about its middle.
        var pivot = new Vector2(0.5f, 1f - (BoardCentre.Y / Height));
        IReadOnlyList<CharacterLook> looks = CharacterLooks.All;
        for (int i = 0; i < looks.Count; i++)
        {
            CharacterLook look = looks[i];
            atlas.Add("face-" + i, Width, Height, p => PaintFace(p, look), pivot, PixelsPerUnit);
        }

        atlas.Add("back", Width, Height, PaintBack, pivot, PixelsPerUnit);
        atlas.Add("edge", Width, Height, PaintEdge, pivot, PixelsPerUnit);
        atlas.Add("sparkle", SparkleSize, SparkleSize, PaintSparkle, null, PixelsPerUnit);
        return new GoalSignArt(atlas.Build(), looks.Count);
    }

    private static Vector2 BoardCentre => new(Width * 0.5f, 66f);

    /// <summary>World units from the sign's pivot (the board's centre) up to the board's top.</summary>
    public static float BoardTop => BoardRadius / PixelsPerUnit;

    /// <summary>World units from the sign's pivot down to the foot of its post.</summary>
    public static float PostFoot => (Height - BoardCentre.Y) / PixelsPerUnit;

    /// <summary>The board's width in world units.</summary>
    public static float BoardWidth => 2f * BoardRadius / PixelsPerUnit;

    private static void PaintPost(Painter p)
    {
        p.FillRoundedRect(new RectF((Width * 0.5f) - 9f, BoardCentre.Y, 18f, Height - BoardCentre.Y - 2f), 6f, Ink);
        p.FillRoundedRect(new RectF((Width * 0.5f) - 5f, BoardCentre.Y, 10f, Height - BoardCentre.Y - 6f), 4f, Post);
    }

    private static void PaintBoard(Painter p, Color inside)
    {
        p.FillCircle(BoardCentre, BoardRadius, Ink);
        p.FillCircle(BoardCentre, BoardRadius - 4f, RimShade);
        p.FillCircle(BoardCentre, BoardRadius - 7f, Rim);
        p.FillCircle(BoardCentre, BoardRadius - 14f, Ink);
        p.FillCircle(BoardCentre, BoardRadius - 17f, inside);
    }

    private static void PaintFace(Painter p, CharacterLook look)
    {
        PaintPost(p);
        PaintBoard(p, Color.Lerp(look.Body, Color.White, 0.55f));
        FigurePainter.Paint(p, look, new FigurePose(FaceKind.Happy, ArmPose.BothUp), BoardCentre + new Vector2(0f, 6f));
    }

    private static void PaintBack(Painter p)
    {
        PaintPost(p);
        PaintBoard(p, Color.FromHex(0x3F6FE0));
        Star(p, BoardCentre, 34f, 14f, Ink);
        Star(p, BoardCentre, 29f, 11f, Rim);
    }

    private static void PaintEdge(Painter p)
    {
        PaintPost(p);
        p.FillRoundedRect(new RectF((Width * 0.5f) - 8f, BoardCentre.Y - BoardRadius, 16f, BoardRadius * 2f), 6f, Ink);
        p.FillRoundedRect(new RectF((Width * 0.5f) - 4f, BoardCentre.Y - BoardRadius + 4f, 8f, (BoardRadius * 2f) - 8f), 4f, Rim);
    }

    private static void PaintSparkle(Painter p)
    {
        var c = new Vector2(SparkleSize * 0.5f);
        p.Glow(c, SparkleSize * 0.5f, Color.FromHex(0xFFF6B0, 0.8f));
        Star(p, c, 16f, 4f, Color.White);
    }

    private static void Star(Painter p, Vector2 centre, float outer, float inner, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            points[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        p.FillPolygon(points, color);
    }
}

using System.Numerics;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Carriers;

/// <summary>
/// The carriers' sprites, painted once into one atlas: every animal's move and freed frames and the
/// bubble (its film, and the shine drawn over the icon inside it). Ground animals are pivoted at their
/// feet, flying ones and the bubble at their middle.
/// </summary>
public sealed class CarrierArt
{
    public const float AnimalPixelsPerUnit = 46f;
    public const int FramePixels = 100;

    /// <summary>Pixels from a ground animal's frame top down to its feet.</summary>
    public const float FeetPixels = 92f;

    public const int MoveFrames = 4;
    public const int FreedFrames = 2;

    public const float BubblePixelsPerUnit = 85f;
    public const int BubblePixels = 124;

    /// <summary>The bubble's radius, rim included, in its own pixels.</summary>
    public const float BubbleRadiusPixels = 55f;

    public static readonly Color BubbleRim = Color.FromHex(0xE8FBFF);
    public static readonly Color BubbleTint = Color.FromHex(0x8FDDFF);

    private static readonly Color White = Color.FromHex(0xFFFFFF);

    private readonly Dictionary<AnimalType, AnimalSprites> _animals = new();

    public CarrierArt()
    {
        Figures =
        [
            new HopsaFigure(), new WaddelFigure(), new SnortleFigure(), new TruffoFigure(),
            new ChirraFigure(), new HenwickFigure(), new BurrinFigure(),
        ];

        var atlas = new AtlasBuilder("carriers");
        var frames = new List<(AnimalFigure Figure, int[] Move, int[] Freed)>();
        foreach (AnimalFigure figure in Figures)
        {
            frames.Add((figure, AddFrames(atlas, figure, MoveFrames, freed: false), AddFrames(atlas, figure, FreedFrames, freed: true)));
        }

        int bubble = atlas.Add("Bubble", BubblePixels, BubblePixels, PaintBubble, null, BubblePixelsPerUnit);
        int shine = atlas.Add("BubbleShine", BubblePixels, BubblePixels, PaintShine, null, BubblePixelsPerUnit);
        Atlas = atlas.Build();
        foreach ((AnimalFigure figure, int[] move, int[] freed) in frames)
        {
            _animals[figure.Type] = new AnimalSprites(figure, Sprites(move), Sprites(freed));
        }

        Bubble = Atlas[bubble];
        BubbleShine = Atlas[shine];
    }

    public Atlas Atlas { get; }

    /// <summary>Every animal, in the order of <see cref="AnimalType"/>'s grounds then flyers as painted.</summary>
    public IReadOnlyList<AnimalFigure> Figures { get; }

    public Sprite Bubble { get; }

    public Sprite BubbleShine { get; }

    /// <summary>The bubble's radius in world units.</summary>
    public static float BubbleRadius => BubbleRadiusPixels / BubblePixelsPerUnit;

    public AnimalSprites For(AnimalType type) => _animals[type];

    private static int[] AddFrames(AtlasBuilder atlas, AnimalFigure figure, int count, bool freed)
    {
        bool ground = figure.Category == AnimalCategory.Ground;
        var anchor = new Vector2(FramePixels * 0.5f, ground ? FeetPixels : FramePixels * 0.5f);
        var pivot = new Vector2(0.5f, ground ? (FramePixels - FeetPixels) / FramePixels : 0.5f);
        var indices = new int[count];
        for (int i = 0; i < count; i++)
        {
            var pose = new AnimalPose(i / (float)count, freed);
            string name = $"{figure.Type}-{(freed ? "freed" : "move")}-{i}";
            indices[i] = atlas.Add(name, FramePixels, FramePixels, p => figure.Paint(new AnimalSketch(p, anchor), pose), pivot, AnimalPixelsPerUnit);
        }

        return indices;
    }

    private Sprite[] Sprites(int[] indices)
    {
        var sprites = new Sprite[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            sprites[i] = Atlas[indices[i]];
        }

        return sprites;
    }

    private static Vector2 Polar(Vector2 c, float degrees, float radius) => c + (Angles.FromDegrees(degrees) * radius);

    /// <summary>A clear film, faintly blue and brighter at its rim, with a rainbow sheen along its edge.</summary>
    private static void PaintBubble(Painter p)
    {
        var c = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        float r = BubbleRadiusPixels;
        p.FillCircle(c, r, Paint.Radial(c, r, BubbleTint.WithAlpha(0.1f), BubbleTint.WithAlpha(0.45f)));
        p.FillRing(c, r - 1f, r + 1.5f, AnimalSketch.Ink.WithAlpha(0.45f));
        p.FillRing(c, r - 4.5f, r - 1f, BubbleRim.WithAlpha(0.9f));
        Sheen(p, c, r - 8f, 20f, 95f, Color.FromHex(0xFF9AD8, 0.65f));
        Sheen(p, c, r - 8f, 150f, 205f, Color.FromHex(0x8CFFD9, 0.55f));
    }

    /// <summary>The highlights on the film's front: drawn over the icon, so the icon sits inside.</summary>
    private static void PaintShine(Painter p)
    {
        var c = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        float r = BubbleRadiusPixels;
        p.FillEllipse(c + new Vector2(-20f, -27f), new Vector2(13f, 7.5f), White.WithAlpha(0.85f));
        p.FillCircle(c + new Vector2(-35f, -11f), 4f, White.WithAlpha(0.8f));
        Sheen(p, c, r - 9f, 25f, 70f, White.WithAlpha(0.5f));
    }

    /// <summary>A band along the circle of <paramref name="radius"/> between two angles (0 right, 90 down), 4 pixels across.</summary>
    private static void Sheen(Painter p, Vector2 c, float radius, float from, float to, Color color)
    {
        const int Steps = 16;
        Span<Vector2> band = stackalloc Vector2[(Steps + 1) * 2];
        for (int i = 0; i <= Steps; i++)
        {
            float a = from + ((to - from) * i / Steps);
            band[i] = Polar(c, a, radius + 2f);
            band[band.Length - 1 - i] = Polar(c, a, radius - 2f);
        }

        p.FillPolygon(band, color);
    }
}

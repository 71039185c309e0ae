using System.Numerics;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Boot;

/// <summary>
/// The publisher's intro, painted once: a teal backdrop, a sunburst of soft rays, the Ombrel umbrella
/// (red and white canopy on a hooked handle, dark outlines) and a four-pointed sparkle.
/// </summary>
public sealed class IntroArt
{
    public const float PixelsPerUnit = 32f;

    public static readonly Color BackdropTop = Color.FromHex(0x5FDCEB);
    public static readonly Color BackdropBottom = Color.FromHex(0x2A9BD8);
    public static readonly Color Canopy = Color.FromHex(0xFF4D5E);
    public static readonly Color CanopyLight = Color.FromHex(0xFFF4EA);
    public static readonly Color Handle = Color.FromHex(0xFFD23F);
    public static readonly Color Ink = ArenaPalette.Ink;

    private const int UmbrellaSize = 256;

    public IntroArt()
    {
        Backdrop = Paint("intro-backdrop", 8, 256, p => p.Fill(Engine.Rendering.Painting.Paint.Linear(Vector2.Zero, new Vector2(0f, 256f), BackdropTop, BackdropBottom)), 8f);
        Sunburst = Paint("intro-sunburst", 512, 512, PaintSunburst, PixelsPerUnit);
        Umbrella = Paint("intro-umbrella", UmbrellaSize, UmbrellaSize, PaintUmbrella, PixelsPerUnit);
        Sparkle = Paint("intro-sparkle", 64, 64, PaintSparkle, PixelsPerUnit);
    }

    /// <summary>A vertical gradient, stretched over the whole view.</summary>
    public Sprite Backdrop { get; }

    public Sprite Sunburst { get; }

    /// <summary>The umbrella open, its pivot at the canopy's middle.</summary>
    public Sprite Umbrella { get; }

    public Sprite Sparkle { get; }

    private static Sprite Paint(string name, int width, int height, Action<Painter> paint, float pixelsPerUnit)
    {
        var texture = new Texture(name, width, height);
        paint(new Painter(texture));
        return Sprite.FromTexture(texture, pixelsPerUnit);
    }

    private static void PaintSunburst(Painter p)
    {
        var c = new Vector2(256f, 256f);
        const int Rays = 14;
        Span<Vector2> wedge = stackalloc Vector2[3];
        Paint light = Engine.Rendering.Painting.Paint.Radial(c, 256f, Color.White.WithAlpha(0.32f), Color.White.WithAlpha(0f));
        for (int i = 0; i < Rays; i++)
        {
            float a0 = i * MathF.Tau / Rays;
            float a1 = a0 + (MathF.Tau / Rays * 0.5f);
            wedge[0] = c;
            wedge[1] = c + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 300f);
            wedge[2] = c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 300f);
            p.FillPolygon(wedge, light);
        }

        p.Glow(c, 150f, Color.White.WithAlpha(0.35f), 1.5f);
    }

    /// <summary>A dome of four segments with a scalloped hem, a gold tip, and a shaft ending in a hook.</summary>
    private static void PaintUmbrella(Painter p)
    {
        const float Cx = 128f, Hem = 132f, Rx = 112f, Ry = 100f;
        const int ArcSteps = 24, ScallopSteps = 8, Segments = 4;
        var apex = new Vector2(Cx, Hem - Ry);

        // The canopy's outline: the dome from left to right, then the hem's scallops back from right to left.
        var outline = new List<Vector2>();
        for (int i = 0; i <= ArcSteps; i++)
        {
            float t = MathF.PI - (MathF.PI * i / ArcSteps);
            outline.Add(new Vector2(Cx + (Rx * MathF.Cos(t)), Hem - (Ry * MathF.Sin(t))));
        }

        float segment = 2f * Rx / Segments;
        for (int s = Segments - 1; s >= 0; s--)
        {
            float x0 = Cx - Rx + ((s + 1) * segment);
            for (int i = 1; i <= ScallopSteps; i++)
            {
                float u = (float)i / ScallopSteps;
                outline.Add(new Vector2(x0 - (u * segment), Hem - (14f * MathF.Sin(MathF.PI * u))));
            }
        }

        // The shaft and its hook, behind the canopy.
        p.Line(new Vector2(Cx, Hem - 10f), new Vector2(Cx, 214f), 14f, Ink);
        for (int i = 0; i < 10; i++)
        {
            float a0 = i * MathF.PI / 10f, a1 = (i + 1) * MathF.PI / 10f;
            p.Line(Hook(a0), Hook(a1), 14f, Ink);
        }

        p.Line(new Vector2(Cx, Hem - 10f), new Vector2(Cx, 214f), 6f, Handle);
        for (int i = 0; i < 10; i++)
        {
            float a0 = i * MathF.PI / 10f, a1 = (i + 1) * MathF.PI / 10f;
            p.Line(Hook(a0), Hook(a1), 6f, Handle);
        }

        Vector2[] canopy = outline.ToArray();
        p.FillPolygon(canopy, Canopy);

        // Light segments: the second and the fourth, from the apex down to their part of the hem.
        for (int s = 1; s < Segments; s += 2)
        {
            var piece = new List<Vector2> { apex };
            float x0 = Cx - Rx + (s * segment);
            for (int i = 0; i <= ScallopSteps; i++)
            {
                float u = (float)i / ScallopSteps;
                piece.Add(new Vector2(x0 + (u * segment), Hem - (14f * MathF.Sin(MathF.PI * u))));
            }

            if (s == Segments - 1)
            {
                // The outer segment reaches the dome's edge: follow the arc back up to the apex.
                for (int i = ArcSteps; i >= ArcSteps / 2; i--)
                {
                    float t = MathF.PI - (MathF.PI * i / ArcSteps);
                    piece.Add(new Vector2(Cx + (Rx * MathF.Cos(t)), Hem - (Ry * MathF.Sin(t))));
                }
            }

            p.FillPolygon(piece.ToArray(), CanopyLight);
        }

        for (int s = 1; s < Segments; s++)
        {
            p.Line(apex, new Vector2(Cx - Rx + (s * segment), Hem), 4f, Ink);
        }

        for (int i = 0; i < canopy.Length; i++)
        {
            p.Line(canopy[i], canopy[(i + 1) % canopy.Length], 6f, Ink);
        }

        p.FillCircle(apex - new Vector2(0f, 8f), 11f, Ink);
        p.FillCircle(apex - new Vector2(0f, 8f), 7f, Handle);

        static Vector2 Hook(float a) => new(Cx - 18f + (18f * MathF.Cos(a)), 214f + (18f * MathF.Sin(a)));
    }

    private static void PaintSparkle(Painter p)
    {
        var c = new Vector2(32f, 32f);
        p.FillStar(c, 4, 30f, 9f, Ink);
        p.FillStar(c, 4, 24f, 6f, Handle);
        p.FillCircle(c, 4f, Color.White);
    }
}

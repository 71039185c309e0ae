/*
 * Paints six shield sprites and the parry sprite into one atlas when an instance is constructed.
 * The constructor registers a paint callback per picture, keeps the index each one returns, builds
 * the atlas and then reads the sprites back by index. PaintShield serves all six shields, with
 * colours and mark shape coming from a ShieldLook, while PaintParry has its own layout. Both
 * measure from the texture centre and share Halo for the glow and Polar for placing points.
 * Nothing is cached here, so each construction paints again; CombatTemplates turns the sprites
 * into templates.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Combat;

/// <summary>
/// The shields and the parry visual, painted once into one atlas: glowing rings a little wider than a
/// character's ball, in each kind's colours, with marks around the ring.
/// </summary>
public sealed class ShieldArt
{
    public const float PixelsPerUnit = 96f;

    /// <summary>Texture size of every frame; about 1.7 world units across.</summary>
    private const int Size = 160;

    /// <summary>
    /// Ring radii in pixels from the centre of a 160-pixel texture, so everything must stay within
    /// 80. The widest halo adds 14 to RingOuter and ends exactly at 80; raising this value cuts the
    /// glow off at the edge.
    /// </summary>
    private const float RingOuter = 66f;
    private const float RingInner = 57f;

    /// <summary>
    /// The four colours run glow, ring, highlight, mark. The name also becomes the picture's name
    /// in the atlas, so it must differ between looks.
    /// </summary>
    public static readonly ShieldLook Flame = new("FlameShield", Color.FromHex(0xFF5A1F), Color.FromHex(0xFF4A14), Color.FromHex(0xFFC23D), Color.FromHex(0xFFE066), ShieldMark.Flame);
    public static readonly ShieldLook Aqua = new("AquaShield", Color.FromHex(0x2E8BFF), Color.FromHex(0x1F6FE8), Color.FromHex(0x8FD8FF), Color.FromHex(0xDDF6FF), ShieldMark.Bubble);
    public static readonly ShieldLook Thunder = new("ThunderShield", Color.FromHex(0xFFE23A), Color.FromHex(0xF5C800), Color.FromHex(0xFFF8B0), Color.FromHex(0xFFFFFF), ShieldMark.Bolt);
    public static readonly ShieldLook Normal = new("NormalShield", Color.FromHex(0xFFFFFF), Color.FromHex(0xF2F6FF), Color.FromHex(0xFFFFFF), Color.FromHex(0xFFFFFF), ShieldMark.Sparkle);
    public static readonly ShieldLook NormalGrey = new("NormalShieldGrey", Color.FromHex(0xB8BCC4), Color.FromHex(0x9499A3), Color.FromHex(0xDADDE3), Color.FromHex(0xEEF0F4), ShieldMark.Sparkle);
    public static readonly ShieldLook Golden = new("GoldenShield", Color.FromHex(0xFFC21A), Color.FromHex(0xE8A200), Color.FromHex(0xFFEB8A), Color.FromHex(0xFFF6CC), ShieldMark.Star);

    private static readonly Color ParryRing = Color.FromHex(0x7DF9FF);
    private static readonly Color ParryCore = Color.FromHex(0xFFFFFF);

    public ShieldArt()
    {
        var atlas = new AtlasBuilder("shields");
        int flame = Add(atlas, Flame);
        int aqua = Add(atlas, Aqua);
        int thunder = Add(atlas, Thunder);
        int normal = Add(atlas, Normal);
        int grey = Add(atlas, NormalGrey);
        int golden = Add(atlas, Golden);
        int parry = atlas.Add("ParryVisual", Size, Size, PaintParry, null, PixelsPerUnit);
        Atlas = atlas.Build();
        // Indices from the builder are usable only once Build has produced the atlas, which is why
        // registering and reading are two passes.
        FlameShield = Atlas[flame];
        AquaShield = Atlas[aqua];
        ThunderShield = Atlas[thunder];
        NormalShield = Atlas[normal];
        NormalShieldGrey = Atlas[grey];
        GoldenShield = Atlas[golden];
        ParryVisual = Atlas[parry];
    }

    public Atlas Atlas { get; }

    public Sprite FlameShield { get; }

    public Sprite AquaShield { get; }

    public Sprite ThunderShield { get; }

    public Sprite NormalShield { get; }

    public Sprite NormalShieldGrey { get; }

    public Sprite GoldenShield { get; }

    public Sprite ParryVisual { get; }

    private static int Add(AtlasBuilder atlas, ShieldLook look) =>
        atlas.Add(look.Name, Size, Size, p => PaintShield(p, look), null, PixelsPerUnit);

    /// <summary>
    /// Layers go from back to front: glow, faint inner fill, ring, rim line, bright arc, marks.
    /// Moving the ring earlier would let the glow tint it.
    /// </summary>
    private static void PaintShield(Painter p, ShieldLook look)
    {
        var c = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        Halo(p, c, RingOuter, RingOuter + 13f, look.Glow, 0.7f);
        // The end radius is smaller than the start, so this glow fades inward, from 57 to 43.
        Halo(p, c, RingInner, RingInner - 14f, look.Glow, 0.45f);
        p.FillCircle(c, RingInner, Paint.Radial(c, RingInner, look.Highlight.WithAlpha(0f), look.Highlight.WithAlpha(0.12f)));
        p.FillRing(c, RingInner, RingOuter, Paint.Radial(c, RingOuter, look.Highlight, look.Ring));
        p.FillRing(c, RingOuter - 4f, RingOuter - 1.5f, look.Highlight.WithAlpha(0.9f));

        // A bright arc at the upper left: the ring reads as a lit bubble.
        p.Line(c + Polar(200f, RingInner + 4f), c + Polar(235f, RingInner + 4f), 3f, Color.White.WithAlpha(0.85f));

        // Marks sit at 90, 210 and 330 degrees on the middle of the band, radius 61.5. With y
        // down, 90 degrees is the bottom, so the first lands at (80, 141.5).
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = c + Polar(90f + (i * 120f), (RingInner + RingOuter) * 0.5f);
            Mark(p, look.MarkShape, at, 90f + (i * 120f), look.Mark);
        }
    }

    private static void PaintParry(Painter p)
    {
        var c = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        Halo(p, c, RingOuter, RingOuter + 14f, ParryRing, 0.8f);
        // Fades inward from 50 to 36, starting at the inner edge of the thin core ring drawn below
        // at 50 to 54.
        Halo(p, c, RingOuter - 16f, RingOuter - 30f, ParryRing, 0.5f);
        p.FillRing(c, RingOuter - 6f, RingOuter, ParryRing);
        p.FillRing(c, RingOuter - 16f, RingOuter - 12f, ParryCore.WithAlpha(0.8f));
        // One buffer is allocated before the loop and refilled for each spike, since stackalloc
        // inside the loop would take more stack on every pass.
        Span<Vector2> spike = stackalloc Vector2[3];
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            // The base corners lie at radius 64, inside the 60 to 66 ring, so no gap shows between
            // spike and ring. The tip reaches 78, two pixels short of the texture edge.
            spike[0] = c + Polar(a - 5f, RingOuter - 2f);
            spike[1] = c + Polar(a, RingOuter + 12f);
            spike[2] = c + Polar(a + 5f, RingOuter - 2f);
            p.FillPolygon(spike, ParryCore);
        }
    }

    /// <summary>A soft light around a circle: full <paramref name="alpha"/> at radius <paramref name="from"/>, fading to nothing at <paramref name="to"/>.</summary>
    private static void Halo(Painter p, Vector2 c, float from, float to, Color color, float alpha)
    {
        const int Steps = 8;
        // Negative when the glow fades inward: 57 to 43 gives -1.75 per band. That is why the
        // radii are sorted before FillRing.
        float step = (to - from) / Steps;
        for (int i = 0; i < Steps; i++)
        {
            float a = from + (i * step);
            float b = a + step;
            // Sampled at the middle of the band and squared below, so light drops quickly and then
            // tails off. With alpha 0.7 the first band gets 0.7 * 0.9375 * 0.9375 * 0.5, about
            // 0.31, and the last about 0.001.
            float fade = 1f - ((i + 0.5f) / Steps);
            p.FillRing(c, MathF.Min(a, b), MathF.Max(a, b), color.WithAlpha(alpha * fade * fade * 0.5f));
        }
    }

    /// <summary>
    /// Only the flame uses the angle; the other shapes are drawn upright wherever they sit on the
    /// ring. A shape without a case here draws nothing.
    /// </summary>
    private static void Mark(Painter p, ShieldMark shape, Vector2 at, float angle, Color color)
    {
        switch (shape)
        {
            case ShieldMark.Flame:
                Vector2 outward = Polar(angle, 1f);
                p.FillEllipse(at, new Vector2(6f, 6f), color);
                Span<Vector2> tip = stackalloc Vector2[3];
                // The outward direction turned by a quarter, giving the triangle a 12-pixel base
                // that matches the ellipse's width. The tip lies 15 pixels out, at radius 76.5,
                // still inside the texture.
                Vector2 side = new(-outward.Y, outward.X);
                tip[0] = at + (side * 6f);
                tip[1] = at + (outward * 15f);
                tip[2] = at - (side * 6f);
                p.FillPolygon(tip, color);
                break;
            case ShieldMark.Bubble:
                p.StrokeCircle(at, 6f, 2f, color);
                p.FillCircle(at + new Vector2(-2f, -2f), 1.8f, color);
                break;
            case ShieldMark.Bolt:
                Span<Vector2> bolt = stackalloc Vector2[6];
                // Six corners in order around the outline, from the top at y -11 to the bottom at
                // y 11; reordering them would make the edges cross.
                bolt[0] = at + new Vector2(2f, -11f);
                bolt[1] = at + new Vector2(-6f, 1f);
                bolt[2] = at + new Vector2(-1f, 1f);
                bolt[3] = at + new Vector2(-3f, 11f);
                bolt[4] = at + new Vector2(6f, -2f);
                bolt[5] = at + new Vector2(1f, -2f);
                p.FillPolygon(bolt, color);
                break;
            case ShieldMark.Sparkle:
                p.FillStar(at, 4, 9f, 2.5f, color);
                break;
            case ShieldMark.Star:
                p.FillStar(at, 5, 10f, 4.5f, color);
                break;
        }
    }

    /// <summary>A point at <paramref name="degrees"/> and <paramref name="radius"/> in pixel space (y down).</summary>
    private static Vector2 Polar(float degrees, float radius) => Angles.FromDegrees(degrees) * radius;
}

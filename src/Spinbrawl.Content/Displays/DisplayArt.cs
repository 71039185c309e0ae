/*
 * Paints the star, aura, slot frame and banner pictures into one atlas during construction, then
 * exposes each as a sprite. Every picture has a paint method that draws back to front in pixels,
 * with most sizes taken from the painter's width and height. The two stars share one method and
 * differ only in texture size and radius. As in ShieldArt, indices returned while registering are
 * used to fetch sprites after the atlas is built.
 */
using System.Numerics;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Displays;

/// <summary>
/// The pictures of the invincibility and combo displays, painted once into one atlas: a big and a small
/// gold star with a glow (world stars and canvas stars), the soft aura behind an invincible character, the
/// glowing frame around an invincible player's slot, and the combo banner.
/// </summary>
public sealed class DisplayArt
{
    public const float PixelsPerUnit = 100f;

    public static readonly Color Gold = Color.FromHex(0xFFD23F);
    public static readonly Color PaleGold = Color.FromHex(0xFFF4B8);
    public static readonly Color Amber = Color.FromHex(0xFF9F1C);
    public static readonly Color Ink = ArenaPalette.Ink;
    public static readonly Color BannerTop = Color.FromHex(0xFF5FA2);
    public static readonly Color BannerBottom = Color.FromHex(0xFF7A1A);

    public DisplayArt()
    {
        var atlas = new AtlasBuilder("displays");
        // The radius must stay below half the texture to leave room for the glow: 30 of 36 pixels
        // here, 18 of 22 for the small star.
        int big = atlas.Add("star-big", 72, 72, p => PaintStar(p, 30f), null, PixelsPerUnit);
        int small = atlas.Add("star-small", 44, 44, p => PaintStar(p, 18f), null, PixelsPerUnit);
        int aura = atlas.Add("invincibility-aura", 200, 200, PaintAura, null, PixelsPerUnit);
        int frame = atlas.Add("slot-glow", 240, 136, PaintSlotGlow, null, PixelsPerUnit);
        int banner = atlas.Add("combo-banner", 520, 120, PaintBanner, null, PixelsPerUnit);
        Atlas = atlas.Build();
        StarBig = Atlas[big];
        StarSmall = Atlas[small];
        Aura = Atlas[aura];
        SlotGlow = Atlas[frame];
        Banner = Atlas[banner];
    }

    public Atlas Atlas { get; }

    /// <summary>About 0.7 world units across.</summary>
    public Sprite StarBig { get; }

    /// <summary>About 0.45 world units across.</summary>
    public Sprite StarSmall { get; }

    /// <summary>A soft gold light two units across.</summary>
    public Sprite Aura { get; }

    /// <summary>A glowing rounded frame, hollow, drawn over a slot's edge.</summary>
    public Sprite SlotGlow { get; }

    /// <summary>
    /// At 520 by 120 pixels and 100 pixels per unit, 5.2 by 1.2 world units.
    /// </summary>
    public Sprite Banner { get; }

    private static void PaintStar(Painter p, float radius)
    {
        var c = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        p.Glow(c, p.Width * 0.5f, Gold.WithAlpha(0.55f), 2.2f);
        p.FillStar(c, 5, radius, radius * 0.48f, Ink);
        // Three pixels less at the points and two at the notches leave an ink outline of fixed
        // width, so it looks heavier on the small star. For radius 30 the gold star is 27 by 12.4
        // over ink of 30 by 14.4.
        p.FillStar(c, 5, radius - 3f, (radius * 0.48f) - 2f, Paint.Radial(c + new Vector2(-2f, -3f), radius, Color.White, Gold));
        p.FillStar(c, 5, radius * 0.45f, radius * 0.22f, PaleGold.WithAlpha(0.9f));
    }

    private static void PaintAura(Painter p)
    {
        var c = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        // Radius 98 in a texture with a half width of 100 keeps the glow two pixels clear of the
        // edge.
        p.Glow(c, 98f, Gold.WithAlpha(0.55f), 1.6f);
        p.FillRing(c, 70f, 76f, PaleGold.WithAlpha(0.45f));
    }

    private static void PaintSlotGlow(Painter p)
    {
        var outer = new RectF(2f, 2f, p.Width - 4f, p.Height - 4f);
        // Five strokes step inward by 1.5 pixels while each is 2 wide, so they overlap without
        // gaps. Opacity climbs from 0.3 to 0.9 towards the solid frame, and the corner radius
        // shrinks with the inset, 22 down to 16, to keep the corners parallel. Only strokes are
        // used, which leaves the middle transparent.
        for (int i = 0; i < 5; i++)
        {
            float inset = i * 1.5f;
            p.StrokeRoundedRect(new RectF(outer.X + inset, outer.Y + inset, outer.Width - (2f * inset), outer.Height - (2f * inset)), 22f - inset, 2f, Gold.WithAlpha(0.3f + (i * 0.15f)));
        }

        p.StrokeRoundedRect(new RectF(9f, 9f, p.Width - 18f, p.Height - 18f), 16f, 6f, Gold);
        p.StrokeRoundedRect(new RectF(11f, 11f, p.Width - 22f, p.Height - 22f), 14f, 2f, PaleGold);
    }

    private static void PaintBanner(Painter p)
    {
        var rect = new RectF(4f, 4f, p.Width - 8f, p.Height - 8f);
        p.FillRoundedRect(rect, 30f, Ink);
        // Inset 6 pixels further than the ink, which stays visible as a border. The gradient's
        // ends match this rectangle's top and bottom, y 10 and 110.
        p.FillRoundedRect(new RectF(10f, 10f, p.Width - 20f, p.Height - 20f), 25f, Paint.Linear(new Vector2(0f, 10f), new Vector2(0f, p.Height - 10f), BannerTop, BannerBottom));
        p.StrokeRoundedRect(new RectF(16f, 16f, p.Width - 32f, p.Height - 32f), 20f, 4f, Gold);
        // The stars span x 26 to 78 and 442 to 494, inside the gold stroke, leaving 364 pixels
        // free between them.
        p.FillStar(new Vector2(52f, p.Height * 0.5f), 5, 26f, 12f, Gold);
        p.FillStar(new Vector2(p.Width - 52f, p.Height * 0.5f), 5, 26f, 12f, Gold);
    }
}

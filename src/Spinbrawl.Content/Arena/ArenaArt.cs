/*
 * Paints the arena's backdrop and blocks in code and exposes them as sprites. The constructor does
 * all the work: it paints the sky into a texture of its own, registers a painter for each hill
 * band and block with one atlas builder, builds the atlas and looks each sprite up by the index it
 * was given. Painters work in texture pixels with y growing downwards, and layer shapes from back
 * to front, so the order of their calls decides what stays visible.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The placeholder arena's sprites, painted once: a sky with a sun and clouds, two bands of hills
/// for depth, and the floor, wall and ceiling blocks in a flat, outlined style. Block sprites are
/// exactly the size of the layout's rectangles.
/// </summary>
public sealed class ArenaArt
{
    /// <summary>Texture pixels per world unit of the arena blocks.</summary>
    public const float BlockPixelsPerUnit = 48f;

    /// <summary>World width of the backdrop: wider than the 16:9 view, so wider windows still see sky.</summary>
    public const float BackdropWidth = 48f;

    /// <summary>
    /// The same density must size a texture and scale its sprite, or the sprite changes its world
    /// size. Here 48 units at 15 make a sky 720 pixels wide, shown 48 units wide again.
    /// </summary>
    private const float SkyPixelsPerUnit = 15f;
    private const float HillPixelsPerUnit = 24f;
    /// <summary>
    /// In texture pixels, so its world width depends on the density: 4 pixels are a twelfth of a
    /// unit on blocks and a sixth on hills.
    /// </summary>
    private const float Outline = 4f;

    public ArenaArt(ArenaLayout layout)
    {
        var sky = new Texture("arena-sky", Px(BackdropWidth, SkyPixelsPerUnit), Px(layout.View.Height, SkyPixelsPerUnit));
        PaintSky(new Painter(sky));
        Sky = Sprite.FromTexture(sky, SkyPixelsPerUnit);

        var atlas = new AtlasBuilder("arena");
        // Add returns an index that is only turned into a sprite after Build, so keep each index
        // paired with its property below.
        int far = atlas.Add("far-hills", Px(BackdropWidth, HillPixelsPerUnit), Px(6f, HillPixelsPerUnit), PaintFarHills, null, HillPixelsPerUnit);
        int near = atlas.Add("near-hills", Px(BackdropWidth, HillPixelsPerUnit), Px(5f, HillPixelsPerUnit), PaintNearHills, null, HillPixelsPerUnit);
        int floor = atlas.Add("floor", Px(layout.Floor.Width), Px(layout.Floor.Height), PaintFloor, null, BlockPixelsPerUnit);
        // Only the left wall is measured; the right wall shares this sprite and so needs the same
        // size to fit.
        int wall = atlas.Add("wall", Px(layout.LeftWall.Width), Px(layout.LeftWall.Height), PaintWall, null, BlockPixelsPerUnit);
        int ceiling = atlas.Add("ceiling", Px(layout.Ceiling.Width), Px(layout.Ceiling.Height), PaintCeiling, null, BlockPixelsPerUnit);
        Atlas = atlas.Build();
        FarHills = Atlas[far];
        NearHills = Atlas[near];
        Floor = Atlas[floor];
        Wall = Atlas[wall];
        Ceiling = Atlas[ceiling];
    }

    public Sprite Sky { get; }

    public Sprite FarHills { get; }

    public Sprite NearHills { get; }

    public Sprite Floor { get; }

    /// <summary>The left wall; the right wall draws it flipped, so its lit side faces the arena.</summary>
    public Sprite Wall { get; }

    public Sprite Ceiling { get; }

    public Atlas Atlas { get; }

    /// <summary>
    /// Rounds to whole pixels and never goes below 1, so a very thin or empty rectangle still gets
    /// a texture with some size.
    /// </summary>
    private static int Px(float units, float pixelsPerUnit = BlockPixelsPerUnit) => Math.Max(1, (int)MathF.Round(units * pixelsPerUnit));

    private static void PaintSky(Painter p)
    {
        p.Fill(Paint.Linear(Vector2.Zero, new Vector2(0, p.Height), ArenaPalette.SkyTop, ArenaPalette.SkyBottom));
        // Positions are fractions of the texture but radii are pixels, so a taller view moves the
        // sun and clouds without enlarging them.
        var sun = new Vector2(p.Width * 0.7f, p.Height * 0.24f);
        // The glow goes down before the disc, which keeps the disc's edge crisp.
        p.Glow(sun, 110f, ArenaPalette.Sun.WithAlpha(0.8f), 1.6f);
        p.FillCircle(sun, 30f, ArenaPalette.Sun);
        Cloud(p, new Vector2(p.Width * 0.22f, p.Height * 0.2f), 1f);
        Cloud(p, new Vector2(p.Width * 0.5f, p.Height * 0.36f), 0.7f);
        Cloud(p, new Vector2(p.Width * 0.86f, p.Height * 0.12f), 0.85f);
    }

    /// <summary>
    /// Builds a cloud around c from a flat base and three puffs. Offsets and radii all scale with
    /// s, so the shape keeps its proportions; at 1 it is 92 pixels wide, the width of the base.
    /// </summary>
    private static void Cloud(Painter p, Vector2 c, float s)
    {
        p.FillEllipse(c + new Vector2(0, 8 * s), new Vector2(46 * s, 14 * s), ArenaPalette.Cloud);
        p.FillCircle(c + new Vector2(-20 * s, 2 * s), 16 * s, ArenaPalette.Cloud);
        p.FillCircle(c + new Vector2(6 * s, -6 * s), 21 * s, ArenaPalette.Cloud);
        p.FillCircle(c + new Vector2(28 * s, 4 * s), 13 * s, ArenaPalette.Cloud);
    }

    private static void PaintFarHills(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 7; i++)
        {
            // Centres run from about 0.05 to 0.97 of the width, so the outer hills run off both
            // sides and leave no gap at the edges.
            float x = w * ((i + 0.3f) / 6.5f);
            float rx = w * (0.09f + (0.03f * (i % 3)));
            // The remainder cycles through 0, 1, 2, giving heights of 0.8, 0.95 and 1.1. With the
            // centre a tenth of that below the bottom edge, the tallest crest is at h - 0.99h,
            // just inside the texture; a larger factor would cut it off.
            float ry = h * (0.8f + (0.15f * ((i * 7) % 3)));
            p.FillEllipse(new Vector2(x, h + (ry * 0.1f)), new Vector2(rx, ry), ArenaPalette.FarHills);
        }
    }

    private static void PaintNearHills(Painter p)
    {
        float w = p.Width, h = p.Height;
        // Each hill is kept as centre x, centre y, radius x, radius y, so both passes below draw
        // the very same shapes.
        Span<Vector4> hills = stackalloc Vector4[6];
        for (int i = 0; i < hills.Length; i++)
        {
            float x = w * ((i + 0.05f) / 5.3f);
            // Both remainders run 0, 2, 1, so the widest hills are also the tallest.
            float rx = w * (0.1f + (0.025f * ((i * 5) % 3)));
            float ry = h * (0.6f + (0.12f * ((i * 2) % 3)));
            hills[i] = new Vector4(x, h + (ry * 0.15f), rx, ry);
        }

        // Outlines first, then every fill over them, so overlapping hills read as one outlined ridge.
        foreach (Vector4 hill in hills)
        {
            p.FillEllipse(new Vector2(hill.X, hill.Y), new Vector2(hill.Z + Outline, hill.W + Outline), ArenaPalette.Ink);
        }

        foreach (Vector4 hill in hills)
        {
            p.FillEllipse(new Vector2(hill.X, hill.Y), new Vector2(hill.Z, hill.W), ArenaPalette.NearHills);
        }
    }

    private static void PaintFloor(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(new RectF(0, 0, w, h), 6f, ArenaPalette.Ink);
        // Insetting the fill by the outline on all sides leaves the ink beneath showing as a
        // border.
        p.FillRoundedRect(new RectF(Outline, Outline, w - (2 * Outline), h - (2 * Outline)), 3f, ArenaPalette.FloorFill);
        p.FillRoundedRect(new RectF(Outline, h - Outline - 12f, w - (2 * Outline), 12f), 0f, ArenaPalette.FloorShade);

        // Pebbles in the lower half, clear of the middle of the floor.
        for (float x = 40f; x < w - 20f; x += 97f)
        {
            p.FillEllipse(new Vector2(x, h * 0.68f), new Vector2(7f, 4f), ArenaPalette.FloorShade);
        }

        // Grass: a band along the top with a scalloped lower edge, outlined in ink.
        const float band = 20f;
        const float scallop = 28f;
        for (float x = Outline + (scallop * 0.5f); x < w; x += scallop)
        {
            // The ink radius is 13 against 10 for the grass circle drawn later at the same centre,
            // which leaves a 3 pixel rim.
            p.FillCircle(new Vector2(x, band), 10f + Outline * 0.75f, ArenaPalette.Ink);
        }

        // The ink band reaches down to y 23 and the grass band to 20, continuing that rim between
        // the scallops. Both ink shapes must come before both grass shapes, or ink would cut
        // across the grass.
        p.FillRoundedRect(new RectF(Outline, Outline, w - (2 * Outline), band + 3f - Outline), 0f, ArenaPalette.Ink);
        p.FillRoundedRect(new RectF(Outline, Outline, w - (2 * Outline), band - Outline), 0f, ArenaPalette.FloorTop);
        for (float x = Outline + (scallop * 0.5f); x < w; x += scallop)
        {
            p.FillCircle(new Vector2(x, band), 10f, ArenaPalette.FloorTop);
        }

        p.FillRoundedRect(new RectF(Outline + 4f, Outline + 3f, w - (2 * Outline) - 8f, 4f), 2f, ArenaPalette.FloorTopLight);
    }

    private static void PaintWall(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(new RectF(0, 0, w, h), 6f, ArenaPalette.Ink);
        p.FillRoundedRect(new RectF(Outline, Outline, w - (2 * Outline), h - (2 * Outline)), 3f, ArenaPalette.WallFill);
        // Shade on the left and light on the right suit the left wall, whose right side faces the
        // arena.
        p.FillRoundedRect(new RectF(Outline, Outline, 8f, h - (2 * Outline)), 0f, ArenaPalette.WallShade);
        p.FillRoundedRect(new RectF(w - Outline - 8f, Outline, 8f, h - (2 * Outline)), 0f, ArenaPalette.WallLight);
        // A seam every 48 pixels, one world unit. Stopping 24 short of the bottom avoids a sliver
        // of a last block: a height of 240 gives seams at 48, 96, 144 and 192.
        for (float y = 48f; y < h - 24f; y += 48f)
        {
            p.Line(new Vector2(Outline, y), new Vector2(w - Outline, y), 3f, ArenaPalette.Ink);
            // Starts 16 pixels in, clear of the shaded strip that ends at 12.
            p.FillRoundedRect(new RectF(Outline + 12f, y + 6f, w * 0.3f, 5f), 2.5f, ArenaPalette.WallLight);
        }
    }

    private static void PaintCeiling(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(new RectF(0, 0, w, h), 6f, ArenaPalette.Ink);
        p.FillRoundedRect(new RectF(Outline, Outline, w - (2 * Outline), h - (2 * Outline)), 3f, ArenaPalette.WallFill);
        // The lit strip lies along the lower edge, the side that faces the arena.
        p.FillRoundedRect(new RectF(Outline, h - Outline - 7f, w - (2 * Outline), 7f), 0f, ArenaPalette.WallLight);
        // One dot every two world units: a width of 480 gives dots at 48, 144, 240, 336 and 432.
        for (float x = 48f; x < w - 24f; x += 96f)
        {
            p.FillCircle(new Vector2(x, h * 0.42f), 4.5f, ArenaPalette.Ink);
        }
    }
}

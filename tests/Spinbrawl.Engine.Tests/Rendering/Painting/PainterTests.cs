/*
 * Checks the software painter by drawing on small textures and reading single pixels back through
 * Pixel. Shapes are placed so that a sampled pixel is fully inside, fully outside or covered by a
 * known share, which makes the expected alpha computable. Textures start out clear, so an alpha of
 * 0 means nothing was painted there. The last tests cover painting limited to a region, and the
 * atlas that gives each frame a region of its own.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Engine.Tests.Rendering.Painting;

public class PainterTests
{
    private static readonly Color Orange = Color.FromBytes(255, 128, 0);

    private static (byte R, byte G, byte B, byte A) Pixel(Texture t, int x, int y)
    {
        // Pixels are stored row by row with four bytes each, in the order R, G, B, A: (16, 16) in
        // a texture 32 wide starts at byte 2112.
        int i = ((y * t.Width) + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    /// <summary>
    /// Each name must have a case in PaintShape; an unmatched name paints nothing and fails at the
    /// centre pixel.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "circle", "ellipse", "rounded", "polygon", "line" };

    /// <summary>Each shape is centred on (16, 16) and reaches about 10 pixels out to the right.</summary>
    private static void PaintShape(Painter p, string shape, Paint paint)
    {
        var c = new Vector2(16, 16);
        switch (shape)
        {
            case "circle": p.FillCircle(c, 10f, paint); break;
            case "ellipse": p.FillEllipse(c, new Vector2(10f, 6f), paint); break;
            // The width of 20.5 puts the right edge at 26.5, halfway through a pixel column. A
            // straight edge on a whole number would have no partly covered pixel for the edge test
            // to find.
            case "rounded": p.FillRoundedRect(new RectF(6, 10, 20.5f, 12), 4f, paint); break;
            case "polygon": p.FillPolygon(new[] { new Vector2(16, 6), new Vector2(26, 16), new Vector2(16, 26), new Vector2(6, 16) }, paint); break;
            // The line ends at 22, and its rounded end adds half the thickness, 4, to reach 26.
            case "line": p.Line(new Vector2(8, 16), new Vector2(22, 16), 8f, paint); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapeFillsItsInside_LeavesTheOutsideClear_AndSoftensItsEdge(string shape)
    {
        var t = new Texture("t", 32, 32);
        PaintShape(new Painter(t), shape, Orange);

        Assert.Equal((255, 128, 0, 255), Pixel(t, 16, 16));
        Assert.Equal((0, 0, 0, 0), Pixel(t, 1, 1));
        Assert.Equal((0, 0, 0, 0), Pixel(t, 30, 16));

        // Walking right from the centre, alpha falls from full to none through partial values.
        bool partial = false;
        for (int x = 16; x < 32; x++)
        {
            byte a = Pixel(t, x, 16).A;
            // One partly covered pixel anywhere along the row is enough to set the flag.
            partial |= a is > 0 and < 255;
        }

        Assert.True(partial, "the edge should have partly covered pixels");
    }

    [Fact]
    public void CircleEdgePixelIsCoveredByAboutItsArea()
    {
        var t = new Texture("t", 32, 32);
        // The edge passes through the middle of pixel column 20: about half covered.
        new Painter(t).FillCircle(new Vector2(16f, 16.5f), 4.5f, Color.White);
        // The centre's y of 16.5 is the middle of row 16, so the edge crosses this pixel almost
        // upright at x = 20.5. Half of 255 is about 127, and the range leaves room for the curve
        // and for how coverage is estimated.
        Assert.InRange(Pixel(t, 20, 16).A, 110, 145);
    }

    [Fact]
    public void HalfTransparentPaintBlendsOverTheExistingColour()
    {
        var t = new Texture("t", 8, 8);
        var p = new Painter(t);
        p.Fill(Color.FromBytes(0, 0, 255));
        p.Fill(Color.FromBytes(255, 0, 0, 128));
        (byte r, byte g, byte b, byte a) = Pixel(t, 3, 3);
        // An alpha of 128 / 255 ≈ 0.502 gives red about 128 and leaves about 127 of the blue; the
        // ranges allow for rounding.
        Assert.InRange(r, 125, 131);
        Assert.Equal(0, g);
        Assert.InRange(b, 124, 130);
        Assert.Equal(255, a);

        // Over a clear pixel the colour stays as painted and only the alpha drops (straight alpha).
        var clear = new Texture("c", 4, 4);
        new Painter(clear).Fill(Color.FromBytes(255, 0, 0, 128));
        Assert.Equal((255, 0, 0, 128), Pixel(clear, 1, 1));
    }

    [Theory]
    [InlineData(FillRule.NonZero, 255)]
    [InlineData(FillRule.EvenOdd, 0)]
    public void ConcavePolygonLeavesItsNotchEmpty_AndOverlapsFollowTheFillRule(FillRule rule, int overlapAlpha)
    {
        // A "U": the notch between the arms stays clear.
        var t = new Texture("t", 40, 40);
        Vector2[] u = { new(4, 4), new(14, 4), new(14, 26), new(26, 26), new(26, 4), new(36, 4), new(36, 36), new(4, 36) };
        new Painter(t).FillPolygon(u, Color.White, rule);
        // The samples are the left arm, the notch (x 14..26, above y = 26) and the bridge below
        // it. The outline never overlaps itself, so both fill rules must agree here.
        Assert.Equal(255, Pixel(t, 8, 20).A);
        Assert.Equal(0, Pixel(t, 20, 14).A);
        Assert.Equal(255, Pixel(t, 20, 32).A);

        // The same square twice round: wound twice in the middle.
        var twice = new Texture("w", 20, 20);
        Vector2[] loop = { new(2, 2), new(18, 2), new(18, 18), new(2, 18), new(2, 2), new(18, 2), new(18, 18), new(2, 18) };
        new Painter(twice).FillPolygon(loop, Color.White, rule);
        // The winding number here is 2: not zero, so NonZero fills it, but even, so EvenOdd leaves
        // it clear.
        Assert.Equal(overlapAlpha, Pixel(twice, 10, 10).A);
    }

    [Fact]
    public void StarFillsItsTipsAndLeavesTheNotchesBetweenThemClear()
    {
        var t = new Texture("t", 40, 40);
        // Four tips reach 18 pixels up, down, left and right, and the inner corners lie 4 pixels
        // out on the diagonals.
        new Painter(t).FillStar(new Vector2(20, 20), 4, 18f, 4f, Color.White);

        Assert.Equal(255, Pixel(t, 20, 20).A);
        Assert.Equal(255, Pixel(t, 20, 12).A);
        Assert.Equal(255, Pixel(t, 27, 20).A);
        Assert.Equal(255, Pixel(t, 20, 27).A);
        Assert.Equal(255, Pixel(t, 12, 20).A);
        Assert.Equal(0, Pixel(t, 24, 1).A);
        // This pixel and the next lie on diagonals about 14 pixels from the centre, far beyond the
        // inner corners but well within the outer radius.
        Assert.Equal(0, Pixel(t, 30, 10).A);
        Assert.Equal(0, Pixel(t, 10, 30).A);
    }

    [Fact]
    public void RingAndOutlinesLeaveTheirMiddleUntouched()
    {
        var t = new Texture("t", 64, 32);
        var p = new Painter(t);
        p.StrokeCircle(new Vector2(16, 16), 12f, 3f, Color.White);
        p.StrokeRoundedRect(new RectF(36, 4, 24, 24), 5f, 3f, Color.White);
        Assert.Equal(0, Pixel(t, 16, 16).A);
        // This pixel spans distances 10 to 11 from the centre. It is full only if the stroke lies
        // inside the radius, at 9..12; a stroke centred on the radius would start at 10.5 and
        // cover half of it.
        Assert.Equal(255, Pixel(t, 16, 5).A);
        Assert.Equal(0, Pixel(t, 48, 16).A);
        // The same holds for the rectangle: its stroke covers x 36..39, inward from the edge.
        Assert.Equal(255, Pixel(t, 37, 16).A);
    }

    [Fact]
    public void GradientsRunBetweenTheirColours()
    {
        var t = new Texture("t", 100, 10);
        new Painter(t).Fill(Paint.Linear(new Vector2(0, 0), new Vector2(100, 0), Color.Black, Color.White));
        // Colour is taken at about the pixel's middle: 5.5 / 100 × 255 ≈ 14 here, 129 at x = 50
        // and 244 at x = 95.
        Assert.True(Pixel(t, 5, 5).R < 20);
        Assert.InRange(Pixel(t, 50, 5).R, 120, 135);
        Assert.True(Pixel(t, 95, 5).R > 235);

        var r = new Texture("r", 40, 40);
        new Painter(r).FillCircle(new Vector2(20, 20), 20f, Paint.Radial(new Vector2(20, 20), 20f, Color.White, Color.Black));
        Assert.True(Pixel(r, 20, 20).R > 240);
        // About 17.5 of the 20 pixels out, the white has fallen to roughly 32.
        Assert.True(Pixel(r, 20, 37).R < 50);
    }

    [Fact]
    public void GlowFadesOutwardAndEndsAtItsRadius()
    {
        var t = new Texture("t", 40, 40);
        new Painter(t).Glow(new Vector2(20, 20), 15f, Color.Yellow);
        // The samples lie about 0.7, 7.5 and 17.5 pixels from the centre, the last one beyond the
        // radius of 15.
        byte centre = Pixel(t, 20, 20).A, mid = Pixel(t, 27, 20).A, rim = Pixel(t, 37, 20).A;
        Assert.True(centre > mid && mid > 0, $"{centre} > {mid} > 0");
        Assert.Equal(0, rim);
    }

    [Fact]
    public void RegionPainterNeverWritesOutsideItsRegion()
    {
        var t = new Texture("t", 30, 30);
        var p = new Painter(t, 10, 10, 10, 10);
        // Coordinates are relative to the region, so the centre is texture pixel (15, 15). A
        // radius of 40 would cover the whole texture, which leaves clipping as the only reason for
        // a clear pixel.
        p.FillCircle(new Vector2(5, 5), 40f, Color.White);
        Assert.Equal(255, Pixel(t, 10, 10).A);
        Assert.Equal(255, Pixel(t, 19, 19).A);
        Assert.Equal(0, Pixel(t, 9, 15).A);
        Assert.Equal(0, Pixel(t, 20, 15).A);
        Assert.Equal(0, Pixel(t, 15, 20).A);
    }

    [Fact]
    public void AtlasPlacesFramesApartAndPaintsEachInItsOwnRegion()
    {
        var builder = new AtlasBuilder("atlas", padding: 2);
        Color[] colours = { Color.Red, Color.Green, Color.Blue, Color.White, Color.Yellow };
        (int W, int H)[] sizes = { (40, 20), (10, 60), (33, 33), (64, 8), (5, 5) };
        for (int i = 0; i < sizes.Length; i++)
        {
            // The lambda needs a copy of its own: a for loop shares one i between its passes, so a
            // painter run after the loop would index with 5, past the end.
            Color c = colours[i];
            builder.Add($"f{i}", sizes[i].W, sizes[i].H, p => p.Fill(c), new Vector2(0.5f, 0f), 50f);
        }

        Atlas atlas = builder.Build();
        Assert.Equal(sizes.Length, atlas.Count);
        for (int i = 0; i < atlas.Count; i++)
        {
            Sprite s = atlas[i];
            Assert.Same(atlas.Texture, s.Texture);
            Assert.Equal(new Vector2(0.5f, 0f), s.Pivot);
            Assert.Equal((float)sizes[i].W, s.Region.Width);
            Assert.Equal((float)sizes[i].H, s.Region.Height);
            Assert.True(s.Region.X >= 0 && s.Region.Y >= 0 && s.Region.XMax <= atlas.Texture.Width && s.Region.YMax <= atlas.Texture.Height);
            for (int j = 0; j < i; j++)
            {
                RectF a = s.Region, b = atlas[j].Region;
                // XMax and YMax are exclusive. Two frames are apart if the padding of 2 fits
                // between them on at least one axis.
                bool apart = a.XMax + 2 <= b.X || b.XMax + 2 <= a.X || a.YMax + 2 <= b.Y || b.YMax + 2 <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap or touch");
            }

            // Samples the region's first column and last row, a corner that a neighbour painted
            // out of place could overwrite.
            Assert.Equal((colours[i].R8, colours[i].G8, colours[i].B8, (byte)255), Pixel(atlas.Texture, (int)s.Region.X, (int)s.Region.YMax - 1));
        }

        Assert.Same(atlas[2], atlas.Get("f2"));
    }
}

/*
 * Paints the demo's textures in code, once per instance, and offers them through read-only
 * properties. The constructor does all the painting: the shapes go through a Painter and the
 * stripes are written straight into the pixel bytes. Button, bar and disc are painted white so
 * that the Image showing them chooses the colour, while stripes and tile carry their own. The
 * static colours serve both this painting and the panel built by PresentationDemo.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Presentation;

/// <summary>
/// The pictures of the canvas and transition demo: a seamless striped pattern for the scrolling
/// background, a rounded button, a bar and a disc for the fills, and the transition's cover tile.
/// </summary>
public sealed class PresentationArt
{
    public static readonly Color PanelColor = Color.FromHex(0x2B2250, 0.92f);
    public static readonly Color StripeA = Color.FromHex(0x5B3FD1);
    public static readonly Color StripeB = Color.FromHex(0x7C5CF0);
    public static readonly Color ButtonColor = Color.FromHex(0xFFD23F);
    public static readonly Color BarColor = Color.FromHex(0x4BE08A);
    public static readonly Color DiscColor = Color.FromHex(0xFF5FA2);
    public static readonly Color TileColor = Color.FromHex(0x1B1230);
    public static readonly Color TileEdge = Color.FromHex(0x3A2A66);
    public static readonly Color Ink = Color.FromHex(0x24183A);

    /// <summary>
    /// Length in pixels of one A and B stripe pair along x or y. The pattern joins at the texture's
    /// edges only while width and height are multiples of it, as 64 is.
    /// </summary>
    private const int StripePeriod = 32;

    public PresentationArt()
    {
        Stripes = new Texture("demo-stripes", 64, 64);
        PaintStripes(Stripes);

        var button = new Texture("demo-button", 240, 80);
        var painter = new Painter(button);
        painter.FillRoundedRect(new RectF(2f, 2f, 236f, 76f), 22f, Ink);
        // The face is inset 4 pixels from the Ink shape on three sides but 8 at the high y end (70
        // against 78), which leaves a thicker rim there. The gradient's end points match the
        // face's own y range, 6 to 70, so move them together.
        painter.FillRoundedRect(new RectF(6f, 6f, 228f, 64f), 18f, Paint.Linear(new Vector2(0f, 6f), new Vector2(0f, 70f), Color.White, Color.White.WithAlpha(0.85f)));
        Button = Sprite.FromTexture(button);

        var bar = new Texture("demo-bar", 256, 32);
        new Painter(bar).FillRoundedRect(new RectF(0f, 0f, 256f, 32f), 10f, Color.White);
        Bar = Sprite.FromTexture(bar);

        var disc = new Texture("demo-disc", 128, 128);
        var discPainter = new Painter(disc);
        discPainter.FillCircle(new Vector2(64f, 64f), 62f, Color.White);
        discPainter.FillCircle(new Vector2(64f, 64f), 30f, Color.White.WithAlpha(0.55f));
        Disc = Sprite.FromTexture(disc);

        var tile = new Texture("transition-tile", 16, 16) { Smooth = false };
        var tilePainter = new Painter(tile);
        tilePainter.Fill(TileEdge);
        // The inset of one pixel leaves TileEdge visible as a border and in the rounded corners,
        // so each tile stays distinct in a filled grid.
        tilePainter.FillRoundedRect(new RectF(1f, 1f, 14f, 14f), 3f, TileColor);
        Tile = Sprite.FromTexture(tile, 16f);
    }

    /// <summary>Diagonal stripes that repeat seamlessly in both directions.</summary>
    public Texture Stripes { get; }

    public Sprite Button { get; }

    public Sprite Bar { get; }

    public Sprite Disc { get; }

    public Sprite Tile { get; }

    private static void PaintStripes(Texture texture)
    {
        byte[] px = texture.Pixels;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // Each stripe is 16 wide along x + y. In row 0, x = 15 gives 0 (StripeA), x = 16
                // gives 1 (StripeB), and x = 64 would give 4, StripeA again like x = 0, so the
                // repeat has no seam.
                Color c = ((x + y) / (StripePeriod / 2)) % 2 == 0 ? StripeA : StripeB;
                int i = ((y * texture.Width) + x) * 4;
                px[i] = c.R8;
                px[i + 1] = c.G8;
                px[i + 2] = c.B8;
                px[i + 3] = 255;
            }
        }

        // The loop writes to the pixel array directly, so the texture has to be told that its
        // content changed.
        texture.MarkChanged();
    }
}

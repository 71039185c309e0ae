using System.Numerics;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The menus' pictures, painted once: outlined plates at the sizes the pages use (white, so an image's
/// colour tints them; buttons carry a darker lip along their bottom), the seamless pattern of the
/// animated background, a record for the stage page, a shadow for the character preview, and the
/// transition's cover tile. Plates are painted on first use at their display size, so edges stay crisp.
/// </summary>
public sealed class MenuArt
{
    public static readonly Color Ink = ArenaPalette.Ink;
    public static readonly Color Gold = Color.FromHex(0xFFD23F);
    public static readonly Color Purple = Color.FromHex(0x5B3FD1);
    public static readonly Color PurpleLight = Color.FromHex(0x7C5CF0);
    public static readonly Color Green = Color.FromHex(0x4BE08A);
    public static readonly Color Coral = Color.FromHex(0xFF6B6B);
    public static readonly Color Card = Color.FromHex(0xF1ECFF);
    public static readonly Color Selected = Color.White;

    public const int PatternSize = 128;
    public const float Outline = 5f;

    private readonly Dictionary<(int W, int H, bool Lip), Sprite> _plates = new();

    public MenuArt(PresentationArt screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        Screen = screen;
        Pattern = new Texture("menu-pattern", PatternSize, PatternSize);
        PaintPattern(new Painter(Pattern));
        Record = PaintSprite("menu-record", 200, 200, PaintRecord);
        Solid = PaintSprite("menu-solid", 4, 4, p => p.Fill(Color.White));
        Shadow = PaintSprite("menu-shadow", 200, 48, p => p.FillEllipse(new Vector2(100f, 24f), new Vector2(96f, 20f), Ink.WithAlpha(0.35f)));
    }

    /// <summary>The tile transition's cover tile and the other small presentation pictures.</summary>
    public PresentationArt Screen { get; }

    /// <summary>Diagonal stripes with dots and sparkles that repeat seamlessly in both directions.</summary>
    public Texture Pattern { get; }

    public Sprite Record { get; }

    public Sprite Shadow { get; }

    /// <summary>A plain white square, tinted and stretched to fill.</summary>
    public Sprite Solid { get; }

    /// <summary>A button face of this size: white over a grey lip, inside a dark outline.</summary>
    public Sprite Button(int width, int height) => Plate(width, height, lip: true);

    /// <summary>A flat panel of this size inside a dark outline.</summary>
    public Sprite Panel(int width, int height) => Plate(width, height, lip: false);

    private Sprite Plate(int width, int height, bool lip)
    {
        lock (_plates)
        {
            if (!_plates.TryGetValue((width, height, lip), out Sprite? sprite))
            {
                sprite = PaintSprite($"menu-{(lip ? "button" : "panel")}-{width}x{height}", width, height, p => PaintPlate(p, lip));
                _plates.Add((width, height, lip), sprite);
            }

            return sprite;
        }
    }

    private static Sprite PaintSprite(string name, int width, int height, Action<Painter> paint)
    {
        var texture = new Texture(name, width, height);
        paint(new Painter(texture));
        return Sprite.FromTexture(texture);
    }

    private static void PaintPlate(Painter p, bool lip)
    {
        float w = p.Width, h = p.Height;
        float radius = MathF.Min(22f, MathF.Min(w, h) * 0.3f);
        p.FillRoundedRect(new RectF(0f, 0f, w, h), radius, Ink);
        var inner = new RectF(Outline, Outline, w - (2f * Outline), h - (2f * Outline));
        float innerRadius = MathF.Max(2f, radius - Outline);
        if (!lip)
        {
            p.FillRoundedRect(inner, innerRadius, Color.White);
            return;
        }

        float lipHeight = MathF.Max(5f, h * 0.12f);
        p.FillRoundedRect(inner, innerRadius, Color.FromHex(0xB9B4C8));
        var face = new RectF(inner.X, inner.Y, inner.Width, inner.Height - lipHeight);
        p.FillRoundedRect(face, innerRadius, Paint.Linear(new Vector2(0f, face.Y), new Vector2(0f, face.Y + face.Height), Color.White, Color.FromHex(0xE9E6F2)));
        p.FillRoundedRect(new RectF(face.X + 8f, face.Y + 4f, face.Width - 16f, MathF.Max(3f, face.Height * 0.18f)), innerRadius * 0.6f, Color.White.WithAlpha(0.7f));
    }

    private static void PaintPattern(Painter p)
    {
        Color baseColour = Color.FromHex(0x4A32B8);
        Color stripe = Color.FromHex(0x5B3FD1);
        Texture t = p.Texture;
        byte[] px = t.Pixels;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                Color c = ((x + y) / 32) % 2 == 0 ? baseColour : stripe;
                int i = ((y * t.Width) + x) * 4;
                px[i] = c.R8;
                px[i + 1] = c.G8;
                px[i + 2] = c.B8;
                px[i + 3] = 255;
            }
        }

        t.MarkChanged();
        p.FillCircle(new Vector2(32f, 32f), 7f, Color.White.WithAlpha(0.22f));
        p.FillCircle(new Vector2(96f, 96f), 7f, Color.White.WithAlpha(0.22f));
        p.FillStar(new Vector2(96f, 32f), 4, 13f, 4f, Gold.WithAlpha(0.35f));
        p.FillStar(new Vector2(32f, 96f), 4, 13f, 4f, Gold.WithAlpha(0.35f));
    }

    private static void PaintRecord(Painter p)
    {
        var c = new Vector2(100f, 100f);
        p.FillCircle(c, 96f, Ink);
        p.FillCircle(c, 90f, Color.FromHex(0x2E2448));
        for (float r = 78f; r > 44f; r -= 9f)
        {
            p.StrokeCircle(c, r, 2f, Color.FromHex(0x4A3D6B));
        }

        p.FillCircle(c, 38f, Ink);
        p.FillCircle(c, 34f, Gold);
        p.FillStar(c, 5, 24f, 10f, Coral);
        p.FillCircle(c, 6f, Ink);
        p.FillEllipse(new Vector2(70f, 58f), new Vector2(26f, 10f), Color.White.WithAlpha(0.18f));
    }
}

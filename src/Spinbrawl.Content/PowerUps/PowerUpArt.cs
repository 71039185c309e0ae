/*
 * Paints the power-up sprites in code and packs them into a single atlas as the object is
 * constructed. The constructor goes in two passes: it registers the painters with an AtlasBuilder
 * and keeps the indices it gets back, then builds the atlas and turns those indices into sprites.
 * Painters are static and draw in pixels with y growing downwards, sharing nothing but colours and
 * the small outline and polar helpers. Animated sprites use painters that take a progress t from 0
 * to 1, with AddFrames registering one picture per step and Frames collecting the results in the
 * same order.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.PowerUps;

/// <summary>
/// Every power-up sprite, painted once into one atlas: the monitor box with its screen and glint, an
/// icon for each kind from aqua to the villain, the projectile's glow, the explosion, the missile with
/// its thruster flame and smoke, the targeting reticle, the spinning ring and its collected sparkle.
/// Flat bright fills with the arena's dark ink outline.
/// </summary>
public sealed class PowerUpArt
{
    /// <summary>
    /// Sets world size from painted size: a 64-pixel icon comes out 0.64 units wide, a 128-pixel
    /// explosion frame 1.28. The monitor and its glint use their own, lower density.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The monitor's painted size, in pixels.</summary>
    public const int MonitorPixels = 112;

    /// <summary>The monitor is drawn larger than the rest: 1.3 world units across.</summary>
    public const float MonitorPixelsPerUnit = MonitorPixels / 1.3f;

    /// <summary>
    /// Painters such as PaintAqua, PaintFlame and PaintSneaker place their points by fixed numbers
    /// inside a 64-pixel square, so a new size here also needs those points redrawn.
    /// </summary>
    public const int IconPixels = 64;

    /// <summary>Pixels from the monitor's centre up to its screen's centre.</summary>
    public const float ScreenRise = 9f;

    public static readonly Color Ink = ArenaPalette.Ink;
    public static readonly Color BoxLight = Color.FromHex(0xF1F5FB);
    public static readonly Color BoxShade = Color.FromHex(0x98A4B8);
    public static readonly Color ScreenTop = Color.FromHex(0x2A3F6E);
    public static readonly Color ScreenBottom = Color.FromHex(0x101B36);
    public static readonly Color Lamp = Color.FromHex(0xFF4D5E);
    public static readonly Color ReticleRed = Color.FromHex(0xFF2D3D);
    public static readonly Color RingGold = Color.FromHex(0xFFCB2E);
    public static readonly Color RingLight = Color.FromHex(0xFFF2A0);
    public static readonly Color MissileBody = Color.FromHex(0x8E1F3A);

    private static readonly Color White = Color.FromHex(0xFFFFFF);

    /// <summary>
    /// Filled once by the constructor from IconPainters, so a kind has an entry here exactly when
    /// it has a painter there. IconKinds exposes the keys.
    /// </summary>
    private readonly Dictionary<PowerUpType, Sprite> _icons = new();

    public PowerUpArt()
    {
        var atlas = new AtlasBuilder("power-ups");
        int monitor = atlas.Add("Monitor", MonitorPixels, MonitorPixels, PaintMonitor, null, MonitorPixelsPerUnit);
        // The glint shares the monitor's density, so its 20 by 56 pixels become about 0.23 by 0.65
        // units and keep their proportion to the box when laid over it.
        int glint = atlas.Add("MonitorGlint", 20, 56, PaintGlint, null, MonitorPixelsPerUnit);
        // Holds each kind beside its atlas index, because the sprites are read from the atlas
        // after Build, further down.
        var icons = new List<(PowerUpType Kind, int Index)>();
        foreach ((PowerUpType kind, Action<Painter> paint) in IconPainters())
        {
            icons.Add((kind, atlas.Add($"Icon{kind}", IconPixels, IconPixels, paint, null, PixelsPerUnit)));
        }

        int glow = atlas.Add("ProjectileGlow", 96, 96, PaintProjectileGlow, null, PixelsPerUnit);
        // Five frames give t values of 0, 0.25, 0.5, 0.75 and 1.
        int[] explosion = AddFrames(atlas, "Explosion", 5, 128, PaintExplosion);
        int missile = atlas.Add("Missile", 96, 48, PaintMissile, null, PixelsPerUnit);
        // Two frames mean t is 0 and 1, the long and the short flame. The pivot at the right edge,
        // halfway up, keeps the flame's root still while its length changes.
        int[] flame = AddFrames(atlas, "Thruster", 2, 36, PaintThruster, new Vector2(1f, 0.5f));
        int smoke = atlas.Add("Smoke", 48, 48, PaintSmoke, null, PixelsPerUnit);
        int reticle = atlas.Add("Reticle", 128, 128, PaintReticle, null, PixelsPerUnit);
        int[] ring = AddFrames(atlas, "Ring", 4, 48, PaintRing);
        int[] sparkle = AddFrames(atlas, "RingSparkle", 4, 64, PaintSparkle);

        // Must be assigned before the calls to Frames below, which read this property rather than
        // take the atlas as an argument.
        Atlas = atlas.Build();
        Monitor = Atlas[monitor];
        MonitorGlint = Atlas[glint];
        foreach ((PowerUpType kind, int index) in icons)
        {
            _icons[kind] = Atlas[index];
        }

        ProjectileGlow = Atlas[glow];
        Explosion = Frames(explosion);
        Missile = Atlas[missile];
        Thruster = Frames(flame);
        Smoke = Atlas[smoke];
        Reticle = Atlas[reticle];
        Ring = Frames(ring);
        RingSparkle = Frames(sparkle);
    }

    public Atlas Atlas { get; }

    public Sprite Monitor { get; }

    public Sprite MonitorGlint { get; }

    public Sprite ProjectileGlow { get; }

    public Sprite[] Explosion { get; }

    /// <summary>The missile drawn along +x, nose to the right.</summary>
    public Sprite Missile { get; }

    /// <summary>Two flickering flames pointing left, pivoted at their right end.</summary>
    public Sprite[] Thruster { get; }

    public Sprite Smoke { get; }

    public Sprite Reticle { get; }

    public Sprite[] Ring { get; }

    public Sprite[] RingSparkle { get; }

    /// <summary>The kinds that have an icon: aqua to the villain (1 to 10).</summary>
    public IEnumerable<PowerUpType> IconKinds => _icons.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for a kind without a painter; take kinds from IconKinds to stay
    /// within what exists.
    /// </summary>
    public Sprite Icon(PowerUpType kind) => _icons[kind];

    /// <summary>
    /// The one list that decides which kinds get an icon. A new kind needs a row here and nothing
    /// else in the constructor. The shields and the sneakers share a painter each, wrapped in
    /// lambdas that fix the colours and the variant.
    /// </summary>
    private static (PowerUpType, Action<Painter>)[] IconPainters() =>
    [
        (PowerUpType.Aqua, PaintAqua),
        (PowerUpType.Flame, PaintFlame),
        (PowerUpType.Thunder, PaintThunder),
        (PowerUpType.GoldenShield, p => PaintShieldIcon(p, Color.FromHex(0xFFC21A), Color.FromHex(0xFFF1A8), star: true)),
        (PowerUpType.NormalShield, p => PaintShieldIcon(p, Color.FromHex(0xDDE6F2), White, star: false)),
        (PowerUpType.PowerSneaker, p => PaintSneaker(p, Color.FromHex(0xFF3B30), Color.FromHex(0xFFD23F), fast: true)),
        (PowerUpType.LeadSneakers, p => PaintSneaker(p, Color.FromHex(0x7A8194), Color.FromHex(0x4A5063), fast: false)),
        (PowerUpType.Teleport, PaintTeleport),
        (PowerUpType.ExtraLife, PaintExtraLife),
        (PowerUpType.Korvax, PaintKorvax),
    ];

    /// <summary>
    /// Registers count square pictures named by number, such as Ring0 to Ring3, and returns their
    /// atlas indices in frame order. A null pivot is handed on to the builder as it is.
    /// </summary>
    private static int[] AddFrames(AtlasBuilder atlas, string name, int count, int size, Action<Painter, float> paint, Vector2? pivot = null)
    {
        var indices = new int[count];
        for (int i = 0; i < count; i++)
        {
            // Dividing by count - 1 makes the last frame land exactly on 1: four frames give 0,
            // 1/3, 2/3 and 1. A single frame would divide zero by zero, hence the special case.
            // Since t is declared inside the loop, each lambda captures its own value, even if the
            // painter runs after the loop has moved on.
            float t = count == 1 ? 0f : i / (float)(count - 1);
            indices[i] = atlas.Add($"{name}{i}", size, size, p => paint(p, t), pivot, PixelsPerUnit);
        }

        return indices;
    }

    /// <summary>
    /// Looks the indices up in the finished atlas and keeps their order, which is the playing order
    /// of the animation.
    /// </summary>
    private Sprite[] Frames(int[] indices)
    {
        var frames = new Sprite[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            frames[i] = Atlas[indices[i]];
        }

        return frames;
    }

    private static Vector2 Centre(Painter p) => new(p.Width * 0.5f, p.Height * 0.5f);

    /// <summary>A point at <paramref name="degrees"/> (clockwise on screen, 0 to the right) and <paramref name="radius"/>.</summary>
    private static Vector2 Polar(float degrees, float radius) => Angles.FromDegrees(degrees) * radius;

    /// <summary>A filled polygon with an ink outline of <paramref name="outline"/> pixels, half of it outside the edge.</summary>
    private static void Outlined(Painter p, ReadOnlySpan<Vector2> points, in Paint fill, float outline = 4f)
    {
        // The fill goes down first so that the ink lines cover its edge. The modulo joins the last
        // point back to the first, so callers list each corner once.
        p.FillPolygon(points, fill);
        for (int i = 0; i < points.Length; i++)
        {
            p.Line(points[i], points[(i + 1) % points.Length], outline, Ink);
        }
    }

    /// <summary>
    /// Lays a full ink disc and covers its middle with the fill, so r runs along the centre of the
    /// ink band. With r 26 and an outline of 4, the ink reaches 28 and the fill 24.
    /// </summary>
    private static void OutlinedCircle(Painter p, Vector2 c, float r, in Paint fill, float outline = 4f)
    {
        p.FillCircle(c, r + (outline * 0.5f), Ink);
        p.FillCircle(c, r - (outline * 0.5f), fill);
    }

    private static void PaintMonitor(Painter p)
    {
        // Width alone sets the layout, which works because the constructor registers the monitor
        // as a square.
        float s = p.Width;
        p.FillRoundedRect(new RectF(3f, 3f, s - 6f, s - 6f), 16f, Ink);
        // This box starts at 8 pixels and the ink beneath it at 3, which leaves a 5-pixel border
        // of ink.
        p.FillRoundedRect(new RectF(8f, 8f, s - 16f, s - 16f), 12f, Paint.Linear(new Vector2(0f, 8f), new Vector2(0f, s - 8f), BoxLight, BoxShade));
        p.Line(new Vector2(18f, 12f), new Vector2(s - 22f, 12f), 3f, White.WithAlpha(0.8f));

        // The screen, centred ScreenRise pixels above the box's middle.
        float cy = (s * 0.5f) - ScreenRise;
        // At 112 pixels cy is 47, so the ink frame spans y 14 to 80, and the glass drawn over it y
        // 18 to 76. The sprite's y grows downwards, so subtracting ScreenRise moves the screen up.
        p.FillRoundedRect(new RectF(16f, cy - 33f, s - 32f, 66f), 10f, Ink);
        p.FillRoundedRect(new RectF(20f, cy - 29f, s - 40f, 58f), 7f, Paint.Linear(new Vector2(0f, cy - 29f), new Vector2(0f, cy + 29f), ScreenTop, ScreenBottom));

        // Base: two vents and a lamp.
        float by = s - 22f;
        p.FillRoundedRect(new RectF(22f, by - 5f, 40f, 10f), 5f, Ink.WithAlpha(0.75f));
        // The lamp is three stacked circles, ink rim, red light and a small highlight up and to
        // the left, so their order matters.
        p.FillCircle(new Vector2(s - 30f, by), 6f, Ink);
        p.FillCircle(new Vector2(s - 30f, by), 4f, Lamp);
        p.FillCircle(new Vector2(s - 31.5f, by - 1.5f), 1.5f, White.WithAlpha(0.8f));
    }

    private static void PaintGlint(Painter p)
    {
        // A slanted band: its top edge runs from x 8 to 20 and its bottom edge from 0 to 12,
        // touching both sides of the 20-pixel picture.
        Span<Vector2> band = stackalloc Vector2[4];
        band[0] = new Vector2(8f, 0f);
        band[1] = new Vector2(20f, 0f);
        band[2] = new Vector2(12f, p.Height);
        band[3] = new Vector2(0f, p.Height);
        p.FillPolygon(band, White.WithAlpha(0.35f));
    }

    private static void PaintAqua(Painter p)
    {
        Span<Vector2> drop = stackalloc Vector2[24];
        var c = new Vector2(32f, 38f);
        for (int i = 0; i < drop.Length; i++)
        {
            // With 24 points the step is 15 degrees. The added 90 starts the outline at the bottom
            // of the drop, since angles run clockwise on screen.
            float a = i * (360f / drop.Length);
            float r = 19f;
            Vector2 q = c + Polar(a + 90f, r);

            // The upper half narrows to a point.
            if (q.Y < c.Y)
            {
                // Runs from 0 level with the centre to 1 at the top of the circle. The width
                // shrinks by 1 - up while the height stretches from 19 to 31. At up 0.5 a
                // half-width of 16.5 becomes 8.2 and the point sits 15.5 above the centre instead
                // of 9.5; at up 1 the tip lands on (32, 7). At up 0 nothing changes, so both
                // halves join without a step.
                float up = (c.Y - q.Y) / r;
                q = new Vector2(c.X + ((q.X - c.X) * (1f - up)), c.Y - (up * 31f));
            }

            drop[i] = q;
        }

        Outlined(p, drop, Paint.Radial(c + new Vector2(-4f, -4f), 26f, Color.FromHex(0x9EE6FF), Color.FromHex(0x1F7BFF)));
        p.FillEllipse(c + new Vector2(-7f, -4f), new Vector2(3.5f, 6f), White.WithAlpha(0.85f));
    }

    private static void PaintFlame(Painter p)
    {
        Span<Vector2> outer = stackalloc Vector2[]
        {
            new(32f, 4f), new(40f, 18f), new(47f, 12f), new(50f, 30f), new(54f, 42f), new(46f, 56f), new(32f, 60f),
            new(18f, 56f), new(10f, 42f), new(14f, 28f), new(20f, 14f), new(25f, 24f),
        };
        // The gradient runs from y 4 to y 60, the top and bottom points of the outline, so the
        // flame shows the full change of colour.
        Outlined(p, outer, Paint.Linear(new Vector2(0f, 4f), new Vector2(0f, 60f), Color.FromHex(0xFFB627), Color.FromHex(0xFF3D14)));
        Span<Vector2> inner = stackalloc Vector2[]
        {
            new(32f, 24f), new(38f, 36f), new(41f, 46f), new(32f, 54f), new(23f, 46f), new(27f, 34f),
        };
        // The inner flame gets no outline and is drawn last, so it reads as a bright core inside
        // the ink edge.
        p.FillPolygon(inner, Color.FromHex(0xFFF08A));
    }

    private static void PaintThunder(Painter p)
    {
        Span<Vector2> bolt = stackalloc Vector2[]
        {
            new(38f, 4f), new(14f, 36f), new(29f, 36f), new(22f, 60f), new(50f, 26f), new(35f, 26f), new(44f, 4f),
        };
        Outlined(p, bolt, Paint.Linear(new Vector2(0f, 4f), new Vector2(0f, 60f), Color.FromHex(0xFFF6A0), Color.FromHex(0xFFC800)));
    }

    private static void PaintShieldIcon(Painter p, Color ring, Color light, bool star)
    {
        Vector2 c = Centre(p);
        // The 26-pixel radius and 4-pixel outline reach 28 pixels from the centre, leaving a
        // 4-pixel margin in the 64-pixel icon.
        OutlinedCircle(p, c, 26f, Paint.Radial(c, 26f, light, ring));
        p.FillRing(c, 15f, 18f, Ink.WithAlpha(0.55f));
        if (star)
        {
            Span<Vector2> points = stackalloc Vector2[10];
            for (int i = 0; i < points.Length; i++)
            {
                // Ten points, 36 degrees apart, starting straight up at -90. Even ones lie at 13
                // pixels and odd ones at 5.5, which makes a five-pointed star.
                points[i] = c + Polar(-90f + (i * 36f), (i & 1) == 0 ? 13f : 5.5f);
            }

            Outlined(p, points, White, 2.5f);
        }
        else
        {
            p.FillCircle(c, 8f, White);
            p.Line(c + new Vector2(-12f, 0f), c + new Vector2(12f, 0f), 2.5f, White);
            p.Line(c + new Vector2(0f, -12f), c + new Vector2(0f, 12f), 2.5f, White);
        }

        // On this clockwise scale 180 is left and 270 is up, so a stroke from 200 to 240 degrees
        // sits at the upper left as a highlight.
        p.Line(c + Polar(200f, 21f), c + Polar(240f, 21f), 3f, White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Draws both sneakers from one outline. The fast one gets speed lines, a white sole and a
    /// stripe in the trim colour; the other uses trim for its sole and weight and a fixed grey for
    /// its stripe.
    /// </summary>
    private static void PaintSneaker(Painter p, Color body, Color trim, bool fast)
    {
        if (fast)
        {
            for (int i = 0; i < 3; i++)
            {
                // Three lines at y 22, 31 and 40, with lengths of 12, 10 and 8 pixels, all
                // starting at x 2 behind the heel.
                float y = 22f + (i * 9f);
                p.Line(new Vector2(2f, y), new Vector2(14f - (i * 2f), y), 3.5f, Color.FromHex(0xFFFFFF, 0.9f));
            }
        }

        Span<Vector2> shoe = stackalloc Vector2[]
        {
            new(18f, 16f), new(34f, 16f), new(36f, 28f), new(54f, 36f), new(60f, 44f), new(60f, 50f), new(16f, 50f),
        };
        Outlined(p, shoe, body);
        // The sole comes after the shoe because it has to cover the ink along the shoe's bottom
        // edge at y 50.
        p.FillRoundedRect(new RectF(14f, 48f, 48f, 9f), 4f, Ink);
        p.FillRoundedRect(new RectF(17f, 49.5f, 42f, 5.5f), 3f, fast ? White : trim);
        p.Line(new Vector2(24f, 34f), new Vector2(44f, 38f), 4f, fast ? trim : Color.FromHex(0x9AA1B2));
        p.Line(new Vector2(30f, 24f), new Vector2(34f, 31f), 2.5f, White.WithAlpha(0.85f));
        if (!fast)
        {
            // A weight chained to the heel.
            p.FillRoundedRect(new RectF(4f, 6f, 18f, 16f), 3f, Ink);
            p.FillRoundedRect(new RectF(6.5f, 8.5f, 13f, 11f), 2f, trim);
            // Drawn after the weight, running from its lower edge at y 22 down to the back of the
            // shoe.
            p.Line(new Vector2(13f, 22f), new Vector2(19f, 36f), 2.5f, Ink);
        }
    }

    private static void PaintTeleport(Painter p)
    {
        Vector2 c = Centre(p);
        OutlinedCircle(p, c, 27f, Paint.Radial(c, 27f, Color.FromHex(0xF2A6FF), Color.FromHex(0x9B30E8)));
        // The direction comes from the argument order: the upper arrow points right, and the lower
        // one swaps its ends to point left.
        Arrow(p, new Vector2(14f, 24f), new Vector2(50f, 24f));
        Arrow(p, new Vector2(50f, 40f), new Vector2(14f, 40f));
    }

    private static void Arrow(Painter p, Vector2 from, Vector2 to)
    {
        // The two ends must differ, because normalising a zero vector gives NaN and would spoil
        // every point below.
        Vector2 d = Vector2.Normalize(to - from);
        var side = new Vector2(-d.Y, d.X);
        // The shaft stops 6 pixels short of the tip so that its blunt end does not show beyond the
        // point. The head is 10 pixels deep, so the two still overlap by 4.
        p.Line(from, to - (d * 6f), 4f, White);
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = to;
        head[1] = to - (d * 10f) + (side * 7f);
        head[2] = to - (d * 10f) - (side * 7f);
        p.FillPolygon(head, White);
    }

    private static void PaintExtraLife(Painter p)
    {
        Span<Vector2> heart = stackalloc Vector2[32];
        var c = new Vector2(32f, 30f);
        for (int i = 0; i < heart.Length; i++)
        {
            float t = i * (MathF.Tau / heart.Length);
            // Raising to the power of 3 keeps the sine's sign, so the first half of the loop falls
            // to the right of the centre and the second half to the left, as much as 16 each way
            // before scaling.
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            // This formula has y pointing up, which is why it is negated below. At t 0 it gives 13
            // - 5 - 2 - 1 = 5, the notch 8 pixels above c after scaling by 1.6; at half a turn it
            // gives -17, the tip about 27 pixels below.
            float y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            heart[i] = c + new Vector2(x * 1.6f, -y * 1.6f);
        }

        Outlined(p, heart, Paint.Radial(c + new Vector2(-6f, -6f), 30f, Color.FromHex(0xFF9EB5), Color.FromHex(0xF0245C)));
        p.FillEllipse(c + new Vector2(-11f, -8f), new Vector2(4f, 6f), White.WithAlpha(0.8f));
    }

    private static void PaintKorvax(Painter p)
    {
        // The face sits 3 pixels below the middle to leave room for the horns, whose tips reach 31
        // pixels above c, to y 4.
        Vector2 c = Centre(p) + new Vector2(0f, 3f);

        // Horns first, so the head covers their roots.
        Span<Vector2> horn = stackalloc Vector2[3];
        horn[0] = c + new Vector2(-20f, -12f);
        horn[1] = c + new Vector2(-24f, -31f);
        horn[2] = c + new Vector2(-8f, -20f);
        Outlined(p, horn, Color.FromHex(0xE9E2D0), 3f);
        // The same three points with x negated give the mirrored right horn. Any change to one
        // horn has to be made to both.
        horn[0] = c + new Vector2(20f, -12f);
        horn[1] = c + new Vector2(24f, -31f);
        horn[2] = c + new Vector2(8f, -20f);
        Outlined(p, horn, Color.FromHex(0xE9E2D0), 3f);

        OutlinedCircle(p, c, 23f, Paint.Radial(c + new Vector2(-5f, -6f), 30f, Color.FromHex(0x8F4BD6), Color.FromHex(0x3A1763)));
        Span<Vector2> eye = stackalloc Vector2[3];
        eye[0] = c + new Vector2(-16f, -6f);
        eye[1] = c + new Vector2(-4f, -1f);
        eye[2] = c + new Vector2(-14f, 2f);
        p.FillPolygon(eye, Color.FromHex(0xFF2D3D));
        eye[0] = c + new Vector2(16f, -6f);
        eye[1] = c + new Vector2(4f, -1f);
        eye[2] = c + new Vector2(14f, 2f);
        p.FillPolygon(eye, Color.FromHex(0xFF2D3D));
        p.Line(c + new Vector2(-11f, 11f), c + new Vector2(11f, 11f), 3f, Ink);
        Span<Vector2> fang = stackalloc Vector2[3];
        // The step of 2 makes i exactly -1 and then 1, one fang on each side. Each hangs 6 pixels
        // from the mouth line, which is drawn first so that the fangs lie over it.
        for (int i = -1; i <= 1; i += 2)
        {
            fang[0] = c + new Vector2(i * 7f, 11f);
            fang[1] = c + new Vector2(i * 3f, 11f);
            fang[2] = c + new Vector2(i * 5f, 17f);
            p.FillPolygon(fang, White);
        }
    }

    private static void PaintProjectileGlow(Painter p)
    {
        Vector2 c = Centre(p);
        // Radius 46 ends 2 pixels inside the 96-pixel picture, whose centre is at 48. The smaller,
        // paler glow is added on top for a hot middle.
        p.Glow(c, 46f, Color.FromHex(0xFFB547), 1.6f);
        p.Glow(c, 30f, Color.FromHex(0xFFF3C4), 1.4f);
        p.StrokeCircle(c, 36f, 2f, White.WithAlpha(0.5f));
        for (int i = 0; i < 4; i++)
        {
            // Four small crosses at 45, 135, 225 and 315 degrees. The picture therefore looks the
            // same after a quarter turn, which the projectile's looping spin relies on.
            Vector2 at = c + Polar(45f + (i * 90f), 40f);
            p.Line(at - new Vector2(4f, 0f), at + new Vector2(4f, 0f), 2f, White);
            p.Line(at - new Vector2(0f, 4f), at + new Vector2(0f, 4f), 2f, White);
        }
    }

    /// <summary>A burst at <paramref name="t"/> (0 just lit, 1 almost gone).</summary>
    private static void PaintExplosion(Painter p, float t)
    {
        Vector2 c = Centre(p);
        // Falls from 1 to 0.15, so the last frame is faint but still visible. Meanwhile r grows
        // from 16 to 60, which keeps the burst's points inside the 64 pixels around the centre.
        float fade = 1f - (t * 0.85f);
        float r = 16f + (t * 44f);
        p.Glow(c, r * 1.25f, Color.FromHex(0xFF8A1F).WithAlpha(fade), 1.5f);
        Span<Vector2> burst = stackalloc Vector2[16];
        for (int i = 0; i < burst.Length; i++)
        {
            // Sixteen points, 22.5 degrees apart, alternate between the full radius and 0.62 of
            // it. The added t * 20 twists the burst by 20 degrees over its life.
            float a = (i * (360f / burst.Length)) + (t * 20f);
            burst[i] = c + Polar(a, (i & 1) == 0 ? r : r * 0.62f);
        }

        p.FillPolygon(burst, Color.FromHex(0xFFC02E).WithAlpha(fade));
        // The core grows more slowly than the burst: its radius goes from 8 at t 0 to 12 at t 1,
        // while r goes from 16 to 60.
        p.FillCircle(c, r * 0.5f * (1f - (t * 0.6f)), Color.FromHex(0xFFF6D0).WithAlpha(fade));
        // With five frames the smoke starts on the third, at t 0.5 with alpha 0.35. It halves to
        // 0.175 on the fourth and reaches zero on the last.
        if (t > 0.3f)
        {
            for (int i = 0; i < 6; i++)
            {
                Vector2 puff = c + Polar((i * 60f) + 15f, r * 0.9f);
                p.FillCircle(puff, 7f + (t * 8f), Color.FromHex(0x8C8696).WithAlpha(0.7f * (1f - t)));
            }
        }
    }

    private static void PaintMissile(Painter p)
    {
        float cy = p.Height * 0.5f;

        // Fins at the tail (left), body, then the nose cone (right).
        Span<Vector2> fin = stackalloc Vector2[4];
        fin[0] = new Vector2(10f, cy - 6f);
        fin[1] = new Vector2(4f, cy - 20f);
        fin[2] = new Vector2(22f, cy - 20f);
        fin[3] = new Vector2(32f, cy - 6f);
        Outlined(p, fin, Color.FromHex(0x2C2F3A), 3f);
        fin[0] = new Vector2(10f, cy + 6f);
        fin[1] = new Vector2(4f, cy + 20f);
        fin[2] = new Vector2(22f, cy + 20f);
        fin[3] = new Vector2(32f, cy + 6f);
        Outlined(p, fin, Color.FromHex(0x2C2F3A), 3f);

        // The body follows the fins so that it hides their roots, which end 6 pixels from the axis
        // while the body reaches 12.
        p.FillRoundedRect(new RectF(6f, cy - 12f, 68f, 24f), 10f, Ink);
        p.FillRoundedRect(new RectF(9f, cy - 9f, 62f, 18f), 8f, Paint.Linear(new Vector2(0f, cy - 9f), new Vector2(0f, cy + 9f), Color.FromHex(0xD4486A), MissileBody));
        p.FillRoundedRect(new RectF(36f, cy - 9f, 8f, 18f), 2f, Color.FromHex(0xFFD23F));
        Span<Vector2> nose = stackalloc Vector2[3];
        nose[0] = new Vector2(68f, cy - 11f);
        nose[1] = new Vector2(92f, cy);
        nose[2] = new Vector2(68f, cy + 11f);
        // Drawn after the body, whose rounded front end at x 74 disappears under the cone that
        // begins at x 68.
        Outlined(p, nose, Color.FromHex(0xC9CFDB), 3f);
        p.Line(new Vector2(14f, cy - 5f), new Vector2(64f, cy - 5f), 2f, White.WithAlpha(0.6f));
    }

    /// <summary>The thruster flame, long at 0, short at 1.</summary>
    private static void PaintThruster(Painter p, float t)
    {
        float cy = p.Height * 0.5f;
        // Goes from 34 down to 24 pixels, so in the 36-pixel frame the tip sits at x 2 or x 12.
        // The base stays on the right edge, where the sprite has its pivot.
        float length = 34f - (t * 10f);
        Span<Vector2> flame = stackalloc Vector2[3];
        flame[0] = new Vector2(p.Width, cy - 9f);
        flame[1] = new Vector2(p.Width - length, cy);
        flame[2] = new Vector2(p.Width, cy + 9f);
        p.FillPolygon(flame, Color.FromHex(0xFF7A1F));
        flame[0] = new Vector2(p.Width, cy - 5f);
        flame[1] = new Vector2(p.Width - (length * 0.6f), cy);
        flame[2] = new Vector2(p.Width, cy + 5f);
        p.FillPolygon(flame, Color.FromHex(0xFFF08A));
    }

    private static void PaintSmoke(Painter p)
    {
        Vector2 c = Centre(p);
        // One disc makes the puff, then a lighter one up and to the left and a darker one down and
        // to the right give it volume.
        p.FillCircle(c, 20f, Color.FromHex(0x9A94A6, 0.85f));
        p.FillCircle(c + new Vector2(-6f, -6f), 10f, Color.FromHex(0xC9C4D2, 0.9f));
        p.FillCircle(c + new Vector2(8f, 5f), 8f, Color.FromHex(0x7C7689, 0.6f));
    }

    private static void PaintReticle(Painter p)
    {
        Vector2 c = Centre(p);
        p.FillRing(c, 42f, 50f, Ink.WithAlpha(0.6f));
        // Narrower than the ink ring beneath by 1.5 pixels on both sides, which leaves a dark rim
        // around the red.
        p.FillRing(c, 43.5f, 48.5f, ReticleRed);
        for (int i = 0; i < 8; i++)
        {
            // Eight straight dashes, each covering 22 degrees of its 45-degree step, so the gaps
            // are 23 degrees.
            Vector2 a = c + Polar(i * 45f, 28f), b = c + Polar((i * 45f) + 22f, 28f);
            p.Line(a, b, 3f, ReticleRed);
        }

        for (int i = 0; i < 4; i++)
        {
            // A radius of 1 makes this a plain direction. The four ticks run from 36 to 60 pixels,
            // crossing the ring at 42 to 50 and staying within the 64-pixel half-width.
            Vector2 dir = Polar(i * 90f, 1f);
            p.Line(c + (dir * 36f), c + (dir * 60f), 7f, Ink.WithAlpha(0.6f));
            p.Line(c + (dir * 37f), c + (dir * 59f), 4f, ReticleRed);
        }

        p.FillCircle(c, 5f, ReticleRed);
    }

    /// <summary>The ring turning: full face at 0, edge-on at 2/3.</summary>
    private static void PaintRing(Painter p, float t)
    {
        Vector2 c = Centre(p);
        // Treats the turn as the cosine of 135 degrees times t. The four frames give 1, 0.71, the
        // floor of 0.16 and 0.71 again, 45 degrees apart, so the next step would be a half turn
        // that looks like the first frame and the loop closes smoothly. The floor keeps the
        // edge-on ring from vanishing.
        float squash = MathF.Max(0.16f, MathF.Abs(MathF.Cos(t * MathF.PI * 0.75f)));
        // Outer loop one way, inner loop back the other, both closed on themselves, filled even-odd.
        const int Loop = 33;
        Span<Vector2> ring = stackalloc Vector2[Loop * 2];
        for (int i = 0; i < Loop; i++)
        {
            // Loop - 1 makes 32 steps of 11.25 degrees, and the 33rd point repeats the first. Both
            // loops thus begin and end on the right, so the two seams joining them run along the
            // same line and enclose no area.
            Vector2 u = Polar(i * (360f / (Loop - 1)), 1f);
            ring[i] = c + new Vector2(u.X * 20f * squash, u.Y * 20f);
            ring[Loop + i] = c + new Vector2(u.X * 12f * squash, -u.Y * 12f);
        }

        p.FillPolygon(ring, Paint.Linear(new Vector2(0f, 4f), new Vector2(0f, 44f), RingLight, RingGold), FillRule.EvenOdd);
        // The highlight's x offsets are squashed like the ring's, so it stays on the band as the
        // ring narrows.
        p.Line(c + new Vector2(-8f * squash, -16f), c + new Vector2(-14f * squash, -9f), 2.5f, White.WithAlpha(0.85f));
    }

    /// <summary>A twinkle that grows to its full size at the middle frames and shrinks away.</summary>
    private static void PaintSparkle(Painter p, float t)
    {
        Vector2 c = Centre(p);
        // The four frames come out at about 24, 29, 15 and 10 pixels. Without the Min, the sum
        // would reach 1.25 on the last frame, the sine would turn negative and the size would drop
        // below zero.
        float size = 10f + (20f * MathF.Sin(MathF.PI * MathF.Min(1f, 0.25f + t)));
        p.Glow(c, size * 1.2f, RingLight.WithAlpha(0.8f), 2f);
        // Starts with a point straight up and turns 45 degrees by the last frame.
        p.FillStar(c, 4, size, size * 0.25f, White, -90f + (t * 45f));
    }
}

/*
 * Turns a look and a pose into filled polygons and lines on a painter. Each Paint call makes a
 * short-lived instance that fixes the origin and rotation once, then PaintAll layers the figure
 * back to front, so later shapes hide the bases of earlier ones. The feature methods describe
 * shapes in local coordinates and hand them to a few primitives, which send the points through
 * Map. The polygon primitives share one point buffer, so each must fill its polygon before the
 * next one starts.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// Paints one character figure: a round outlined body, the kind's silhouette features, a face
/// that reads at forty screen pixels, and arms and feet when standing. All shapes are described
/// in body-local pixels (origin at the body's centre, y down, facing right) and pass through the
/// pose's scale, squash, rotation and bob, so the same description serves every frame.
/// </summary>
internal sealed class FigurePainter
{
    /// <summary>The body's radius in local pixels.</summary>
    public const float BodyRadius = 30f;

    private const float OutlineWidth = 3f;
    /// <summary>
    /// This is both the corner count of a blob and the size of the shared buffer. Band needs 34
    /// slots, so a value below that would overrun the array there.
    /// </summary>
    private const int BlobPoints = 36;

    private static readonly Color Sclera = Color.FromHex(0xFFFFFF);
    private static readonly Color Mouth = Color.FromHex(0x5A1020);
    private static readonly Color Tongue = Color.FromHex(0xFF7A8A);
    private static readonly Color Spark = Color.FromHex(0xFFF04A);
    private static readonly Color Beak = Color.FromHex(0xF2C230);

    private readonly Painter _p;
    private readonly CharacterLook _look;
    private readonly FigurePose _pose;
    private readonly Vector2 _origin;
    private readonly float _cos;
    private readonly float _sin;
    /// <summary>
    /// Scratch space that each polygon helper overwrites from index 0; nothing in it outlives the
    /// fill that follows.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[BlobPoints];

    private FigurePainter(Painter painter, CharacterLook look, FigurePose pose, Vector2 origin)
    {
        _p = painter;
        _look = look;
        _pose = pose;
        // Bob is subtracted because y grows downward. It is added after scaling, so a bob of 4
        // raises the figure 4 painter pixels at any scale.
        _origin = origin + new Vector2(0f, -pose.Bob);
        float radians = pose.Rotation * MathF.PI / 180f;
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);
    }

    /// <summary>Paints the figure with its body centred at <paramref name="origin"/> (painter pixels).</summary>
    public static void Paint(Painter painter, CharacterLook look, FigurePose pose, Vector2 origin) =>
        new FigurePainter(painter, look, pose, origin).PaintAll();

    /// <summary>
    /// The ball is 32 pixels in radius instead of 30. Ears, quills and other features measured from
    /// R move outward with it, while feet and hands use BodyRadius because a ball shows neither.
    /// </summary>
    private float R => _pose.Ball ? BodyRadius + 2f : BodyRadius;

    private void PaintAll()
    {
        // The glow bypasses Map, so its radius is scaled by hand, and squash and rotation leave it
        // alone. It goes first to stay behind the figure.
        if (_pose.Sparks)
        {
            _p.Glow(_origin, 64f * _pose.Scale, Spark.WithAlpha(0.75f), 1.4f);
        }

        // Ears, quills and feathers start inside the body's edge, so they must be painted before
        // the body disc that covers their roots.
        PaintBackFeatures();
        if (!_pose.Ball && !_pose.HeadOnly)
        {
            PaintFeet();
        }

        OutlinedBlob(Vector2.Zero, R, R, 0f, _look.Body);
        if (_pose.Ball)
        {
            // The swirl turns with the figure, so the rolling frames visibly spin.
            Arc(Vector2.Zero, R - 9f, 200f, 320f, 5f, _look.Highlight);
            Arc(Vector2.Zero, R - 9f, 20f, 80f, 4f, _look.Highlight.WithAlpha(0.8f));
        }
        else
        {
            Blob(new Vector2(-12f, -14f), 7f, 4f, -35f, _look.Highlight.WithAlpha(0.7f));
        }

        if (!_pose.HeadOnly && !_pose.Ball)
        {
            Blob(new Vector2(2f, 18f), 15f, 9f, 0f, _look.Belly);
        }

        // The muzzle overlaps the top of the belly patch and carries the mouth, so it comes after
        // the one and before the other. Balls and lone heads get it too.
        OutlinedBlob(new Vector2(11f, 7f), 16f, 12f, 0f, _look.Belly, 2f);
        PaintFrontFeatures();
        PaintFace();
        if (!_pose.Ball && !_pose.HeadOnly)
        {
            PaintArms();
        }

        if (_pose.Sparks)
        {
            PaintSparks();
        }
    }

    private void PaintBackFeatures()
    {
        float r = R;
        // A horned shell has no case here because its cap and horn lie wholly on top of the body.
        // Long ears appear in both feature passes: the ears behind, the bow in front.
        switch (_look.Silhouette)
        {
            case CharacterSilhouette.Quills:
                Quill(200f, r);
                Quill(235f, r);
                Quill(268f, r);
                break;
            case CharacterSilhouette.RoundEars:
                OutlinedBlob(Polar(232f, r - 2f), 12f, 12f, 0f, _look.Body);
                Blob(Polar(232f, r - 2f), 6.5f, 6.5f, 0f, _look.Accent);
                OutlinedBlob(Polar(300f, r - 2f), 12f, 12f, 0f, _look.Body);
                Blob(Polar(300f, r - 2f), 6.5f, 6.5f, 0f, _look.Accent);
                break;
            case CharacterSilhouette.PointedEars:
                Ear(242f, r, 26f, 13f);
                Ear(300f, r, 26f, 13f);
                break;
            case CharacterSilhouette.LongEars:
                LongEar(250f, r);
                LongEar(292f, r);
                break;
            case CharacterSilhouette.FeatherCrest:
                Feather(244f, r, 15f);
                Feather(268f, r, 19f);
                Feather(292f, r, 15f);
                break;
        }
    }

    private void PaintFrontFeatures()
    {
        float r = R;
        switch (_look.Silhouette)
        {
            case CharacterSilhouette.HornShell:
                // A plated cap over the crown, then a short horn at the brow.
                Band(r - 9f, r + 4f, 190f, 350f, _look.Accent);
                // Draws four seams, at 222, 254, 286 and 318 degrees; the next step, 350, fails
                // the test. Each stops one pixel short of the cap's inner and outer edges.
                for (float a = 222f; a < 340f; a += 32f)
                {
                    Line(Polar(a, r - 8f), Polar(a, r + 3f), 2f, _look.Outline);
                }

                Triangle(Polar(306f, r - 4f), Polar(326f, r - 4f), Polar(318f, r + 17f), _look.Belly);
                break;
            case CharacterSilhouette.LongEars:
                // The bow sits at 271 degrees, midway between the ears at 250 and 292. Its loops
                // mirror each other, 9 and 16 degrees to either side of the knot.
                Blob(Polar(271f, r - 3f), 5f, 5f, 0f, _look.Accent);
                Triangle(Polar(271f, r - 3f), Polar(262f, r + 6f), Polar(255f, r - 6f), _look.Accent);
                Triangle(Polar(271f, r - 3f), Polar(280f, r + 6f), Polar(287f, r - 6f), _look.Accent);
                break;
        }

        if (_look.Silhouette == CharacterSilhouette.FeatherCrest)
        {
            Triangle(new Vector2(20f, -1f), new Vector2(20f, 9f), new Vector2(34f, 5f), Beak);
        }
        else
        {
            // The nose is already in the outline colour, so a zero outline skips a second,
            // pointless ring.
            OutlinedBlob(new Vector2(24f, 2f), 4.5f, 3.5f, 0f, _look.Outline, 0f);
        }
    }

    private void PaintFace()
    {
        // The eyes centre on x 9, not 0, which makes the round head look to the right.
        var left = new Vector2(2f, -9f);
        var right = new Vector2(16f, -9f);
        switch (_pose.Face)
        {
            case FaceKind.Blink:
                Line(left + new Vector2(-5f, 1f), left + new Vector2(5f, 1f), 2.5f, _look.Outline);
                Line(right + new Vector2(-5f, 1f), right + new Vector2(5f, 1f), 2.5f, _look.Outline);
                Smile();
                break;
            case FaceKind.Grin:
                Eye(left, 6f, 8f, 3.2f);
                Eye(right, 6f, 8f, 3.2f);
                OpenMouth(8f, 6f);
                break;
            case FaceKind.Hurt:
                Chevron(left, 1f);
                Chevron(right, -1f);
                OutlinedBlob(new Vector2(13f, 14f), 3f, 4f, 0f, Mouth, 1.5f);
                break;
            case FaceKind.Dead:
                Cross(left);
                Cross(right);
                Line(new Vector2(6f, 14f), new Vector2(10f, 12f), 2f, _look.Outline);
                Line(new Vector2(10f, 12f), new Vector2(14f, 15f), 2f, _look.Outline);
                Line(new Vector2(14f, 15f), new Vector2(19f, 12f), 2f, _look.Outline);
                break;
            case FaceKind.Happy:
                HappyEye(left);
                HappyEye(right);
                OpenMouth(9f, 7f);
                break;
            case FaceKind.Sad:
                Eye(left, 6f, 8f, 3.2f);
                Eye(right, 6f, 8f, 3.2f);
                // Lids in the body colour are laid over the finished eyes. Each spans y -18 to -10
                // at its centre, hiding about the upper half of an eye that spans -17 to -1.
                Blob(left + new Vector2(0f, -5f), 7f, 4f, 10f, _look.Body);
                Blob(right + new Vector2(0f, -5f), 7f, 4f, -10f, _look.Body);
                // Angles 215 to 325 pass through 270, which is up, so the arc bends into a frown;
                // Smile passes through 90 instead.
                Arc(new Vector2(12f, 19f), 6f, 215f, 325f, 2.2f, _look.Outline);
                break;
            case FaceKind.Shock:
                Eye(left, 7f, 9f, 1.6f);
                Eye(right, 7f, 9f, 1.6f);
                Line(new Vector2(6f, 13f), new Vector2(9f, 10f), 2f, _look.Outline);
                Line(new Vector2(9f, 10f), new Vector2(12f, 14f), 2f, _look.Outline);
                Line(new Vector2(12f, 14f), new Vector2(15f, 10f), 2f, _look.Outline);
                Line(new Vector2(15f, 10f), new Vector2(18f, 13f), 2f, _look.Outline);
                break;
            default:
                Eye(left, 6f, 8f, 3.2f);
                Eye(right, 6f, 8f, 3.2f);
                Smile();
                break;
        }
    }

    /// <summary>
    /// Feet are painted before the body, which covers their tops. They sit almost on the squash
    /// pivot, so a squash of 0.8 only moves their centres from y 31 to 30.8.
    /// </summary>
    private void PaintFeet()
    {
        OutlinedBlob(new Vector2(-11f, BodyRadius + 1f), 10f, 5.5f, 0f, _look.Accent);
        OutlinedBlob(new Vector2(13f, BodyRadius + 1f), 11f, 5.5f, 0f, _look.Accent);
    }

    private void PaintArms()
    {
        // ArmPose.None matches no case and so draws no hands.
        switch (_pose.Arms)
        {
            case ArmPose.Wave:
                Hand(new Vector2(-BodyRadius + 1f, 12f));
                Hand(new Vector2(BodyRadius + 6f, -18f));
                break;
            case ArmPose.BothUp:
                Hand(new Vector2(-BodyRadius - 5f, -20f));
                Hand(new Vector2(BodyRadius + 5f, -20f));
                break;
            case ArmPose.Down:
                Hand(new Vector2(-BodyRadius + 1f, 12f));
                Hand(new Vector2(BodyRadius - 1f, 13f));
                break;
        }
    }

    private void PaintSparks()
    {
        for (int i = 0; i < 4; i++)
        {
            // Four bolts start on the diagonals, at 45, 135, 225 and 315 degrees. Each zigzags by
            // swinging its angle 8 forward, 4 back and 6 forward while the radius grows from R + 4
            // to R + 24.
            float a = 45f + (i * 90f);
            Vector2 a0 = Polar(a, R + 4f), a1 = Polar(a + 8f, R + 12f), a2 = Polar(a - 4f, R + 16f), a3 = Polar(a + 6f, R + 24f);
            Line(a0, a1, 3f, Spark);
            Line(a1, a2, 3f, Spark);
            Line(a2, a3, 3f, Spark);
        }
    }

    private void Eye(Vector2 c, float rx, float ry, float pupil)
    {
        OutlinedBlob(c, rx, ry, 0f, Sclera, 1.5f);
        Blob(c + new Vector2(1.6f, 1f), pupil, pupil * 1.15f, 0f, _look.Eye);
        // Only pupils wider than 2 get a glint, so the shocked face, with 1.6, keeps bare dots.
        if (pupil > 2f)
        {
            Blob(c + new Vector2(2.4f, 0f), pupil * 0.35f, pupil * 0.35f, 0f, Sclera);
        }
    }

    private void HappyEye(Vector2 c)
    {
        Line(c + new Vector2(-5f, 2f), c + new Vector2(0f, -3f), 2.6f, _look.Outline);
        Line(c + new Vector2(0f, -3f), c + new Vector2(5f, 2f), 2.6f, _look.Outline);
    }

    /// <summary>
    /// The tip lies at 4 * side from the centre: side 1 points right and -1 points left, so a hurt
    /// pair of eyes points inward.
    /// </summary>
    private void Chevron(Vector2 c, float side)
    {
        Line(c + new Vector2(-4f * side, -4f), c + new Vector2(4f * side, 0f), 2.6f, _look.Outline);
        Line(c + new Vector2(4f * side, 0f), c + new Vector2(-4f * side, 4f), 2.6f, _look.Outline);
    }

    private void Cross(Vector2 c)
    {
        Line(c + new Vector2(-4f, -4f), c + new Vector2(4f, 4f), 2.6f, _look.Outline);
        Line(c + new Vector2(4f, -4f), c + new Vector2(-4f, 4f), 2.6f, _look.Outline);
    }

    private void Smile() => Arc(new Vector2(13f, 7f), 7f, 30f, 150f, 2.2f, _look.Outline);

    private void OpenMouth(float rx, float ry)
    {
        var c = new Vector2(13f, 10f);
        int n = 0;
        // Sine is positive over half a turn, and y grows downward, so the 13 points form a bowl
        // with a flat top. With radii 8 and 6 it runs from (21, 10) through (13, 16) to (5, 10).
        for (int i = 0; i <= 12; i++)
        {
            float a = i * MathF.PI / 12f;
            _points[n++] = Map(c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }

        _p.FillPolygon(_points.AsSpan(0, n), Mouth);
        Blob(c + new Vector2(0f, ry * 0.6f), rx * 0.45f, ry * 0.3f, 0f, Tongue);
    }

    private void Hand(Vector2 c)
    {
        OutlinedBlob(c, 6.5f, 6.5f, 0f, _look.Belly, 2f);
    }

    private void Quill(float angle, float r)
    {
        // The tip trails the base by 26 degrees, which sweeps the quill back. A quill at 200 has
        // its base at 183 and 217 and its tip at 174.
        Vector2 b0 = Polar(angle - 17f, r - 6f), b1 = Polar(angle + 17f, r - 6f), tip = Polar(angle - 26f, r + 25f);
        OutlinedTriangle(b0, b1, tip, _look.Body);
        Line(Polar(angle, r - 2f), Polar(angle - 20f, r + 14f), 2.5f, _look.Highlight);
    }

    private void Ear(float angle, float r, float length, float halfWidthDegrees)
    {
        Vector2 b0 = Polar(angle - halfWidthDegrees, r - 5f), b1 = Polar(angle + halfWidthDegrees, r - 5f), tip = Polar(angle, r + length);
        OutlinedTriangle(b0, b1, tip, _look.Body);
        Triangle(Polar(angle - (halfWidthDegrees * 0.55f), r - 1f), Polar(angle + (halfWidthDegrees * 0.55f), r - 1f), Polar(angle, r + (length * 0.7f)), _look.Belly);
    }

    private void LongEar(float angle, float r)
    {
        Vector2 c = Polar(angle, r + 14f);
        // Adding 90 degrees turns the blob's long axis onto the radius, so the ear points away
        // from the body. It reaches from r - 9 to r + 37, rooted well inside the disc.
        OutlinedBlob(c, 8f, 23f, angle + 90f, _look.Body);
        Blob(Polar(angle, r + 15f), 4f, 16f, angle + 90f, _look.Belly);
    }

    private void Feather(float angle, float r, float length)
    {
        // Length is the half-axis, not the full feather: 15 gives a span from r - 6.75 to r +
        // 23.25.
        OutlinedBlob(Polar(angle, r + (length * 0.55f)), 6f, length, angle + 90f, _look.Accent);
        Line(Polar(angle, r), Polar(angle, r + (length * 1.3f)), 1.5f, _look.Outline);
    }

    private void Band(float inner, float outer, float from, float to, Color color)
    {
        int n = 0;
        const int steps = 16;
        // Points run along the outer edge and then back along the inner one, so the loop closes
        // without crossing itself. Seventeen points each way make 34.
        for (int i = 0; i <= steps; i++)
        {
            _points[n++] = Map(Polar(from + ((to - from) * i / steps), outer + OutlineWidth));
        }

        for (int i = steps; i >= 0; i--)
        {
            _points[n++] = Map(Polar(from + ((to - from) * i / steps), inner - OutlineWidth));
        }

        _p.FillPolygon(_points.AsSpan(0, n), _look.Outline);
        // The outline has been filled, so the buffer can be reused for the coloured band, inset by
        // 2 degrees at each end. A cap from 190 to 350 is therefore coloured from 192 to 348.
        n = 0;
        for (int i = 0; i <= steps; i++)
        {
            _points[n++] = Map(Polar(from + 2f + ((to - from - 4f) * i / steps), outer));
        }

        for (int i = steps; i >= 0; i--)
        {
            _points[n++] = Map(Polar(from + 2f + ((to - from - 4f) * i / steps), inner));
        }

        _p.FillPolygon(_points.AsSpan(0, n), color);
    }

    private void Arc(Vector2 c, float radius, float from, float to, float thickness, Color color)
    {
        const float step = 10f;
        Vector2 previous = c + Polar(from, radius);
        // The extra half step keeps float rounding from losing the last segment, and Min stops it
        // overshooting. A remainder above 5 degrees gets a shorter segment; a smaller one is not
        // drawn.
        for (float a = from + step; a < to + (step * 0.5f); a += step)
        {
            Vector2 next = c + Polar(MathF.Min(a, to), radius);
            Line(previous, next, thickness, color);
            previous = next;
        }
    }

    private void OutlinedBlob(Vector2 c, float rx, float ry, float angle, Color fill, float outline = OutlineWidth)
    {
        // The border is a larger blob underneath, so the fill must follow it.
        if (outline > 0f)
        {
            Blob(c, rx + outline, ry + outline, angle, _look.Outline);
        }

        Blob(c, rx, ry, angle, fill);
    }

    private void Blob(Vector2 c, float rx, float ry, float angle, Color fill)
    {
        float radians = angle * MathF.PI / 180f;
        float ca = MathF.Cos(radians), sa = MathF.Sin(radians);
        for (int i = 0; i < BlobPoints; i++)
        {
            float t = i * 2f * MathF.PI / BlobPoints;
            float x = MathF.Cos(t) * rx, y = MathF.Sin(t) * ry;
            // The blob turns about its own centre here; Map then applies the pose's rotation to
            // the whole figure.
            _points[i] = Map(c + new Vector2((x * ca) - (y * sa), (x * sa) + (y * ca)));
        }

        _p.FillPolygon(_points.AsSpan(0, BlobPoints), fill);
    }

    private void OutlinedTriangle(Vector2 a, Vector2 b, Vector2 c, Color fill)
    {
        Vector2 centre = (a + b + c) / 3f;
        Triangle(Grow(a, centre), Grow(b, centre), Grow(c, centre), _look.Outline);
        Triangle(a, b, c, fill);
    }

    /// <summary>
    /// Pushes a corner 4.8 pixels away from the centroid. Edges move less than corners, by half in
    /// an equilateral triangle, hence the factor above 1. A corner on the centroid has no
    /// direction, so it is returned unchanged rather than divided by zero.
    /// </summary>
    private static Vector2 Grow(Vector2 p, Vector2 centre)
    {
        Vector2 d = p - centre;
        float length = d.Length();
        return length > 0.001f ? p + (d / length * (OutlineWidth * 1.6f)) : p;
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Color fill)
    {
        _points[0] = Map(a);
        _points[1] = Map(b);
        _points[2] = Map(c);
        _p.FillPolygon(_points.AsSpan(0, 3), fill);
    }

    /// <summary>
    /// Thickness is a plain number that Map never sees, so it is scaled here; squash does not thin
    /// it.
    /// </summary>
    private void Line(Vector2 a, Vector2 b, float thickness, Color color) =>
        _p.Line(Map(a), Map(b), thickness * _pose.Scale, color);

    /// <summary>A point at <paramref name="degrees"/> (0 right, 90 down) and <paramref name="radius"/> from the body's centre.</summary>
    private static Vector2 Polar(float degrees, float radius)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius);
    }

    /// <summary>Body-local pixels to painter pixels: scale, squash (about the feet), rotation, then placement.</summary>
    private Vector2 Map(Vector2 local)
    {
        // Squash works about y 30, so at 0.8 the feet stay at 30 while the crown drops from -30 to
        // -18. It has to precede rotation, or a turned figure would be flattened along the
        // screen's axis instead of its own.
        float x = local.X * _pose.Scale;
        float y = (((local.Y - BodyRadius) * _pose.Squash) + BodyRadius) * _pose.Scale;
        return _origin + new Vector2((x * _cos) - (y * _sin), (x * _sin) + (y * _cos));
    }
}

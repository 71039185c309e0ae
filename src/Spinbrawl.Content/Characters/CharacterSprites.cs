/*
 * Paints all the artwork of one character kind into a single atlas and exposes the results as
 * sprite arrays and single sprites. Paint registers each picture under a name, builds the atlas,
 * and only then calls the private constructor, which fetches the sprites back by those names. The
 * poses are chosen here, while FigurePainter does the drawing. CharacterAnimators turns the frame
 * arrays into clips, so array lengths and frame order matter there too.
 */
using System.Numerics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// Every sprite of one kind, painted once into one atlas: the frames of each animation, the
/// two menu portraits and the life icon.
/// </summary>
public sealed class CharacterSprites
{
    /// <summary>Texture pixels per world unit: the body is 1.2 units across, about 48 screen pixels in the arena at 720 lines.</summary>
    public const float PixelsPerUnit = 50f;

    /// <summary>The body's radius in world units, outline included: the size of the ball collider.</summary>
    public const float BodyRadiusUnits = (FigurePainter.BodyRadius + 2f) / PixelsPerUnit;

    public const int FrameSize = 128;
    /// <summary>
    /// Eight frames make 45 degree steps. CharacterAnimators multiplies its frame rate by this
    /// constant, so changing it alters smoothness but not the turning speed.
    /// </summary>
    public const int RollingFrames = 8;

    private const int IconSize = 48;
    private static readonly Color Gold = Color.FromHex(0xFFD23F);

    private CharacterSprites(CharacterLook look, Atlas atlas)
    {
        Look = look;
        // Must be assigned before the first Frames call, because Frames reads this property.
        Atlas = atlas;
        // Names and counts must match what Paint adds: this call asks for idle-0, idle-1 and
        // idle-2.
        Idle = Frames("idle", 3);
        Intro = Frames("intro", 2);
        Rolling = Frames("rolling", RollingFrames);
        Hurt = Frames("hurt", 2);
        Death = Frames("death", 2);
        Victory = Frames("victory", 2);
        Electrified = Frames("electrified", 2);
        BounceUp = Frames("bounceup", 2);
        Defeated = Frames("defeated", 1);
        Portrait = atlas.Get("portrait");
        PortraitSelected = atlas.Get("portrait-selected");
        LifeIcon = atlas.Get("life-icon");
    }

    public CharacterLook Look { get; }

    public Atlas Atlas { get; }

    public Sprite[] Idle { get; }

    public Sprite[] Intro { get; }

    public Sprite[] Rolling { get; }

    public Sprite[] Hurt { get; }

    public Sprite[] Death { get; }

    public Sprite[] Victory { get; }

    public Sprite[] Electrified { get; }

    public Sprite[] BounceUp { get; }

    public Sprite[] Defeated { get; }

    public Sprite Portrait { get; }

    public Sprite PortraitSelected { get; }

    public Sprite LifeIcon { get; }

    public static CharacterSprites Paint(CharacterLook look)
    {
        var atlas = new AtlasBuilder("character-" + look.DisplayName.ToLowerInvariant());
        Figure(atlas, look, "idle-0", new FigurePose(FaceKind.Normal, ArmPose.Down));
        Figure(atlas, look, "idle-1", new FigurePose(FaceKind.Normal, ArmPose.Down, Bob: 2f, Squash: 0.97f));
        // The idle clip plays frames 0, 1, 0, 2, so this blink shows once in every four steps.
        Figure(atlas, look, "idle-2", new FigurePose(FaceKind.Blink, ArmPose.Down));
        Figure(atlas, look, "intro-0", new FigurePose(FaceKind.Grin, ArmPose.Wave));
        Figure(atlas, look, "intro-1", new FigurePose(FaceKind.Grin, ArmPose.Wave, Rotation: -6f, Bob: 3f));

        // Clockwise turns: a ball rolling to the right, as the sprite faces by default.
        for (int i = 0; i < RollingFrames; i++)
        {
            // Angles run 0, 45, up to 315. A frame at 360 would repeat frame 0 and make the loop
            // stutter.
            Figure(atlas, look, $"rolling-{i}", new FigurePose(FaceKind.Normal, ArmPose.None, Rotation: i * 360f / RollingFrames, Ball: true), ball: true);
        }

        Figure(atlas, look, "hurt-0", new FigurePose(FaceKind.Hurt, ArmPose.BothUp, Rotation: -14f));
        Figure(atlas, look, "hurt-1", new FigurePose(FaceKind.Hurt, ArmPose.BothUp, Rotation: -6f, Bob: 2f));
        // The two death frames rock 12 degrees either side of upside down. Here the ball argument
        // only centres the figure in its frame; the pose itself is not a ball, so feet and arms
        // are still painted.
        Figure(atlas, look, "death-0", new FigurePose(FaceKind.Dead, ArmPose.BothUp, Rotation: 168f), ball: true);
        Figure(atlas, look, "death-1", new FigurePose(FaceKind.Dead, ArmPose.BothUp, Rotation: 192f), ball: true);
        Figure(atlas, look, "victory-0", new FigurePose(FaceKind.Happy, ArmPose.BothUp));
        Figure(atlas, look, "victory-1", new FigurePose(FaceKind.Happy, ArmPose.BothUp, Bob: 5f));
        Figure(atlas, look, "electrified-0", new FigurePose(FaceKind.Shock, ArmPose.BothUp, Sparks: true));
        Figure(atlas, look, "electrified-1", new FigurePose(FaceKind.Shock, ArmPose.BothUp, Bob: 2f));
        Figure(atlas, look, "bounceup-0", new FigurePose(FaceKind.Grin, ArmPose.BothUp, Squash: 0.82f));
        Figure(atlas, look, "bounceup-1", new FigurePose(FaceKind.Grin, ArmPose.BothUp, Bob: 6f, Squash: 1.08f));
        Figure(atlas, look, "defeated-0", new FigurePose(FaceKind.Sad, ArmPose.Down, Squash: 0.9f, Rotation: 8f));
        atlas.Add("portrait", FrameSize, FrameSize, p => PaintPortrait(p, look, selected: false), null, PixelsPerUnit);
        atlas.Add("portrait-selected", FrameSize, FrameSize, p => PaintPortrait(p, look, selected: true), null, PixelsPerUnit);
        atlas.Add("life-icon", IconSize, IconSize, p => PaintLifeIcon(p, look), null, PixelsPerUnit);
        return new CharacterSprites(look, atlas.Build());
    }

    /// <summary>
    /// With the lower origin (64, 70), long ears reaching about 66 pixels above the centre at scale
    /// and squash 1 still fit under the frame's top edge; from (64, 64) they would be cut off.
    /// Balls and the overturned death figures use the exact centre, so that turning does not shift
    /// them within the frame.
    /// </summary>
    private static void Figure(AtlasBuilder atlas, CharacterLook look, string name, FigurePose pose, bool ball = false)
    {
        // Standing figures sit a little low so that ears and crests fit above them.
        var origin = new Vector2(FrameSize * 0.5f, ball ? FrameSize * 0.5f : (FrameSize * 0.5f) + 6f);
        atlas.Add(name, FrameSize, FrameSize, p => FigurePainter.Paint(p, look, pose, origin), null, PixelsPerUnit);
    }

    /// <summary>
    /// Layers go from back to front: glow, dark disc, coloured disc, gold ring, head. The ring
    /// starts at the coloured disc's edge (54) and reaches 60, so when selected it hides the dark
    /// rim that otherwise shows between 54 and 58.
    /// </summary>
    private static void PaintPortrait(Painter p, CharacterLook look, bool selected)
    {
        var centre = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        if (selected)
        {
            p.Glow(centre, 64f, Gold.WithAlpha(0.9f), 1.5f);
        }

        p.FillCircle(centre, 58f, look.Outline);
        // The type name is fully qualified because plain Paint would mean this class's own method.
        p.FillCircle(centre, 54f, Spinbrawl.Engine.Rendering.Painting.Paint.Radial(centre, 54f, Color.Lerp(look.Accent, Color.White, 0.35f), look.Accent));
        if (selected)
        {
            p.FillRing(centre, 54f, 60f, Gold);
        }

        // HeadOnly leaves out feet, arms and belly patch. The shift left and down makes room for
        // ears above and the muzzle on the right.
        FigurePainter.Paint(p, look, new FigurePose(selected ? FaceKind.Grin : FaceKind.Normal, ArmPose.None, Scale: 0.95f, HeadOnly: true), centre + new Vector2(-5f, 10f));
    }

    /// <summary>
    /// In the 48 pixel icon the centre is at 24, so the disc of radius 23 leaves a one pixel
    /// margin. Scale 0.5 turns the body's radius of 30 into 15.
    /// </summary>
    private static void PaintLifeIcon(Painter p, CharacterLook look)
    {
        var centre = new Vector2(p.Width * 0.5f, p.Height * 0.5f);
        p.FillCircle(centre, 23f, look.Outline);
        p.FillCircle(centre, 21f, look.Accent);
        FigurePainter.Paint(p, look, new FigurePose(FaceKind.Normal, ArmPose.None, Scale: 0.5f, HeadOnly: true), centre + new Vector2(-2f, 5f));
    }

    private Sprite[] Frames(string name, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            frames[i] = Atlas.Get($"{name}-{i}");
        }

        return frames;
    }
}

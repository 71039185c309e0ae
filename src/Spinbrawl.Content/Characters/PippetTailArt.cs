using System.Numerics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// Pippet's tail, an accessory drawn apart from the body: a fluffy two-tone brush that wags while
/// the character stands and streams out straight behind it while it rolls, with the tail's two
/// animator states.
/// </summary>
public sealed class PippetTailArt
{
    public const string IdleState = "Pippet_Type1_Idle";
    public const string RollingState = "Pippet_Type2B_JumpingRolling_Diagonal";

    private const int Size = 96;

    private PippetTailArt(Atlas atlas)
    {
        Atlas = atlas;
        Idle = [atlas.Get("tail-idle-0"), atlas.Get("tail-idle-1")];
        Rolling = [atlas.Get("tail-rolling-0"), atlas.Get("tail-rolling-1")];
        var controller = new AnimatorController("PippetTail");
        AnimatorState idle = controller.AddState(IdleState, AnimationClip.FromFrames("PippetTail_Idle", 4f, true, Idle));
        controller.AddState(RollingState, AnimationClip.FromFrames("PippetTail_Rolling", 12f, true, Rolling));
        controller.BaseLayer.DefaultState = idle;
        Controller = controller;
    }

    public Atlas Atlas { get; }

    public Sprite[] Idle { get; }

    public Sprite[] Rolling { get; }

    public AnimatorController Controller { get; }

    public static PippetTailArt Paint(CharacterLook look)
    {
        var atlas = new AtlasBuilder("pippet-tail");

        // Pivot at the tail's root on the right edge, where it meets the body; the brush points left.
        var pivot = new Vector2(0.85f, 0.5f);
        atlas.Add("tail-idle-0", Size, Size, p => Brush(p, look, bend: -18f, stretch: 1f), pivot, CharacterSprites.PixelsPerUnit);
        atlas.Add("tail-idle-1", Size, Size, p => Brush(p, look, bend: 8f, stretch: 1f), pivot, CharacterSprites.PixelsPerUnit);
        atlas.Add("tail-rolling-0", Size, Size, p => Brush(p, look, bend: 0f, stretch: 1.25f), pivot, CharacterSprites.PixelsPerUnit);
        atlas.Add("tail-rolling-1", Size, Size, p => Brush(p, look, bend: 5f, stretch: 1.2f), pivot, CharacterSprites.PixelsPerUnit);
        return new PippetTailArt(atlas.Build());
    }

    private static void Brush(Painter p, CharacterLook look, float bend, float stretch)
    {
        var root = new Vector2(p.Width * 0.85f, p.Height * 0.5f);
        float radians = (180f + bend) * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        Vector2 tip = root + (along * 58f * stretch);
        Span<Vector2> outline = stackalloc Vector2[24];
        Lobe(outline, root, tip, along, 17f, 3f);
        p.FillPolygon(outline, look.Outline);
        Lobe(outline, root, tip, along, 14f, 0f);
        p.FillPolygon(outline, look.Body);
        p.FillCircle(tip - (along * 6f), 11f, look.Belly);
        p.Line(root + (along * 10f), root + (along * 36f * stretch), 2.5f, look.Highlight);
    }

    /// <summary>A brush outline from a thin root, full in the middle, to a round tip, grown by <paramref name="grow"/>.</summary>
    private static void Lobe(Span<Vector2> points, Vector2 root, Vector2 tip, Vector2 along, float width, float grow)
    {
        var across = new Vector2(-along.Y, along.X);
        int half = points.Length / 2;
        for (int i = 0; i < half; i++)
        {
            float t = i / (float)(half - 1);
            Vector2 centre = Vector2.Lerp(root, tip, t);
            float w = ((MathF.Sin(t * MathF.PI * 0.9f) * width) + 3f) + grow;
            points[i] = centre + (across * w);
            points[points.Length - 1 - i] = centre - (across * w);
        }

    }
}

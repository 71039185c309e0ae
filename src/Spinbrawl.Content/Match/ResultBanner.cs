/*
 * Builds the canvas and banner that announce the end of a match, and returns the component that
 * holds the banner's animator. The banner's position belongs to the two clips, which animate only
 * its height, and both the starting placement and the keys are computed from the same resting
 * height and offset, so they agree.
 */
using System.Numerics;
using GameFramework.Components.UI;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The result banner: hidden above the screen until its "Win" clip drops it in with a small bounce
/// and keeps it there; the same for every winner.
/// </summary>
public static class ResultBanner
{
    public const string CanvasName = "Result Canvas";
    public const int SortOrder = 9;
    public const float DropSeconds = 0.7f;
    /// <summary>
    /// Added to the resting height: -130 + 500 = 370, which leaves the 150 high banner's lower edge
    /// 220 above the canvas top.
    /// </summary>
    private const float Above = 500f;

    public static MatchResultUI Build(GameRuntime runtime)
    {
        const float Rest = -130f;
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        SceneObject banner = UiBuild.Rect(runtime, "Result Banner", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, Rest + Above), new Vector2(760f, 150f));
        UiBuild.Image(banner, null, Color.FromHex(0xFF5FA2, 0.95f));
        UiBuild.Image(UiBuild.Fill(runtime, "Inner", banner.Transform, 8f), null, Color.FromHex(0x5B3FD1, 0.95f));
        UiBuild.Label(runtime, "Text", banner.Transform, "VICTORY!", 96f, Color.FromHex(0xFFD23F));

        var controller = new AnimatorController("ResultBanner");
        controller.AddState("Hidden", new AnimationClip("Result_Hidden", 1f, loop: true)
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.AnchoredPositionY, new Keyframe(0f, Rest + Above))));
        // Falls from 370 to -154 at 0.42 seconds, 24 below its rest, rises to -122 at 0.56, and
        // settles at -130 at 0.7. The last key must stay at Rest, as that is where the banner is
        // left.
        controller.AddState("Win", new AnimationClip("Result_Win", DropSeconds)
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.AnchoredPositionY,
                new Keyframe(0f, Rest + Above), new Keyframe(DropSeconds * 0.6f, Rest - 24f), new Keyframe(DropSeconds * 0.8f, Rest + 8f), new Keyframe(DropSeconds, Rest))));
        Animator animator = banner.AddComponent(new Animator { Controller = controller });
        return banner.AddComponent(new MatchResultUI { _animator = animator });
    }
}

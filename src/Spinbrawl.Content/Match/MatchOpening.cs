/*
 * Builds the canvas a match opens on and returns its countdown component. Build makes the canvas,
 * then the intro banner, then the countdown panel, then the starter, which has to come last
 * because it is given the finished countdown. The timing is held in animation clips rather than in
 * update code: curves move and show the elements, and events at set times name the methods to call
 * on the components that sit beside the animator. Clip lengths, keys and events are worked out
 * from the same constants in seconds, so a changed duration moves them together.
 */
using System.Numerics;
using Game.Input;
using GameFramework.Components.Game;
using GameFramework.Components.Levels;
using GameFramework.Components.UI;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The opening of a match on its own canvas: the level intro, a zone banner that slides in, holds
/// while players join and slides out, its clip ending with <c>OnIntroFinished</c> (a countdown started
/// early sends the banner off at once on a layer of its own, and the clip still ends on time); the
/// countdown panel, whose "Start" clip shows 3, 2 and 1 with a tick each, then GO with the go sound,
/// and ends with <c>OnCountdownFinished</c>, the start of the fight; and the countdown starter on the
/// "GameStart" input (X).
/// </summary>
public static class MatchOpening
{
    public const string CanvasName = "Opening Canvas";
    public const string ZoneName = "HILLTOP ARENA";
    public const int SortOrder = 8;
    public const float SlideSeconds = 0.6f;
    public const float IntroSeconds = 10f;
    public const float TickSeconds = 1f;
    public const float GoSeconds = 0.8f;
    /// <summary>
    /// Three numbers of one second each plus the GO step: 3 x 1 + 0.8 = 3.8 seconds.
    /// </summary>
    public const float CountdownSeconds = (3f * TickSeconds) + GoSeconds;
    /// <summary>
    /// Distance from the canvas centre, in canvas units, at which the banner is parked. The banner
    /// is 900 wide, so at 1500 its nearer edge is still 1050 from the centre.
    /// </summary>
    private const float Offscreen = 1500f;

    private static readonly Color BannerColour = Color.FromHex(0x5B3FD1, 0.92f);
    private static readonly Color Gold = Color.FromHex(0xFFD23F);
    /// <summary>
    /// Shown in index order. BuildCountdown picks out GO by testing for index 3, and
    /// CountdownSeconds allows for three numbers, so adding or removing an entry means changing
    /// both as well.
    /// </summary>
    private static readonly string[] Numbers = { "3", "2", "1", "GO!" };

    public static MatchCountdownUI Build(GameRuntime runtime, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        BuildIntro(runtime, canvas.Transform);
        MatchCountdownUI countdown = BuildCountdown(runtime, content, canvas.Transform);
        BuildStarter(runtime, canvas.Transform, countdown);
        return countdown;
    }

    private static void BuildStarter(GameRuntime runtime, Transform canvas, MatchCountdownUI countdown)
    {
        SceneObject obj = runtime.CreateObject("Countdown Starter", canvas);
        MatchCountdownController starter = obj.AddComponent(new MatchCountdownController { _countdownUI = countdown });
        // The input controller is created here just to obtain its GameStart action; the binder on
        // the same object then ties that action to the starter's method.
        InputAction start = new GameInputController().GameInputs.GameStart;
        obj.AddComponent<InputActionBinder>().Bind(start, starter.OnStartCountdown);
    }

    private static void BuildIntro(GameRuntime runtime, Transform canvas)
    {
        SceneObject banner = UiBuild.Rect(runtime, "Level Intro", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(900f, 170f));
        RectTransform bannerRect = banner.GetComponent<RectTransform>()!;
        // Parks the banner off the left side at once, so it does not flash in the middle before
        // the animator applies its first clip. Only X is replaced: the clips below animate X
        // alone, so the height set above stays in force.
        bannerRect.AnchoredPosition = bannerRect.AnchoredPosition with { X = -Offscreen };
        UiBuild.Image(banner, null, BannerColour);
        SceneObject title = UiBuild.Rect(runtime, "Zone", banner.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(900f, 90f));
        title.AddComponent(new Label { Text = ZoneName, FontSize = 76f, Color = Gold });
        SceneObject hint = UiBuild.Rect(runtime, "Hint", banner.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(900f, 44f));
        hint.AddComponent(new Label { Text = "Press + JOIN below to add players", FontSize = 34f, Color = Color.White });
        Animator animator = banner.AddComponent<Animator>();

        var controller = new AnimatorController("LevelIntro");
        // A single key in a looping clip, which holds the banner at -1500 for as long as this
        // state lasts.
        controller.AddState("Hidden", new AnimationClip("LevelIntro_Hidden", 1f, loop: true)
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.AnchoredPositionX, new Keyframe(0f, -Offscreen))));
        // X runs from -1500 to 0 in the first 0.6 seconds, stays at 0 until 9.4, and reaches 1500
        // at 10. The two middle keys share the value 0, and that is what keeps the banner still
        // between them. The event sits on the clip's last moment, so it must move with
        // IntroSeconds.
        controller.AddState("Play", new AnimationClip("LevelIntro_Play", IntroSeconds)
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.AnchoredPositionX,
                new Keyframe(0f, -Offscreen), new Keyframe(SlideSeconds, 0f), new Keyframe(IntroSeconds - SlideSeconds, 0f), new Keyframe(IntroSeconds, Offscreen)))
            .Add(new AnimationEvent(IntroSeconds, nameof(LevelIntroController.OnIntroFinished))));
        AnimatorLayer exit = controller.AddLayer("Exit");
        // With no clip, this state gives the layer no position to apply, so the first layer alone
        // moves the banner until the leave state is entered.
        exit.AddState("Stay", null);
        // Starts from X 0, the place where the hold leaves the banner, so a departure during the
        // hold begins without a jump.
        exit.AddState(IntroBannerExit.LeaveState, new AnimationClip("LevelIntro_Leave", SlideSeconds)
            .Add(new PropertyCurve(string.Empty, AnimatedProperty.AnchoredPositionX, new Keyframe(0f, 0f), new Keyframe(SlideSeconds, Offscreen))));
        // The animator was added without a controller; the controller travels inside the intro
        // data instead, and this component receives both.
        banner.AddComponent(new LevelIntroController { _animator = animator, _introData = new LevelIntroData { zoneName = ZoneName, introAnimator = controller } });
        // The exit point is a fraction of the Play clip, not a time in seconds: (10 - 0.6) / 10 =
        // 0.94, the moment the clip's own slide out begins.
        banner.AddComponent(new IntroBannerExit { animator = animator, slideOutAt = (IntroSeconds - SlideSeconds) / IntroSeconds });
    }

    private static MatchCountdownUI BuildCountdown(GameRuntime runtime, MatchContent content, Transform canvas)
    {
        SceneObject panel = UiBuild.Rect(runtime, "Countdown", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(260f, 260f));
        var idle = new AnimationClip("Countdown_Idle", 1f, loop: true);
        var start = new AnimationClip("Countdown_Start", CountdownSeconds);
        for (int i = 0; i < Numbers.Length; i++)
        {
            // The curves find their targets by object name below the panel, so this string must
            // equal the step's name, and the child must keep the name "Disc" for the scale curves
            // to reach it.
            string path = "Step " + Numbers[i];
            SceneObject step = UiBuild.Fill(runtime, path, panel.Transform);
            // Off from the start, so the four overlapping steps are not all visible before the
            // animator first runs.
            step.SetActive(false);
            SceneObject disc = UiBuild.Fill(runtime, "Disc", step.Transform);
            UiBuild.Image(disc, content.Screen.Disc, i == 3 ? Color.FromHex(0x4BE08A) : Color.FromHex(0xFF5FA2));
            UiBuild.Label(runtime, "Number", step.Transform, Numbers[i], i == 3 ? 96f : 150f, Color.White);

            // Each step begins as the one before it ends: index 1 runs from 1 to 2 seconds, and
            // index 3 from 3 to 3.8, which is exactly the end of the clip.
            float from = i * TickSeconds;
            float to = from + (i == 3 ? GoSeconds : TickSeconds);
            idle.Add(new PropertyCurve(path, AnimatedProperty.Active, new Keyframe(0f, 0f)));
            start.Add(new PropertyCurve(path, AnimatedProperty.Active, Steps(from, to)));
            // A small pop as the step appears: 0.6 of full size, 1.1 after 0.15 seconds, then 1
            // after 0.3. The number is a sibling of the disc, not its child, so it keeps its size.
            start.Add(new PropertyCurve(path + "/Disc", AnimatedProperty.ScaleX, new Keyframe(from, 0.6f), new Keyframe(from + 0.15f, 1.1f), new Keyframe(from + 0.3f, 1f)));
            start.Add(new PropertyCurve(path + "/Disc", AnimatedProperty.ScaleY, new Keyframe(from, 0.6f), new Keyframe(from + 0.15f, 1.1f), new Keyframe(from + 0.3f, 1f)));
            start.Add(new AnimationEvent(from, i == 3 ? nameof(MatchCountdownUI.PlayGoSound) : nameof(MatchCountdownUI.PlayTickSound)));
        }

        start.Add(new AnimationEvent(CountdownSeconds, nameof(MatchCountdownUI.OnCountdownFinished)));
        var controller = new AnimatorController("Countdown");
        controller.AddState("Idle", idle);
        controller.AddState("Start", start);
        Animator animator = panel.AddComponent(new Animator { Controller = controller });
        return panel.AddComponent(new MatchCountdownUI { _animator = animator });
    }

    /// <summary>Off, on from <paramref name="from"/> until just before <paramref name="to"/>, then off.</summary>
    private static Keyframe[] Steps(float from, float to)
    {
        // Two keys this close together make the switch practically instant, even where values are
        // blended between keys.
        const float Edge = 0.001f;
        // A step that starts at 0 has no off period before it, and the longer form would put a key
        // at -0.001. From 0 to 1 gives on at 0 and 0.999, off at 1; from 1 to 2 gives off at 0 and
        // 0.999, on at 1 and 1.999, off at 2.
        return from <= 0f
            ? new[] { new Keyframe(0f, 1f), new Keyframe(to - Edge, 1f), new Keyframe(to, 0f) }
            : new[] { new Keyframe(0f, 0f), new Keyframe(from - Edge, 0f), new Keyframe(from, 1f), new Keyframe(to - Edge, 1f), new Keyframe(to, 0f) };
    }
}

/*
 * Checks an animator's clock, events, curves, layers, parameters and transitions against a
 * headless host that moves only when the test steps it. A test builds a controller in code,
 * attaches it to an object and advances time with host steps or direct Update calls. It then reads
 * the outcome from the probe's list of received events, from the sprites and transforms the curves
 * wrote, or from the runtime's log. Expected values follow from steps times frame length, so
 * changing a step count, a clip length or an event time means working the sums again.
 */
using System.Numerics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Animation;

/// <summary>
/// Joining the allocation collection keeps the whole class out of parallel runs.
/// SteadyPlaybackAllocatesNothing depends on that, because it compares byte counts exactly.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AnimatorTests
{
    // Frames of 1/8 s keep every clip time exact in binary floating point.
    private const float Frame = 0.125f;

    /// <summary>
    /// Builds one object with the probe beside the animator, which is where the clip events are
    /// received. The controller is set before the animator is attached, so its default state and
    /// parameter defaults can be read before the first step. No time has passed on return, which
    /// lets a test add a renderer or change speed and update mode first.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, EventProbe Probe) Make(AnimatorController controller)
    {
        var host = new HeadlessHost();
        SceneObject obj = host.Runtime.CreateObject("Hero");
        EventProbe probe = obj.AddComponent<EventProbe>();
        var animator = obj.AddComponent(new Animator { Controller = controller });
        return (host, animator, probe);
    }

    /// <summary>
    /// The animator starts in the first state added to a layer, so a controller with a single state
    /// plays it without any call to Play.
    /// </summary>
    private static AnimatorController OneState(AnimationClip clip, string state = "Spin")
    {
        var c = new AnimatorController("Test");
        c.AddState(state, clip);
        return c;
    }

    [Fact]
    public void LoopingClipFiresEachEventOncePerPass_TheEndEventAtEveryPassEnd()
    {
        var clip = new AnimationClip("Loop", 1f, loop: true)
            .Add(new AnimationEvent(0.5f, "Mark"))
            .Add(new AnimationEvent(1f, "End"));
        var (host, _, probe) = Make(OneState(clip));

        // Mark falls at 0.5, 1.5 and 2.5 s and End at 1 and 2 s. The third Mark lies exactly on
        // the last step, so an event counts as reached when the clock lands on its time, not only
        // when it passes it.
        host.Step(20, Frame); // 2.5 s of playback

        Assert.Equal(3, probe.Calls.Count(c => c == "Mark"));
        Assert.Equal(2, probe.Calls.Count(c => c == "End"));
        Assert.Equal(new[] { "Mark", "End", "Mark", "End", "Mark" }, probe.Calls);
    }

    /// <summary>
    /// Three sprites at 4 frames a second make a 0.75 s clip, so the event at 0.75 s sits on its
    /// very end and six steps of 0.125 s land on it. The next 20 steps must neither repeat the
    /// event nor push normalized time beyond 1.
    /// </summary>
    [Fact]
    public void ClipThatDoesNotLoopFiresItsEndEventOnceAndHoldsItsLastPose()
    {
        var sprites = Sprites(3);
        var clip = AnimationClip.FromFrames("Once", 4f, loop: false, sprites).Add(new AnimationEvent(0.75f, "End"));
        var (host, animator, probe) = Make(OneState(clip));
        var renderer = animator.SceneObject.AddComponent<SpriteRenderer>();

        host.Step(6, Frame);
        Assert.Equal(new[] { "End" }, probe.Calls);
        host.Step(20, Frame);
        Assert.Equal(new[] { "End" }, probe.Calls);
        Assert.Same(sprites[2], renderer.Sprite);
        Assert.Equal(1f, animator.GetNormalizedTime());
    }

    /// <summary>
    /// Clip speed and animator speed multiply, so both rows give a factor of 2. One step moves the
    /// clip to 0.25 s, short of Mark, and the second brings it to 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 2f)]
    public void DoubleSpeedReachesAnEventInHalfTheTime(float clipSpeed, float animatorSpeed)
    {
        var clip = new AnimationClip("Fast", 1f, loop: false, speed: clipSpeed).Add(new AnimationEvent(0.5f, "Mark"));
        var (host, animator, probe) = Make(OneState(clip));
        animator.Speed = animatorSpeed;

        host.Step(1, Frame);
        Assert.Empty(probe.Calls);
        host.Step(1, Frame); // 0.25 s real = 0.5 s of clip
        Assert.Equal(new[] { "Mark" }, probe.Calls);
    }

    /// <summary>
    /// Eight steps are 1 s of real time, enough to pass Mark at 0.5 s once. With the time scale at
    /// zero the Normal animator gets no time at all and stays before it.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 1)]
    [InlineData(AnimatorUpdateMode.Normal, 0)]
    public void AtTimeScaleZeroOnlyUnscaledAnimatorsPlay(AnimatorUpdateMode mode, int expectedMarks)
    {
        var clip = new AnimationClip("Countdown", 1f).Add(new AnimationEvent(0.5f, "Mark"));
        var (host, animator, probe) = Make(OneState(clip));
        animator.UpdateMode = mode;
        host.Runtime.Time.TimeScale = 0f;

        host.Step(8, Frame);

        Assert.Equal(expectedMarks, probe.Calls.Count);
    }

    [Fact]
    public void PlayingTheCurrentStateWithoutATimeKeepsItGoing_WithTimeZeroRestartsIt()
    {
        var clip = new AnimationClip("Hurt", 1f, loop: true)
            .Add(new AnimationEvent(0f, "Begin"))
            .Add(new AnimationEvent(0.75f, "Mark"));
        var (host, animator, probe) = Make(OneState(clip, "Hurt"));
        // Begin sits at time 0 and still fires, so the start of a freshly entered state is part of
        // the first step's event window.
        host.Step(4, Frame);
        Assert.Equal(new[] { "Begin" }, probe.Calls);

        // Had this call rewound the clip, two steps would reach only 0.25 s: Mark would be missing
        // and Begin would appear a second time.
        animator.Play("Hurt");
        host.Step(2, Frame); // 0.75 s in: the replay did not rewind
        Assert.Equal(new[] { "Begin", "Mark" }, probe.Calls);

        // The arguments after the name are the layer and the start time. An explicit time restarts
        // even the current state, so Begin fires again and one step later the normalized time is
        // 0.125.
        animator.Play("Hurt", 0, 0f);
        host.Step(1, Frame);
        Assert.Equal(new[] { "Begin", "Mark", "Begin" }, probe.Calls);
        Assert.Equal(0.125f, animator.GetNormalizedTime());
    }

    [Fact]
    public void PlayFindsTheFirstLayerThatHasTheState_OrTheNamedLayer()
    {
        var c = new AnimatorController("Layers");
        c.AddState("Idle", new AnimationClip("Idle", 1f, true));
        AnimatorLayer face = c.AddLayer("Face");
        face.AddState("Neutral", null);
        face.AddState("Blink", new AnimationClip("Blink", 1f));
        var (_, animator, _) = Make(c);

        // Blink exists only in the second layer, so the search passes over the base layer, which
        // keeps playing Idle. The change can be read at once, without a step.
        animator.Play("Blink");
        Assert.Equal("Blink", animator.GetCurrentStateName(1));
        Assert.Equal("Idle", animator.GetCurrentStateName(0));

        // Idle exists, but not in layer 1. Naming a layer turns the search off, so the call
        // changes nothing there and logs a warning.
        animator.Play(Animator.StringToHash("Idle"), 1);
        Assert.Equal("Blink", animator.GetCurrentStateName(1));
        Assert.True(animator.SceneObject.Runtime.Log.Contains(LogLevel.Warning, "no state"));
    }

    [Fact]
    public void CurvesSetSpriteFramesAndSimpleProperties()
    {
        var frames = Sprites(2);
        // An empty path addresses the animator's own object; other paths name a child. At 0.5 s
        // the clip is halfway: rotation 180, alpha 0.5 and X scale 2, while the Y scale, which has
        // no curve, keeps its 1.
        var clip = AnimationClip.FromFrames("Roll", 2f, loop: true, frames)
            .Add(new PropertyCurve("", AnimatedProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(1f, 360f)))
            .Add(new PropertyCurve("Shadow", AnimatedProperty.ColorA, new Keyframe(0f, 1f), new Keyframe(1f, 0f)))
            .Add(new PropertyCurve("Shadow", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(1f, 3f)))
            .Add(new PropertyCurve("Spark", AnimatedProperty.Active, new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)));
        var host = new HeadlessHost();
        SceneObject hero = host.Runtime.CreateObject("Hero");
        var body = hero.AddComponent<SpriteRenderer>();
        SceneObject shadow = host.Runtime.CreateObject("Shadow", hero.Transform);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        SceneObject spark = host.Runtime.CreateObject("Spark", hero.Transform);
        hero.AddComponent(new Animator { Controller = OneState(clip) });

        host.Step(1, Frame);
        Assert.Same(frames[0], body.Sprite);
        Assert.False(spark.ActiveSelf);

        host.Step(3, Frame); // 0.5 s
        Assert.Same(frames[1], body.Sprite);
        Assert.Equal(180f, hero.Transform.LocalRotation, 3);
        Assert.Equal(0.5f, shadowRenderer.Color.A, 3);
        Assert.Equal(2f, shadow.Transform.LocalScale.X, 3);
        Assert.Equal(1f, shadow.Transform.LocalScale.Y);
        Assert.True(spark.ActiveSelf);
    }

    /// <summary>
    /// Rect curves must write only the RectTransform: the size delta and the plain transform's
    /// position and scale stay as they were. A curve aimed at a child without a RectTransform is
    /// skipped silently, which the check for no warnings pins down.
    /// </summary>
    [Fact]
    public void CurvesMoveARectTransformAndScaleItsRectangleAboutThePivot()
    {
        var clip = new AnimationClip("Pop", 1f)
            .Add(new PropertyCurve("Panel", AnimatedProperty.AnchoredPositionX, new Keyframe(0f, 10f), new Keyframe(1f, 50f)))
            .Add(new PropertyCurve("Panel", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, -20f), new Keyframe(1f, -60f)))
            .Add(new PropertyCurve("Panel", AnimatedProperty.RectScaleX, new Keyframe(0f, 1f), new Keyframe(1f, 3f)))
            .Add(new PropertyCurve("Panel", AnimatedProperty.RectScaleY, new Keyframe(0f, 0f), new Keyframe(1f, 1f)))
            .Add(new PropertyCurve("Plain", AnimatedProperty.AnchoredPositionX, new Keyframe(0f, 99f)));
        var host = new HeadlessHost();
        SceneObject canvas = host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject panel = host.Runtime.CreateObject("Panel", canvas.Transform);
        var rect = panel.AddComponent(new RectTransform { Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(200f, 100f) });
        SceneObject fill = host.Runtime.CreateObject("Fill", panel.Transform);
        var inner = fill.AddComponent(new RectTransform().Stretch());
        SceneObject plain = host.Runtime.CreateObject("Plain", canvas.Transform);
        canvas.AddComponent(new Animator { Controller = OneState(clip) });

        host.Step(4, Frame); // 0.5 s
        RectF parent = canvas.GetComponent<Canvas>()!.Rect;
        // The panel's pivot point: the canvas centre plus the anchored position at half time, (30,
        // -40). Scale (2, 0.5) turns 200 x 100 into 400 x 50. With pivot (0.5, 1) the rectangle
        // therefore starts 200 left of this point and 50 below it in Y value, and the stretched
        // child takes the same rectangle.
        Vector2 top = parent.Min + (parent.Size * 0.5f) + new Vector2(30f, -40f);

        Assert.Equal(new Vector2(30f, -40f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(2f, 0.5f), rect.Scale);
        Assert.Equal(new Vector2(200f, 100f), rect.SizeDelta);
        Assert.Equal(new RectF(top.X - 200f, top.Y - 50f, 400f, 50f), rect.Rect);
        Assert.Equal(rect.Rect, inner.Rect);
        Assert.Equal(Vector2.Zero, panel.Transform.LocalPosition);
        Assert.Equal(Vector2.One, panel.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, plain.Transform.LocalPosition);
        Assert.DoesNotContain(host.Runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void EventsCallIntMethodsAndAPlayFromAnEventEndsTheOldClipsWindow()
    {
        var c = new AnimatorController("Chain");
        c.AddState("A", new AnimationClip("A", 1f)
            .Add(new AnimationEvent(0.25f, "Hit", 3))
            .Add(new AnimationEvent(0.25f, "Mark"))
            .Add(new AnimationEvent(0.5f, "End")));
        c.AddState("B", new AnimationClip("B", 1f).Add(new AnimationEvent(0f, "Begin")));
        var (host, animator, probe) = Make(c);
        // Switches state while the animator is still handing out A's events. Hit and Mark share
        // 0.25 s and fire in the order they were added. Four steps would reach End at 0.5 s, so
        // its absence shows that leaving A drops its remaining events.
        probe.OnMark = _ => animator.Play("B");

        host.Step(4, Frame);

        Assert.Equal(new[] { "Hit3", "Mark", "Begin" }, probe.Calls);
        Assert.Equal("B", animator.GetCurrentStateName());
    }

    [Fact]
    public void ParametersByNameAndHashDriveTransitions()
    {
        var c = new AnimatorController("Params").AddBool("Rolling").AddFloat("Speed", 1.5f);
        AnimatorState idle = c.AddState("Idle", new AnimationClip("Idle", 1f, true));
        AnimatorState roll = c.AddState("Roll", new AnimationClip("Roll", 0.5f, true));
        AnimatorState dizzy = c.AddState("Dizzy", new AnimationClip("Dizzy", 1f, true));
        // All conditions of a transition must hold together: Rolling alone is not enough while
        // Speed is still 1.5. The false flag lets it leave in the middle of a pass, whereas the
        // true flag on the next transition waits for the pass to end.
        idle.AddTransition(roll, false, AnimatorCondition.IsTrue("Rolling"), AnimatorCondition.Above("Speed", 2f));
        roll.AddTransition(dizzy, true, AnimatorCondition.IsFalse("Rolling"));
        var (host, animator, _) = Make(c);

        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        animator.SetBool("Rolling", true);
        host.Step(1, Frame);
        Assert.Equal("Idle", animator.GetCurrentStateName());

        animator.SetFloat(Animator.StringToHash("Speed"), 3f);
        host.Step(1, Frame);
        Assert.Equal("Roll", animator.GetCurrentStateName());
        Assert.True(animator.GetBool(Animator.StringToHash("Rolling")));

        animator.SetBool("Rolling", false);
        // Roll lasts 0.5 s, or four steps. After two steps its pass is still running although the
        // condition already holds; after two more the pass has ended and Dizzy takes over.
        host.Step(2, Frame);
        Assert.Equal("Roll", animator.GetCurrentStateName()); // waits for the end of its pass
        host.Step(2, Frame);
        Assert.Equal("Dizzy", animator.GetCurrentStateName());

        animator.SetBool("Missing", true);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Warning, "no parameter 'Missing'"));
    }

    [Fact]
    public void ReplacingTheControllerBindsItsDefaultStateAndAZeroAdvanceShowsIt()
    {
        var first = Sprites(1);
        var second = Sprites(1);
        var (host, animator, _) = Make(OneState(AnimationClip.FromFrames("A", 1f, true, first), "A"));
        var renderer = animator.SceneObject.AddComponent<SpriteRenderer>();
        host.Step(3, Frame);
        Assert.Same(first[0], renderer.Sprite);

        var other = new AnimatorController("Other").AddBool("Flag", true);
        other.AddState("B", AnimationClip.FromFrames("B", 1f, true, second));
        animator.Controller = other;
        animator.Rebind();
        // A zero advance applies the new controller's pose without moving the clock, so the sprite
        // is right before the next frame.
        animator.Update(0f);

        Assert.Same(second[0], renderer.Sprite);
        Assert.Equal("B", animator.GetCurrentStateName());
        Assert.True(animator.GetBool("Flag"));
    }

    [Fact]
    public void MissingReceiverIsReportedOnceAndAThrowingOneDoesNotStopPlayback()
    {
        var clip = new AnimationClip("Loop", 0.5f, true)
            .Add(new AnimationEvent(0.25f, "Nobody"))
            .Add(new AnimationEvent(0.25f, "Mark"));
        var (host, _, probe) = Make(OneState(clip));
        probe.OnMark = _ => throw new InvalidOperationException("boom");

        // One second is two passes of the 0.5 s clip, so both events come up twice. The missing
        // receiver is logged just once, while the throwing one is called again on the second pass.
        host.Step(8, Frame);

        Assert.Equal(1, host.Runtime.Log.Entries.Count(e => e.Message.Contains("'Nobody'", StringComparison.Ordinal)));
        Assert.Equal(2, probe.Calls.Count);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void SteadyPlaybackAllocatesNothing()
    {
        var clip = AnimationClip.FromFrames("Roll", 12f, true, Sprites(4))
            .Add(new PropertyCurve("", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(0.3f, 1f)))
            .Add(new AnimationEvent(0.1f, "Mark"));
        var (_, animator, probe) = Make(OneState(clip));
        animator.SceneObject.AddComponent<SpriteRenderer>();
        // Room for every recorded Mark, so the probe's list cannot grow and count as an allocation
        // inside the measured loop.
        probe.Calls.Capacity = 1000;
        // First-use work, such as finding the renderer, happens here, before the byte count is
        // read.
        animator.Update(0.01f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            animator.Update(1f / 60f);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Four sprites at 12 frames a second loop every 1/3 s, and 500 updates of 1/60 s cover
        // about 8.33 s, which gives 25 Marks. The range leaves one either way for rounding in the
        // summed times, and a count near 25 proves that the loop really played.
        Assert.InRange(probe.Calls.Count, 24, 26);
    }

    [Fact]
    public void AnOverrideKeepsStatesTransitionsAndParametersWithOtherClips()
    {
        var frog = Sprites(1);
        var bird = Sprites(1);
        var carrier = new AnimatorController("Carrier").AddBool("Freed");
        AnimatorState jump = carrier.AddState("Jump", AnimationClip.FromFrames("FrogJump", 1f, true, frog));
        AnimatorState freed = carrier.AddState("Freed", null);
        jump.AddTransition(freed, false, AnimatorCondition.IsTrue("Freed"));

        // Replacement clips are keyed by state name, Jump, not by clip name, FrogJump. The result
        // is a separate controller: the carrier still holds its frog clip afterwards.
        AnimatorController birdCarrier = carrier.WithClips("Bird", new Dictionary<string, AnimationClip>
        {
            ["Jump"] = AnimationClip.FromFrames("BirdJump", 1f, true, bird),
        });
        var (host, animator, _) = Make(birdCarrier);
        var renderer = animator.SceneObject.AddComponent<SpriteRenderer>();
        host.Step(1, Frame);
        Assert.Same(bird[0], renderer.Sprite);
        Assert.Equal("FrogJump", carrier.BaseLayer.States[0].Clip!.Name);

        animator.SetBool("Freed", true);
        host.Step(1, Frame);
        Assert.Equal("Freed", animator.GetCurrentStateName());
    }

    /// <summary>
    /// Cuts one texture into n frames of 4 x 4 side by side; for n = 3 the texture is 12 x 4 and
    /// the frames start at X 0, 4 and 8. Each call makes new sprite objects, so tests can tell two
    /// sets apart by reference.
    /// </summary>
    private static Sprite[] Sprites(int n)
    {
        var texture = new Texture("t", 4 * n, 4);
        var sprites = new Sprite[n];
        for (int i = 0; i < n; i++)
        {
            sprites[i] = new Sprite($"f{i}", texture, new RectF(i * 4, 0, 4, 4), new Vector2(0.5f, 0.5f));
        }

        return sprites;
    }
}

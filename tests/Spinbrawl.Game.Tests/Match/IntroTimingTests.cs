/*
 * Times the level intro in the running match scene and checks that starting the countdown early
 * changes neither its length nor when the first power-up carrier comes. The theory notes the scene
 * time at the intro's start and finish from bus events, joins two players, starts the countdown in
 * the row's way and watches the banner frame by frame. The second test ends the match before the
 * intro does and checks that no carrier follows.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;
using Spinbrawl.Soak;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// The intro's end in the real match scene keeps its own time whatever starts the countdown: PLAY, X or
/// the intro itself. A countdown started early only takes the zone banner out of the fight's view.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class IntroTimingTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The second value is a moment on the scene's clock, not a delay after joining. In the "none"
    /// row it is not used, as the intro is left to run out by itself.
    /// </summary>
    [Theory]
    [InlineData("PLAY", 0.5f)]
    [InlineData("X", 0.5f)]
    [InlineData("PLAY", 4f)]
    [InlineData("X", 7f)]
    [InlineData("none", 0f)]
    public void TheIntroEndsAndTheFirstCarrierComesOnTheIntrosTimeAndAnEarlyCountdownOnlySendsTheBannerOff(string trigger, float at)
    {
        var match = new MatchDriver(6);
        // NaN makes a missed event fail: differences and comparisons with it come out as NaN or
        // false, so neither the limit in the loop nor the length check can pass.
        double introStarted = double.NaN, introFinished = double.NaN;
        int introsFinished = 0;
        EventBus.Subscribe<LevelIntroStartedEvent>(_ => introStarted = match.Runtime.Time.Time);
        EventBus.Subscribe<LevelIntroFinishedEvent>(_ =>
        {
            introFinished = match.Runtime.Time.Time;
            introsFinished++;
        });
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        Image banner = match.Runtime.Scenes.ActiveScene.FindRoot(MatchOpening.CanvasName)!.Transform.Find("Level Intro")!.SceneObject.GetComponent<Image>()!;

        if (trigger != "none")
        {
            // Steps on to the row's moment, less the time already spent. At 60 frames a second the
            // two opening frames and four click frames take 0.1 s, so 0.5 leaves 0.4 s.
            match.Host.StepSeconds(at - (float)match.Runtime.Time.Time);
            Assert.True(OnScreen(banner.ScreenRect), "the banner is not up while players join");
            Press(match, trigger);
            Assert.Equal(1, match.CountdownStarted);

            // Off the fight's view within its slide, and kept off while the intro runs on to its end.
            match.Host.StepSeconds(MatchOpening.SlideSeconds + Frame);
            while (introsFinished == 0)
            {
                Assert.False(OnScreen(banner.ScreenRect), $"the banner is back at {banner.ScreenRect}, {match.Runtime.Time.Time:0.00} s in");
                // Ends the loop with a failure one second after the intro was due, where a missing
                // finish event would otherwise keep it stepping forever.
                Assert.True(match.Runtime.Time.Time - introStarted < MatchOpening.IntroSeconds + 1f, "the intro never ended");
                Assert.Empty(match.Active<PowerUpCarrier>());
                match.Host.Step();
            }
        }
        else
        {
            Assert.True(match.Host.StepUntil(() => introsFinished > 0, 60 * 12));
        }

        // The events are noted on whole frames, so the tolerance is a little more than one frame
        // of 1/60 s.
        Assert.Equal(MatchOpening.IntroSeconds, introFinished - introStarted, 0.02);
        Assert.Equal(1, match.CountdownStarted);
        Assert.True(match.Host.StepUntil(() => match.Active<PowerUpCarrier>().Count > 0, 60 * 3), "no carrier after the intro");
        Assert.Equal(CarrierSpawners.Interval, match.Runtime.Time.Time - introFinished, 0.02);
        Assert.Equal(1, introsFinished);
        Assert.Equal(1, match.CountdownStarted);
        Assert.Empty(match.Winners);
    }

    [Fact]
    public void AMatchOverBeforeTheIntrosEndSendsNoCarrierAfterIt()
    {
        var match = new MatchDriver(6);
        int introsFinished = 0;
        EventBus.Subscribe<LevelIntroFinishedEvent>(_ => introsFinished++);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        match.Host.StepSeconds(0.5f);
        Press(match, "PLAY");
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Characters()[0].GetComponent<CharacterCombatReceiver>()!.ReceiveHit(new HitContext(1000, 0f, Vector2.Zero, 1f));
        Assert.True(match.Host.StepUntil(() => match.Winners.Count > 0, 60));
        // Confirms the order the test depends on: the match is already decided while the intro
        // still runs.
        Assert.Equal(0, introsFinished);

        Assert.True(match.Host.StepUntil(() => introsFinished > 0, 60 * 10));
        // A first carrier would be due one interval after the intro, so five intervals leave ample
        // time for one to show up.
        match.Host.StepSeconds(5f * CarrierSpawners.Interval);

        Assert.Empty(match.Active<PowerUpCarrier>());
    }

    /// <summary>
    /// Any trigger but "X" is looked up as a button and clicked at its centre, so the caller keeps
    /// "none" away from here.
    /// </summary>
    private static void Press(MatchDriver match, string trigger)
    {
        if (trigger == "X")
        {
            match.PressKey(Key.X);
            return;
        }

        var controls = new MatchControls(match.Host);
        controls.Run(controls.Click(controls.ButtonRect(trigger).Center));
    }

    /// <summary>
    /// Fits the driver's default 1280 by 720 window. The comparisons are strict, so a banner whose
    /// edge just touches the window's, such as one with X at 1280, counts as off screen.
    /// </summary>
    private static bool OnScreen(RectF r) => r.XMax > 0f && r.X < 1280f && r.YMax > 0f && r.Y < 720f;
}

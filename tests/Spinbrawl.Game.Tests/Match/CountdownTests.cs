/*
 * Follows the way from the level intro through the countdown to the start of the fight, with
 * hand-built animation clips in place of the gameplay scene. The constructor subscribes a journal
 * to the bus and creates the countdown panel; AddIntro adds the banner where a test needs it.
 * Animation events call the components' methods by name, the components raise bus events, and the
 * tests compare the journal after stepping the host. Clip lengths and step lengths therefore
 * belong together and must be changed together.
 */
using GameFramework.Components.Game;
using GameFramework.Components.Levels;
using GameFramework.Components.UI;
using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class CountdownTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private readonly MatchCountdownUI _countdown;

    /// <summary>
    /// The base constructor has reset the statics before this body runs, so these subscriptions
    /// last for the test. Subscribing before any frame is stepped lets the journal catch the
    /// intro's first event.
    /// </summary>
    public CountdownTests()
    {
        EventBus.Subscribe<LevelIntroStartedEvent>(_ => _journal.Add("IntroStarted"));
        EventBus.Subscribe<LevelIntroFinishedEvent>(_ => _journal.Add("IntroFinished"));
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => _journal.Add("CountdownStarted"));
        EventBus.Subscribe<MatchStartedEvent>(_ => _journal.Add("MatchStarted"));
        EventBus.Subscribe<AudioEvent>(e => _journal.Add(e.Type.ToString()));

        SceneObject panel = _host.Runtime.CreateObject("Countdown");
        Animator animator = panel.AddComponent(new Animator { Controller = CountdownController() });
        _countdown = panel.AddComponent(new MatchCountdownUI { _animator = animator });
    }

    /// <summary>
    /// Builds a two-second Start clip with ticks at 0, 0.5 and 1, the go sound at 1.5 and the
    /// finish at 2 seconds. The events carry method names, so the Animator must sit on the same
    /// object as the MatchCountdownUI.
    /// </summary>
    private static AnimatorController CountdownController()
    {
        var controller = new AnimatorController("Countdown");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var start = new AnimationClip("Start", 2f);
        start.Add(new AnimationEvent(0f, nameof(MatchCountdownUI.PlayTickSound)));
        start.Add(new AnimationEvent(0.5f, nameof(MatchCountdownUI.PlayTickSound)));
        start.Add(new AnimationEvent(1f, nameof(MatchCountdownUI.PlayTickSound)));
        start.Add(new AnimationEvent(1.5f, nameof(MatchCountdownUI.PlayGoSound)));
        start.Add(new AnimationEvent(2f, nameof(MatchCountdownUI.OnCountdownFinished)));
        controller.AddState("Start", start);
        return controller;
    }

    /// <summary>
    /// The one-second clip reports its own end through OnIntroFinished. Without an animator nothing
    /// plays the clip, so that call does not come.
    /// </summary>
    private LevelIntroController AddIntro(bool withAnimator = true)
    {
        SceneObject banner = _host.Runtime.CreateObject("Level Intro");
        var controller = new AnimatorController("Intro");
        var play = new AnimationClip("Play", 1f);
        play.Add(new AnimationEvent(1f, nameof(LevelIntroController.OnIntroFinished)));
        controller.AddState("Play", play);
        Animator? animator = withAnimator ? banner.AddComponent(new Animator()) : null;
        return banner.AddComponent(new LevelIntroController { _animator = animator, _introData = new LevelIntroData { introAnimator = controller } });
    }

    [Fact]
    public void TheIntrosEndRunsTheCountdownAndTheClipsEndStartsTheFight()
    {
        AddIntro();
        _host.Step();
        Assert.Equal(new[] { "IntroStarted" }, _journal);

        // The intro ends at 1 second, and the countdown starts about 0.1 seconds before this step
        // is over, just enough for the tick at time 0.
        _host.StepSeconds(1.1f);
        Assert.Equal(new[] { "IntroStarted", "IntroFinished", "CountdownStarted", "Beep" }, _journal);

        // Now about 1.9 seconds into the countdown, short of the finish event at 2; the next 0.3
        // seconds carry it past.
        _host.StepSeconds(1.8f);
        Assert.DoesNotContain("MatchStarted", _journal);
        _host.StepSeconds(0.3f);
        Assert.Equal(
            new[] { "IntroStarted", "IntroFinished", "CountdownStarted", "Beep", "Beep", "Beep", nameof(GameAudioEvent.BeepGo), "MatchStarted" },
            _journal);
    }

    /// <summary>
    /// Each row puts a different trigger first. All three reach the same panel, and the later two
    /// must find the countdown already running.
    /// </summary>
    [Theory]
    [InlineData("intro", "play", "input")]
    [InlineData("play", "input", "intro")]
    [InlineData("input", "intro", "play")]
    public void TheCountdownStartsOnceAtTheFirstOfItsTriggers(string first, string second, string third)
    {
        var flow = _host.Runtime.CreateObject("Flow").AddComponent(new GameFlowController { _countdownUI = _countdown });
        var starter = _host.Runtime.CreateObject("Starter").AddComponent(new MatchCountdownController { _countdownUI = _countdown });
        int musicRequests = 0;
        EventBus.Subscribe<MusicEvent>(_ => musicRequests++);
        // No frame is stepped between the triggers, so the guard against a second start has to
        // take effect at once.
        foreach (string trigger in new[] { first, second, third })
        {
            switch (trigger)
            {
                case "intro": EventBus.Raise(new LevelIntroFinishedEvent()); break;
                case "play": flow.Play(); break;
                default: starter.StartCountdown(); break;
            }
        }

        Assert.Single(_journal, "CountdownStarted");
        // Play asks for music only when it is the call that starts the countdown: one request in
        // the row that begins with "play", none in the other two.
        Assert.Equal(first == "play" ? 1 : 0, musicRequests);
    }

    [Fact]
    public void IntroDataWithoutAControllerPlaysOnTheAnimatorsOwn()
    {
        LevelIntroController intro = AddIntro();
        AnimatorController own = intro._introData!.introAnimator!;
        // Moves the controller from the intro data to the animator before the first step, which is
        // when the intro starts. Empty data must then leave the animator's controller in place,
        // and its clip must still report the end.
        intro._animator!.Controller = own;
        intro._introData = new LevelIntroData();
        _host.StepSeconds(1.1f);
        Assert.Same(own, intro._animator.Controller);
        Assert.Contains("IntroFinished", _journal);
    }

    [Fact]
    public void AStarterWithoutItsPanelWarnsEachTime()
    {
        var starter = _host.Runtime.CreateObject("Starter").AddComponent<MatchCountdownController>();
        starter.StartCountdown();
        starter.StartCountdown();
        // A missing reference is neither thrown nor reported just once: two calls, two warnings.
        Assert.Equal(2, _host.Runtime.Log.Count(LogLevel.Warning, "MatchCountdownController: Missing MatchCountdownUI reference."));
    }

    [Fact]
    public void AnIntroWithoutItsAnimatorIsLoggedAndTheHearersAfterItStillRun()
    {
        AddIntro(withAnimator: false);
        _host.Step();
        // The failing component must not keep the event from the journal, nor may the failure pass
        // silently: the log has to hold an error that names it.
        Assert.Equal(new[] { "IntroStarted" }, _journal);
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Error, "LevelIntroController"));
    }

    [Fact]
    public void ACountdownWithoutItsAnimatorClosesJoiningButNeverStartsTheFight()
    {
        // This panel has neither animator nor clip, and MatchStarted comes only from the clip's
        // last event. Three seconds outlast the two-second clip, so a start by any other way would
        // show.
        var bare = _host.Runtime.CreateObject("Bare").AddComponent<MatchCountdownUI>();
        bare.PlayCountdown();
        _host.StepSeconds(3f);
        Assert.Contains("CountdownStarted", _journal);
        Assert.DoesNotContain("MatchStarted", _journal);
    }
}

/*
 * Exercises the sandbox's older start input and countdown display on a bare headless host, without
 * the gameplay scene. The constructor subscribes to the bus and writes what it hears into one
 * ordered list, which the tests compare with the expected sequence. OlderPath builds the countdown
 * with its input for the first tests, while TwoScenes registers two scenes holding just the input
 * for the restart tests.
 */
using Game.Input;
using GameFramework.Components.Game.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Content.Sandbox;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class OlderStartPathTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// Subscribed before any test builds its objects, so nothing they raise while waking is missed.
    /// </summary>
    public OlderStartPathTests()
    {
        EventBus.Subscribe<GameStartRequestedEvent>(_ => _heard.Add("StartRequested"));
        EventBus.Subscribe<AudioEvent>(e => _heard.Add(e.Type.ToString()));
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => _heard.Add("CountdownStarted"));
        EventBus.Subscribe<MatchStartedEvent>(_ => _heard.Add("MatchStarted"));
    }

    /// <summary>The sandbox's older countdown and start input on a canvas of their own.</summary>
    private (GameStartInput Input, Animator Countdown) OlderPath()
    {
        SceneObject canvas = _host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Spinbrawl.Engine.Ui.Canvas>();
        GameStartInput input = OlderCountdown.Build(_host.Runtime, canvas.Transform, TestContent.Library.Sandbox);
        // One frame passes before any key is tapped, so the new components have run once when the
        // input arrives.
        _host.Step();
        return (input, canvas.GetComponentInChildren<HUD_Countdown>()!.countdownAnimator!);
    }

    [Fact]
    public void TwoStartPressesRaiseOneRequestAndTheCountdownBeepsThroughOnceAndStartsNoFight()
    {
        (_, Animator countdown) = OlderPath();
        _host.Input.Next.TapKey(Key.X);
        _host.Step();
        Assert.Equal(new[] { "StartRequested", nameof(GameAudioEvent.Beep) }, _heard);
        Assert.True(countdown.IsInState(HUD_Countdown.CountdownState));

        _host.StepSeconds(1f);
        // The second press comes a second into the countdown. It must neither raise another
        // request nor start the beeps over, which the whole list below would show.
        _host.Input.Next.TapKey(Key.X);
        _host.StepSeconds(OlderCountdown.Seconds + 1f);

        // The list is compared in full, so it also proves that neither CountdownStarted nor
        // MatchStarted was raised by this path.
        Assert.Equal(new[] { "StartRequested", "Beep", "Beep", "Beep", nameof(GameAudioEvent.BeepGo) }, _heard);
        Assert.True(countdown.IsInState(HUD_Countdown.NullState));
    }

    [Fact]
    public void EveryRequestPlaysTheCountdownAndWithoutAnAnimatorOneIsHeardAndNothingHappens()
    {
        (_, Animator countdown) = OlderPath();
        // This display gets no animator. It hears the same request as the complete one and has to
        // get through it, and through the two direct calls below, without throwing or touching the
        // other's animator.
        HUD_Countdown bare = _host.Runtime.CreateObject("Bare").AddComponent<HUD_Countdown>();
        _host.Step();
        EventBus.Raise(new GameStartRequestedEvent());
        Assert.True(countdown.IsInState(HUD_Countdown.CountdownState));
        bare.ChangeToNull();
        bare.CountdownComplete();
        Assert.True(countdown.IsInState(HUD_Countdown.CountdownState));
    }

    [Fact]
    public void AStartInputWithoutItsInputBinderSaysSoWhenItWakes()
    {
        _host.Runtime.CreateObject("Lonely").AddComponent<GameStartInput>();
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Error, "GameStartInput:"));
        // The error count is taken after a properly wired input has been built too, so it stays at
        // one only if that one wakes without complaint.
        OlderPath();
        Assert.Equal(1, _host.Runtime.Log.Entries.Count(e => e.Message.StartsWith("GameStartInput:", StringComparison.Ordinal)));
    }

    /// <summary>Two scenes, each with the older start input; the second is loaded.</summary>
    private void TwoScenes()
    {
        void Build(GameRuntime rt)
        {
            SceneObject obj = rt.CreateObject("Start");
            // The binder goes on first because the input looks for it as soon as it is added, and
            // logs an error when there is none.
            InputActionBinder binder = obj.AddComponent<InputActionBinder>();
            GameStartInput input = obj.AddComponent<GameStartInput>();
            var keys = new GameInputController();
            binder.Bind(keys.GameInputs.GameStart, input.OnStartGame).Bind(keys.GameInputs.SpawnCharacters, input.OnRestartGame);
        }

        _host.Runtime.Scenes.Register("First", Build);
        _host.Runtime.Scenes.Register("Second", Build);
        // "Second" is loaded because it is not the first one registered: a restart that fell back
        // to the first scene would show up by name.
        _host.Runtime.Scenes.LoadImmediately("Second");
        _host.Step();
    }

    [Fact]
    public void ARestartPressReloadsTheSceneByItsIndexOnceAndTheStartWorksAgainAfterIt()
    {
        TwoScenes();
        _host.Input.Next.TapKey(Key.X);
        _host.Step();
        // Kept so that the reload can be told from a scene left standing: the name stays the same,
        // but this object must be destroyed.
        SceneObject before = _host.Runtime.Scenes.ActiveScene.FindRoot("Start")!;

        // One press is started, performed and cancelled in the same frame: only the performed phase acts.
        _host.Input.Next.TapKey(Key.Z);
        _host.Step();
        Assert.Equal(1, _host.Runtime.Log.Count(LogLevel.Info, "Restart Game (test)"));
        Assert.Equal("Second", _host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(before.IsDestroyed);

        _host.Step();
        _host.Input.Next.TapKey(Key.X);
        _host.Step();
        // One request from before the reload and one after it: the input ignores repeated presses,
        // but the rebuilt scene's input starts afresh.
        Assert.Equal(2, _heard.Count(h => h == "StartRequested"));
    }

    [Fact]
    public void TheSceneRestartLoadsByNameAndCharacterSelectIsAskedForByItsName()
    {
        TwoScenes();
        GameStartInput input = _host.Runtime.Scenes.ActiveScene.FindRoot("Start")!.GetComponent<GameStartInput>()!;
        input.RestartCurrentScene();
        _host.Step();
        Assert.Equal("Second", _host.Runtime.Scenes.ActiveScene.Name);

        // Looked up again because the restart rebuilt the scene, and the earlier input went with
        // the old one.
        input = _host.Runtime.Scenes.ActiveScene.FindRoot("Start")!.GetComponent<GameStartInput>()!;
        input.LoadCharacterSelect();
        // No scene of that name is registered here, so the request ends in a logged error that
        // names it.
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Error, "'CharacterSelect'"));
        Assert.Empty(_heard);
    }
}

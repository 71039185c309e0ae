/*
 * Checks the in-match flow buttons (speed up, slow down, pause, play, back to menu), the frame
 * rate label and the match result banner. The constructor wires a GameFlowController to two labels
 * and steps once so it has started before a test presses anything. Tests call the button methods
 * directly and read the labels, the clock, the static match context and the events raised on the
 * bus.
 */
using GameFramework.Components.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class GameFlowControllerTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly GameFlowController _flow;
    private readonly Label _speed = new();
    private readonly Label _fps = new();

    public GameFlowControllerTests()
    {
        SceneObject panel = _host.Runtime.CreateObject("Flow");
        panel.AddComponent(_speed);
        _host.Runtime.CreateObject("Fps").AddComponent(_fps);
        _flow = panel.AddComponent(new GameFlowController { speedText = _speed, fpsText = _fps });
        _host.Step();
    }

    /// <summary>
    /// Calls the handler repeatedly with no frame in between, so each press must take effect at
    /// once.
    /// </summary>
    private static void Press(Action button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            button();
        }
    }

    /// <summary>
    /// Starting from 1.0, forty presses up give 5.0 and ten down give 0.0. A tenth is inexact in
    /// binary, so the label must hide the accumulated error, and the scale is compared to five
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "2.0x", 2f)]
    [InlineData(40, 0, "5.0x", 5f)]
    [InlineData(0, 10, "0.0x", 0f)]
    [InlineData(0, 3, "0.7x", 0.7f)]
    public void SpeedButtonsStepByATenthWithinZeroToFive(int ups, int downs, string label, float scale)
    {
        Assert.Equal("1.0x", _speed.Text);
        Press(_flow.SpeedUp, ups);
        Press(_flow.SlowDown, downs);
        Assert.Equal(label, _speed.Text);
        Assert.Equal(scale, _host.Runtime.Time.TimeScale, 5);
    }

    [Fact]
    public void PauseFreezesAndResumesAtNormalSpeed()
    {
        Press(_flow.SpeedUp, 10);
        _flow.Pause();
        Assert.Equal("0.0x", _speed.Text);
        // Speeding up while paused moves the clock to 0.1 but does not end the pause. The next
        // Pause therefore resumes, at 1.0 and not at the 2.0 in force before.
        _flow.SpeedUp();
        Assert.Equal("0.1x", _speed.Text);
        Assert.True(_flow.IsPaused);
        _flow.Pause();
        Assert.Equal("1.0x", _speed.Text);
    }

    [Fact]
    public void PlayWithoutAPanelStillSetsSpeedAndMusicAndWarns()
    {
        var music = new List<GameMusicEvent>();
        EventBus.Subscribe<MusicEvent>(e => music.Add(e.Type));
        MatchContext.SelectedMusic = GameMusicEvent.COGSPIRE;
        // Leaves normal speed first, so that 1.0x afterwards proves Play set it.
        _flow.SlowDown();
        _flow.Play();
        Assert.Equal("1.0x", _speed.Text);
        Assert.Equal(new[] { GameMusicEvent.COGSPIRE }, music);
        // The rig has no countdown panel. Play warns about it, but speed and music have been
        // handled all the same.
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Warning, "Missing MatchCountdownUI reference."));
    }

    [Fact]
    public void PlayDoesNothingOnceACountdownHasStarted()
    {
        int music = 0;
        EventBus.Subscribe<MusicEvent>(_ => music++);
        EventBus.Raise(new MatchCountdownStartedEvent());
        _flow.SlowDown();
        _flow.Play();
        Assert.Equal(0, music);
        // The speed stays at 0.9x, so the ignored Play did not reset it to normal either.
        Assert.Equal("0.9x", _speed.Text);
    }

    [Theory]
    [InlineData(1f / 60f, "FPS: 60")]
    [InlineData(0.125f, "FPS: 8")]
    [InlineData(0.04f, "FPS: 25")]
    public void TheFrameRateLabelShowsTheRealFrameRate(float frame, string text)
    {
        // One frame decides the reading, as 1 / 0.125 = 8, with no blending from the set-up step
        // before it.
        _host.Step(1, frame);
        Assert.Equal(text, _fps.Text);
    }

    [Fact]
    public void AFrameOfNoDurationKeepsTheLastReading()
    {
        _host.Step(1, 0.04f);
        // A frame of zero length has no rate to compute, as it would mean dividing by zero, so the
        // label keeps 25.
        _host.Step(1, 0f);
        Assert.Equal("FPS: 25", _fps.Text);
    }

    [Fact]
    public void BackToTheMenuResetsTheMatchContextStopsMusicAndStaysWhileNoMenuExists()
    {
        // Only the gameplay scene is registered, so the return to the menu has no scene to load.
        _host.Runtime.Scenes.Register("GAME_Gameplay", rt => rt.CreateObject("Marker"));
        _host.Runtime.Scenes.LoadImmediately("GAME_Gameplay");
        int stops = 0;
        EventBus.Subscribe<MusicStopEvent>(_ => stops++);
        MatchContext.SelectedMusic = GameMusicEvent.SANDVAULT;
        MatchContext.MusicEnabled = false;
        _flow.Pause();
        _flow.BackToMainMenu();
        // Gives a requested scene change a frame to happen, so the name check below would notice
        // one.
        _host.Step();

        Assert.Equal(MatchContext.DefaultMusic, MatchContext.SelectedMusic);
        // Only the music choice goes back to its default. Music switched off stays off.
        Assert.False(MatchContext.MusicEnabled);
        Assert.Equal(1f, _host.Runtime.Time.TimeScale);
        Assert.Equal(1, stops);
        Assert.Equal("GAME_Gameplay", _host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheBannerPlaysItsWinClipWithTheFinishSoundForEveryEnd()
    {
        var controller = new AnimatorController("Banner");
        // The first state is where the animator starts, and its looping clip never leaves it, so
        // reaching Win must come from the event.
        controller.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true));
        controller.AddState("Win", new AnimationClip("Win", 2f));
        SceneObject banner = _host.Runtime.CreateObject("Banner");
        Animator animator = banner.AddComponent(new Animator { Controller = controller });
        banner.AddComponent(new MatchResultUI { _animator = animator });
        var sounds = new List<GameAudioEvent>();
        EventBus.Subscribe<AudioEvent>(e => sounds.Add(e.Type));

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        // A second end plays the sound again: the banner does not limit itself to one per match.
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));

        Assert.True(animator.IsInState("Win"));
        Assert.Equal(new[] { GameAudioEvent.SpecialStageFinish, GameAudioEvent.SpecialStageFinish }, sounds);
    }
}

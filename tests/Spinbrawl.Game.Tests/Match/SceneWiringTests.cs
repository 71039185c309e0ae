/*
 * Plays the gameplay scene through clicks, key presses and bus events and checks that dashes,
 * missiles, boxes, databases, slow motion, the frame rate label and the zone banner work there
 * together. The audio events raised during a test are collected in one list, which serves to tell
 * what happened and how often. Tests that need a running fight get it from FightWith, which joins
 * players, starts the countdown and waits; the others begin from the opening scene. Waits are
 * bounded in frames, so something that never comes fails the test.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Combat;
using GameFramework.Components.PowerUps;
using GameFramework.Components.TimeSystem;
using GameFramework.Components.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using GameFramework.Events.Time;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Timing;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// What the "GAME_Gameplay" scene must hold for the built parts to reach a real match: each test runs the
/// scene a player opens, so it fails when the scene's wiring is lost again.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SceneWiringTests : GameStaticsTest
{
    /// <summary>
    /// Grows from the constructor on. Tests that count the sounds of one moment clear it just
    /// before, so earlier ones do not mix in.
    /// </summary>
    private readonly List<GameAudioEvent> _sounds = new();

    public SceneWiringTests()
    {
        EventBus.Subscribe<AudioEvent>(e => _sounds.Add(e.Type));
    }

    [Fact]
    public void WDashesEveryJoinedCharacterOnceTheFightRunsEachWithItsSound()
    {
        MatchDriver match = FightWith(players: 3, seed: 5);
        List<CharacterBootstrapper> players = match.Characters();

        match.PressKey(Key.W);

        Assert.All(players, p => Assert.IsType<CharacterDashAttackState>(p.GetStateMachine()!.CurrentState));
        Assert.Equal(3, _sounds.Count(s => s == GameAudioEvent.SpinDashAttackA));
        // The dash is brief: 0.3 s later the players must be back in the spin they fight in.
        match.Host.StepSeconds(0.3f);
        Assert.All(players, p => Assert.IsType<CharacterSpinState>(p.GetStateMachine()!.CurrentState));
    }

    [Fact]
    public void WBeforeTheFightMovesNobody()
    {
        var match = new MatchDriver(5);
        match.Host.Step(2);
        match.ClickSlot(0);

        match.PressKey(Key.W);

        // Single also checks that the one click joined exactly one character before its state is
        // read.
        Assert.IsType<CharacterIdleState>(Assert.Single(match.Characters()).GetStateMachine()!.CurrentState);
        Assert.DoesNotContain(GameAudioEvent.SpinDashAttackA, _sounds);
    }

    [Fact]
    public void AVillainMissileSetsOffFromAnUpperCornerAtItsCollectorWithAReticleAndBeeps()
    {
        MatchDriver match = FightWith(players: 2, seed: 9);
        CharacterBootstrapper collector = match.Characters()[0];
        Vector2[] corners = MissileLaunchPoints.For(ArenaLayout.Match);
        Assert.Equal(corners, collector.GetComponent<CharacterKorvaxTrap>()!.MissileSpawnPositions);

        // The coin decides between the throw and the missile: collect until the missile comes.
        KorvaxMissile? missile = null;
        for (int attempt = 0; attempt < 8 && missile is null; attempt++)
        {
            // Each attempt waits until the collector spins again, for up to 5 s at 60 frames a
            // second, so the state left by the previous throw does not carry over into the next
            // one.
            Assert.True(match.Host.StepUntil(() => collector.GetStateMachine()!.CurrentState is CharacterSpinState, 60 * 5));
            // Cleared on each attempt: a Pinchos sound left from the last throw would end the wait
            // below at once, and the later check on the sounds needs those of the successful
            // attempt alone.
            _sounds.Clear();
            collector.GetComponent<IPowerUpHandler>()!.HandlePowerUp(PowerUpType.Korvax, PowerUpMonitor.POWERUP_DELAY);
            // Either outcome ends the wait, the missile by its object and the throw by its sound.
            // After a throw the missile stays null and the loop goes round again, at most eight
            // times.
            match.Host.StepUntil(() => match.Active<KorvaxMissile>().Count > 0 || _sounds.Contains(GameAudioEvent.Pinchos), 60);
            missile = match.Active<KorvaxMissile>().SingleOrDefault();
        }

        Assert.NotNull(missile);
        // The missile may already have flown for a moment when it is found, so it is looked for
        // near a corner and not exactly on it.
        Assert.Contains(corners, c => Vector2.Distance(c, missile.Transform.Position) < 0.2f);
        Assert.Same(collector.Transform, missile.Target);
        // A carrier's bubble may pop meanwhile, with its own sound.
        Assert.Equal(GameAudioEvent.TargetingBeep, Assert.Single(_sounds, s => s != GameAudioEvent.MonitorSpawn));
        TargetingReticles reticle = Assert.Single(match.Active<TargetingReticles>());
        Assert.Same(collector.Transform, reticle.Transform.Parent);

        // The reticle's animation beeps on; the missile flies until it meets a character and explodes.
        match.Host.StepSeconds(1f);
        // The beep heard at the launch is one of the two, so at least one more must have come from
        // the animation.
        Assert.True(_sounds.Count(s => s == GameAudioEvent.TargetingBeep) >= 2);
        // The missile is pooled, so its end shows as an inactive object and not a destroyed one.
        Assert.True(match.Host.StepUntil(() => !missile.SceneObject.ActiveSelf, 60 * 40), "the missile never reached anyone");
        Assert.Contains(GameAudioEvent.HitMissile, _sounds);
    }

    [Fact]
    public void ABoxDroppedOnARestingBoxBreaksItAndHopsOffArmed()
    {
        var match = new MatchDriver(4);
        match.Host.Step(2);
        // Inner.Y is the lower edge of the playfield, so the first box drops from 3 units above
        // the floor and the second, 2 higher, from 5.
        Vector2 point = new(0f, ArenaLayout.Match.Inner.Y + 3f);
        match.TapArena(point);
        PowerUpMonitor lower = Assert.Single(match.Active<PowerUpMonitor>());
        Assert.True(match.Host.StepUntil(() => lower.CurrentState == PowerUpMonitor.State.ArmedInGround, 60 * 5));
        match.Host.Step(10);

        // From here on the sounds belong to the second box, so the single Destroy checked below is
        // that of the lower box breaking.
        _sounds.Clear();
        match.TapArena(point + new Vector2(0f, 2f));
        PowerUpMonitor upper = match.Active<PowerUpMonitor>().Single(m => !ReferenceEquals(m, lower));
        Assert.Equal(PowerUpMonitor.State.Falling, upper.CurrentState);
        Assert.True(match.Host.StepUntil(() => !lower.SceneObject.ActiveSelf, 60 * 3), "the upper box passed the lower one by");

        Assert.Equal(PowerUpMonitor.State.ArmedInAir, upper.CurrentState);
        // An upward velocity shows the hop: the upper box bounces off the broken one and does not
        // just go on falling.
        Assert.True(upper.GetComponent<Spinbrawl.Engine.Physics.Rigidbody2D>()!.LinearVelocity.Y > 0f);
        Assert.Equal(GameAudioEvent.Destroy, Assert.Single(_sounds));
        Assert.True(match.Host.StepUntil(() => upper.CurrentState == PowerUpMonitor.State.ArmedInGround, 60 * 5));
        Assert.True(upper.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TwoBoxesFallingTogetherMeetAndTheUpperOneArmsInTheAir()
    {
        var match = new MatchDriver(4);
        match.Host.Step(2);
        Vector2 point = new(-4f, ArenaLayout.Match.Inner.Y + 6f);
        match.TapArena(point);
        // Four frames let the first box fall clear of the point, so the second, dropped from the
        // same place, starts above it.
        match.Host.Step(4);
        match.TapArena(point);
        List<PowerUpMonitor> boxes = match.Active<PowerUpMonitor>();
        Assert.Equal(2, boxes.Count);

        Assert.True(match.Host.StepUntil(() => boxes.Any(b => b.CurrentState == PowerUpMonitor.State.ArmedInAir), 60 * 3));
    }

    [Fact]
    public void AFallingBoxPassesThroughAStandingCharacterToTheFloor()
    {
        var match = new MatchDriver(6);
        match.Host.Step(2);
        match.ClickSlot(0);
        CharacterBootstrapper character = Assert.Single(match.Characters());
        Vector2 standing = character.Transform.Position;
        match.TapArena(standing + new Vector2(0f, 3f));
        PowerUpMonitor box = match.Active<PowerUpMonitor>().Single(m => m.Transform.Position.Y > standing.Y);

        float lowestWhileFalling = float.MaxValue;
        // Stops when the box is gone, when it leaves the falling state, or at frame 600 counted
        // from the start of the run, not of the loop. The height is noted before each step, so the
        // lowest value comes from a frame in which the box was still falling.
        while (box.SceneObject.ActiveSelf && box.CurrentState == PowerUpMonitor.State.Falling && match.Runtime.Time.FrameCount < 600)
        {
            lowestWhileFalling = MathF.Min(lowestWhileFalling, box.Transform.Position.Y);
            match.Host.Step();
        }

        // Still faint and falling when it was level with the character's centre: nothing held it up.
        Assert.True(lowestWhileFalling < standing.Y, $"the box stopped falling at {lowestWhileFalling}, above the character at {standing.Y}");
        // Compared exactly: the box must not have pushed the character by any amount.
        Assert.Equal(standing, character.Transform.Position);
    }

    [Fact]
    public void TheShippedDatabasesWriteTheirLookupErrorsToTheSceneLog()
    {
        var match = new MatchDriver(2);
        match.Host.Step(2);
        CharacterSpawner spawner = match.Runtime.Objects.FindFirst<CharacterSpawner>()!;

        SceneObject monitor = spawner.poolSystem!.Get(PoolType.PowerUpMonitor)!;
        monitor.GetComponent<PowerUpMonitor>()!.Initialize(PowerUpType.Rings);
        // A value cast from a number the enum has no name for is printed as that number, hence the
        // "6" in the message expected below.
        spawner.SpawnCharacter((CharacterType)6, Vector2.Zero);

        Assert.Equal(1, match.Runtime.Log.Count(LogLevel.Error, "No PowerUpData found for Rings"));
        Assert.Equal(1, match.Runtime.Log.Count(LogLevel.Error, "No CharacterData found for 6"));
    }

    [Fact]
    public void ASlowMotionRequestSlowsTheMatchAndItsPhysicsForItsRealDuration()
    {
        var match = new MatchDriver(3);
        match.Host.Step(2);
        Assert.NotNull(match.Runtime.Objects.FindFirst<TimeScaleController>());
        GameTime time = match.Runtime.Time;

        // Half speed for two seconds of real time. It still holds at 1.9 s and is over at 2.1 s; a
        // timer run on the slowed clock would need 4 s and fail the second check.
        EventBus.Raise(new TimeScaleEvent(0.5f, 2f));
        Assert.Equal(0.5f, time.TimeScale);
        // The physics step shrinks along with the time scale, so physics keeps its number of steps
        // per real second while the match is slowed.
        Assert.Equal(GameTime.DefaultFixedDeltaTime * 0.5f, time.FixedDeltaTime);

        match.Host.StepSeconds(1.9f);
        Assert.Equal(0.5f, time.TimeScale);
        match.Host.StepSeconds(0.2f);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(GameTime.DefaultFixedDeltaTime, time.FixedDeltaTime);
    }

    /// <summary>
    /// The label shows one divided by the frame's length, rounded to a whole number: 0.4 s gives
    /// 2.5 and reads 2, and 1.5 s gives 0.67 and reads 1, where cutting off the fraction would give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "FPS: 2")]
    [InlineData(1f / 60f, "FPS: 60")]
    [InlineData(1.5f, "FPS: 1")]
    public void TheFrameRateLabelReadsTheFrameAsLongAsItReallyTook(float frameSeconds, string shown)
    {
        var match = new MatchDriver(1);
        match.Host.Step(2);
        GameFlowController flow = match.Runtime.Objects.FindFirst<GameFlowController>()!;

        // A single frame of the given length has to be enough, so the label follows the latest
        // frame and not an average with the normal ones before it.
        match.Host.Step(1, frameSeconds);

        Assert.Equal(shown, flow.fpsText!.Text);
    }

    [Fact]
    public void ACountdownStartedEarlySendsTheZoneBannerOffBeforeTheFightSoNobodyFightsBehindIt()
    {
        var match = new MatchDriver(8);
        int introsFinished = 0;
        EventBus.Subscribe<LevelIntroFinishedEvent>(_ => introsFinished++);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.Host.StepSeconds(2f);
        Image banner = match.Runtime.Scenes.ActiveScene.FindRoot(MatchOpening.CanvasName)!.Transform.Find("Level Intro")!.SceneObject.GetComponent<Image>()!;
        Assert.True(OnScreen(banner.ScreenRect), "the banner is not up while players join");

        match.PressKey(Key.X);
        match.Host.StepSeconds(MatchOpening.SlideSeconds + 0.1f);

        Assert.False(OnScreen(banner.ScreenRect), $"the banner still covers the arena at {banner.ScreenRect}");
        // The intro is still running here, so it was the countdown that sent the banner off and
        // not the intro's own end.
        Assert.Equal(0, introsFinished);
        Assert.Equal(1, match.CountdownStarted);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        Assert.Equal(1, match.CountdownStarted);
    }

    /// <summary>The real scene with <paramref name="players"/> joined through their slots, one frame into the fight.</summary>
    private static MatchDriver FightWith(int players, int seed)
    {
        var match = new MatchDriver(seed);
        match.Host.Step(2);
        for (int slot = 0; slot < players; slot++)
        {
            match.ClickSlot(slot);
        }

        // X starts the countdown, and the six seconds allowed below have to cover all of it up to
        // the start of the fight.
        match.PressKey(Key.X);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Host.Step();
        return match;
    }

    /// <summary>
    /// Takes the driver's default 1280 by 720 window. A banner slid out until its edge meets the
    /// window's, for example with YMax at 0, already counts as gone.
    /// </summary>
    private static bool OnScreen(RectF r) => r.XMax > 0f && r.X < 1280f && r.YMax > 0f && r.Y < 720f;
}

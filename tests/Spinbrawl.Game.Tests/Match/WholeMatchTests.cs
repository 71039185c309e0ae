/*
 * Plays the real gameplay scene from joining to the result banner, and also covers the early start
 * key and a restart in mid-fight. MatchDriver supplies the clicks, the stepping and the records of
 * countdowns, winners and goal signs. The long test follows the match in its own order: join,
 * intro, countdown, fight, winner, victory pose, landed sign and cleared field. Each stage waits
 * for its condition with a limit in frames, so a match that gets stuck fails at the stage where it
 * stopped.
 */
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps;
using GameFramework.Components.UI;
using GameFramework.Components.VisualFX;
using GameFramework.Core.Characters;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Services.Audio;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;

namespace Spinbrawl.Game.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class WholeMatchTests : GameStaticsTest
{
    /// <summary>Ten minutes of fighting; with ten points of health each a match takes a few.</summary>
    private const int MaxFightFrames = 60 * 60 * 10;

    /// <summary>
    /// Two seeds give two different fights, and both have to pass through the same stages.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(2024)]
    public void ThreePlayersJoinFightAndExactlyOneWinsUnderItsGoalSign(int seed)
    {
        var match = new MatchDriver(seed);
        match.Host.Step(2);
        Assert.True(MatchStateController.CanJoinPlayers);

        for (int slot = 0; slot < 3; slot++)
        {
            match.ClickSlot(slot);
        }

        List<CharacterBootstrapper> players = match.Characters();
        // Sorted by enum value, so the test fixes which three characters join but not which slot
        // gives which.
        Assert.Equal(new[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet }, players.Select(p => p.CharacterData!.Type).OrderBy(t => t));
        Assert.All(players, p => Assert.IsType<CharacterIdleState>(p.GetStateMachine()!.CurrentState));
        // A taken slot hides its join prompt, while the fourth slot, which nobody clicked, still
        // shows it.
        Assert.False(match.Slot(0).GetComponent<CharacterHUD>()!.addPlayerRoot!.ActiveSelf);
        Assert.True(match.Slot(3).GetComponent<CharacterHUD>()!.addPlayerRoot!.ActiveSelf);

        // The intro runs out, the countdown follows and the fight starts, with no input.
        Assert.True(match.Host.StepUntil(() => match.CountdownStarted > 0, 60 * 12));
        // Joining closes as soon as the countdown starts, not when the fight does.
        Assert.False(MatchStateController.CanJoinPlayers);
        Assert.All(players, p => Assert.IsType<CharacterIntroState>(p.GetStateMachine()!.CurrentState));
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Host.Step();
        Assert.All(players, p => Assert.IsType<CharacterSpinState>(p.GetStateMachine()!.CurrentState));

        // Steps frame by frame and stops in the frame that names a winner, so the monitors can be
        // checked before anything else moves. If the limit runs out, the list stays empty and the
        // Single check below fails.
        for (int frame = 0; frame < MaxFightFrames && match.Winners.Count == 0; frame++)
        {
            match.Host.Step();
        }

        // Every monitor on the field broke as the match ended. Checked at once: a projectile already flying
        // at the end still drops its monitor later, and may take one of these back out of the pool.
        Assert.All(match.MonitorsAtTheEnd, m => Assert.False(m.SceneObject.ActiveSelf));
        CharacterIdentity winner = Assert.IsType<CharacterIdentity>(Assert.Single(match.Winners));
        // The event carries the winner's identity component, so the character is found by
        // reference, not by type or name.
        CharacterBootstrapper winnerCharacter = players.Single(p => ReferenceEquals(p.GetComponent<CharacterIdentity>(), winner));
        Assert.Equal(1, match.CountdownStarted);

        bool posed = match.Host.StepUntil(() => winnerCharacter.GetStateMachine()!.CurrentState is CharacterVictoryPoseState, 60 * 20);
        // The message gives the winner's state, its position and the logged errors, since a match
        // that never reaches the pose is hard to reproduce by eye.
        Assert.True(posed, $"{winnerCharacter.GetStateMachine()!.CurrentState} at {winnerCharacter.Transform.Position}: {string.Join(" | ", Errors(match))}");
        Assert.Equal(1, match.GoalSignRequests);
        // Counted a second time, because the match has run on since the first check and must not
        // have named another winner.
        Assert.Single(match.Winners);

        var signs = new List<GoalSignPresenter>();
        match.Runtime.Objects.FindAll(signs);
        GoalSignPresenter sign = Assert.Single(signs);
        Assert.True(match.Host.StepUntil(() => sign.HasLanded, 60 * 10));
        Animator banner = match.Runtime.Scenes.ActiveScene.FindRoot(ResultBanner.CanvasName)!.GetComponentInChildren<Animator>()!;
        Assert.True(banner.IsInState("Win"));

        // Once the sign is down its sparkles finish their swing, every voice its sound, and no projectile
        // is in the air (one already flying at the end may still drop its monitor).
        match.Host.StepSeconds(3f);
        // Pooled objects have to be inactive again by now; one still active would be an effect, a
        // voice or a projectile that was not returned.
        Assert.Empty(match.Active<GoalSignSparkleMovement>());
        Assert.Empty(match.Active<PooledAudioSource>());
        Assert.Empty(match.Active<PowerUpSpawnProjectile>());
        // A match can look right and still log errors on the way, so the log is checked last, over
        // the whole run.
        Assert.Empty(Errors(match));
    }

    [Fact]
    public void TheStartKeyStartsTheCountdownBeforeTheIntroEnds()
    {
        var match = new MatchDriver(1);
        match.Host.Step(2);
        // Pressed with nobody joined and the intro still running; a single frame is enough to
        // start the countdown and close joining.
        match.Host.Input.Next.TapKey(Key.X);
        match.Host.Step();
        Assert.Equal(1, match.CountdownStarted);
        Assert.False(MatchStateController.CanJoinPlayers);
    }

    [Fact]
    public void RestartDuringTheFightReloadsTheMatchWithJoiningOpenAndAFreshCountdown()
    {
        var match = new MatchDriver(3);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        // Starts the countdown directly, without waiting for the intro or pressing the key.
        match.Runtime.Objects.FindFirst<MatchCountdownUI>()!.PlayCountdown();
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));

        match.Runtime.Objects.FindFirst<GameFlowController>()!.ResetScene();
        // Gives the reloaded scene the same two frames that a new match gets before it is used.
        match.Host.Step(2);

        // Joining was closed by the countdown, so finding it open shows that the reload reset this
        // static state. The click at the end proves that a player can really join again.
        Assert.True(MatchStateController.CanJoinPlayers);
        Assert.Empty(match.Characters());
        Assert.False(match.Runtime.Objects.FindFirst<MatchCountdownUI>()!.HasStarted);
        Assert.True(match.Slot(0).GetComponent<CharacterHUD>()!.addPlayerRoot!.ActiveSelf);
        match.ClickSlot(0);
        Assert.Single(match.Characters());
    }


    /// <summary>
    /// Messages logged at error level, in log order; warnings and information are left out.
    /// </summary>
    private static List<string> Errors(MatchDriver match) =>
        match.Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
}

/*
 * Plays real matches in which a character collects a teleport and is killed before it is
 * delivered, then checks that the others carry on undisturbed. Fight brings the scene to the
 * fighting phase, StatesOf starts recording the state changes of the survivors, and Collect and
 * Kill then act on the collector. StatesOf must be called before Collect, since it hears only
 * later changes.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Game.Tests.Match;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// A teleport whose collector dies while its delivery is still on the way, in the real match scene:
/// the swap must not reach the living.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LateTeleportTests : GameStaticsTest
{
    [Fact]
    public void ACollectorKilledInsideTheDelayLeavesTheWinnerItsVictory()
    {
        var match = Fight(players: 2, seed: 5);
        CharacterBootstrapper collector = match.Characters()[0];
        CharacterBootstrapper winner = match.Characters()[1];
        List<string> winnerStates = StatesOf(winner);

        Collect(collector, PowerUpType.Teleport);
        // A few steps let the delay begin, so the death falls between collection and delivery.
        match.Host.Step(6);
        Kill(collector);

        bool posed = match.Host.StepUntil(() => winner.GetStateMachine()!.CurrentState is CharacterVictoryPoseState, 60 * 20);

        Assert.True(posed, $"the winner went through {string.Join(", ", winnerStates)}");
        // The whole sequence is compared, so a teleport state entered before, between or after the
        // two would fail the test.
        Assert.Equal(new[] { nameof(CharacterWinState), nameof(CharacterVictoryPoseState) }, winnerStates);
        Assert.IsType<CharacterDeathState>(collector.GetStateMachine()!.CurrentState);
    }

    /// <summary>
    /// With three players, two are still alive after the death, so the fight goes on while the
    /// delay runs out.
    /// </summary>
    [Fact]
    public void ACollectorKilledHighInTheArenaTakesNobodyWithIt()
    {
        var match = Fight(players: 3, seed: 8);
        List<CharacterBootstrapper> characters = match.Characters();
        CharacterBootstrapper collector = characters[0];
        RectF inner = ArenaLayout.Match.Inner;
        // One unit inside the top edge of the inner arena, a place from which a late swap would
        // visibly move a survivor.
        collector.Transform.Position = new Vector2(inner.Center.X, inner.Y + inner.Height - 1f);
        match.Host.Step();
        var livingStates = characters.Skip(1).Select(StatesOf).ToList();

        Collect(collector, PowerUpType.Teleport);
        // Killed without a step in between, so the whole delay runs with the collector already
        // dead; the two seconds that follow give the delivery time to come due.
        Kill(collector);
        match.Host.StepSeconds(2f);

        Assert.All(livingStates, states => Assert.DoesNotContain(nameof(CharacterTeleportState), states));
        Assert.All(characters.Skip(1), c => Assert.True(inner.Contains(c.Transform.Position), $"{c.SceneObject.Name} at {c.Transform.Position}"));
    }

    /// <summary>The real scene with the first <paramref name="players"/> slots joined and the fight under way.</summary>
    private static MatchDriver Fight(int players, int seed)
    {
        var match = new MatchDriver(seed);
        match.Host.Step(2);
        for (int slot = 0; slot < players; slot++)
        {
            match.ClickSlot(slot);
        }

        // The countdown is started directly once the slots are joined, so the fight must begin
        // within 360 steps, six seconds.
        match.Runtime.Objects.FindFirst<GameFramework.Components.UI.MatchCountdownUI>()!.PlayCountdown();
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Host.Step();
        return match;
    }

    /// <summary>What the monitor does when the character breaks it.</summary>
    private static void Collect(CharacterBootstrapper character, PowerUpType kind) =>
        character.GetComponent<CharacterPowerUpHandler>()!.HandlePowerUp(kind, PowerUpMonitor.POWERUP_DELAY);

    /// <summary>
    /// Goes through the receiver as a blow in the fight would, so the death runs its normal course
    /// instead of being set as a state.
    /// </summary>
    private static void Kill(CharacterBootstrapper character) =>
        character.GetComponent<CharacterCombatReceiver>()!.ReceiveHit(new HitContext(1000, 0f, Vector2.Zero, 1f));

    /// <summary>The names of the states the character enters from now on.</summary>
    private static List<string> StatesOf(CharacterBootstrapper character)
    {
        var states = new List<string>();
        CharacterStateMachine machine = character.GetStateMachine()!;
        // The handler is not removed, so the returned list keeps growing while the match is
        // stepped.
        machine.OnStateChanged += s => states.Add(s.GetType().Name);
        return states;
    }
}

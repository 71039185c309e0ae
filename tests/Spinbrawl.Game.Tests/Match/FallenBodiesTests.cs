/*
 * Checks that a corpse falling without end and a box dropped below the arena do not raise the
 * physics cost of a fixed step. One match is sampled twice with SubstepsPerStep: first while two
 * characters stand, then long after one was killed and the box released. Both averages must be
 * equal.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps;
using GameFramework.Components.UI;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class FallenBodiesTests : GameStaticsTest
{
    [Fact]
    public void ACorpseFallingForEverAndABoxFallenOutOfTheArenaLeaveThePhysicsStepsAsTheyWere()
    {
        var match = new MatchDriver(4);
        var counter = match.Runtime.CreateObject("Fixed Step Counter").AddComponent<FixedStepCounter>();
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);

        // Before anything falls: two characters standing through the intro.
        double before = SubstepsPerStep(match, counter, seconds: 2f);

        // Started only after the first sample, so that the sample holds no fighting.
        match.Runtime.Objects.FindFirst<MatchCountdownUI>()!.PlayCountdown();
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        CharacterBootstrapper corpse = match.Characters()[0];
        corpse.GetComponent<CharacterCombatReceiver>()!.ReceiveHit(new HitContext(1000, 0f, Vector2.Zero, 1f));
        SceneObject box = match.Runtime.Scenes.ActiveScene.FindRoot(MatchSystems.RootName)!.GetComponent<PoolSystem>()!.Get(PoolType.PowerUpMonitor)!;
        box.GetComponent<PowerUpMonitor>()!.Initialize(PowerUpType.Flame);
        // Placed below the arena by hand, so it falls out instead of landing.
        box.Transform.Position = new Vector2(0f, -12f);
        box.SetActive(true);
        GoalSignPresenter sign = null!;
        // FindFirst may find no sign yet; the pattern fails on null as well as on a sign still in
        // the air, so the wait goes on in both cases.
        Assert.True(match.Host.StepUntil(() => (sign = match.Runtime.Objects.FindFirst<GoalSignPresenter>()!) is { HasLanded: true }, 60 * 20));
        // Give them the few seconds it takes to fall out of the world's reach, well below the floor.
        match.Host.StepSeconds(10f);

        double after = SubstepsPerStep(match, counter, seconds: 240f);

        // The corpse falls on; the box went back to its pool once it was below the death zone.
        Assert.True(corpse.Transform.Position.Y < -1000f, $"corpse at {corpse.Transform.Position}");
        Assert.False(box.ActiveSelf);
        // The box stopped within one unit below the death zone's lower edge, so it was taken back
        // soon after crossing it.
        Assert.InRange(box.Transform.Position.Y, match.Runtime.Objects.FindFirst<DeathZone>()!.Bottom - 1f, match.Runtime.Objects.FindFirst<DeathZone>()!.Bottom);
        Assert.Equal(before, after);
    }

    /// <summary>
    /// Averages over the given time by taking differences of two running totals, so earlier steps
    /// do not count. The time must span at least one fixed step, or the division has a zero
    /// divisor.
    /// </summary>
    private static double SubstepsPerStep(MatchDriver match, FixedStepCounter counter, float seconds)
    {
        long substeps = match.Runtime.Physics.TotalSubstepCount;
        int steps = counter.Count;
        match.Host.StepSeconds(seconds);
        return (double)(match.Runtime.Physics.TotalSubstepCount - substeps) / (counter.Count - steps);
    }

    private sealed class FixedStepCounter : Component
    {
        public int Count { get; private set; }

        protected override void FixedUpdate() => Count++;
    }
}

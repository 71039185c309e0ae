/*
 * Follows animal carriers and their power-up bubbles through whole matches: the first crossing, a
 * popped bubble turning into a monitor, its collection, the end of the match, and a restart. The
 * tests step the real scene and wait on conditions with a step limit, at 60 steps a second. The
 * long test listens for the monitor's spawn sound and has Pop take a snapshot of the scene inside
 * that event, because bubble, carrier and monitor move on or vanish in later steps. Middle finds a
 * bubble well inside the arena for the check after the end.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Physics;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Game.Tests.Match;
using static GameFramework.Components.PowerUps.PowerUpCarrier;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because the event bus is static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MatchCarrierTests : GameStaticsTest
{
    [Fact]
    public void InARealMatchCarriersCrossFromTheIntrosEndAPoppedBubbleBecomesACollectedMonitorAndAfterTheEndNothingPopsOrStays()
    {
        var match = new MatchDriver(5);
        bool introOver = false;
        Pop? pop = null;
        int popsAfterTheEnd = 0;
        // Subscribed before the first step, so neither the end of the intro nor an early pop can
        // be missed.
        EventBus.Subscribe<LevelIntroFinishedEvent>(_ => introOver = true);
        EventBus.Subscribe<AudioEvent>(e =>
        {
            if (e.Type != GameAudioEvent.MonitorSpawn)
            {
                return;
            }

            // A winner on record marks the match as over, so just the pops from then on are
            // counted.
            popsAfterTheEnd += match.Winners.Count > 0 ? 1 : 0;
            // The right side runs only while pop is null, so the first pop is captured and later
            // ones leave it alone.
            pop ??= Pop.Capture(match);
        });
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);

        // None while the zone banner holds; the first one interval after it leaves.
        while (!introOver)
        {
            Assert.Empty(match.Active<PowerUpCarrier>());
            match.Host.Step();
        }

        Assert.True(match.Host.StepUntil(() => match.Active<PowerUpCarrier>().Count > 0, 100));

        // A character rolls into a bubble: a monitor of its kind appears where it was, and the animal is freed.
        Assert.True(match.Host.StepUntil(() => pop is not null, 60 * 90), "no bubble popped in a minute and a half");
        Pop p = pop!;
        Assert.Equal(p.Kind, p.Monitor.PowerUp);
        // Capture accepts a monitor up to 0.5 away, but the monitor must have appeared exactly
        // where the bubble was.
        Assert.Equal(p.At, p.MonitorAt);
        Assert.True(p.Carrier.HasDroppedPowerUp);

        // The animal leaves faster: twice its speed on the ground from its next landing, 2.5 times in the air after its hover.
        bool flying = p.Carrier is PowerUpFlyingCarrier;
        float factor = flying ? 2.5f : 2f;
        // The faster speed is readable only once the carrier is moving again; it may also leave
        // the arena first, and then there is nothing to measure.
        Assert.True(match.Host.StepUntil(() => !p.Carrier.SceneObject.ActiveSelf || p.Carrier.CurrentState == State.Moving, 90));
        if (p.Carrier.SceneObject.ActiveSelf)
        {
            Assert.Equal(factor * p.BaseSpeed, flying ? ((PowerUpFlyingCarrier)p.Carrier).Speed : ((PowerUpGroundCarrier)p.Carrier).CurrentSpeed, 4);
            float x = p.Carrier.Transform.Position.X;
            match.Host.StepSeconds(0.25f);
            // Halfway between the old speed and twice it, so the check tells them apart. With a
            // base speed of 4, a quarter second covers 1 unit at the old speed and 2 at double,
            // against a bound of 1.5.
            Assert.True(MathF.Abs(p.Carrier.Transform.Position.X - x) > 1.5f * p.BaseSpeed * 0.25f || !p.Carrier.SceneObject.ActiveSelf);
        }

        // The monitor lands armed and a character breaks it open: its icon rises.
        Sprite icon = TestContent.Library.PowerUps.Database.Get(p.Kind)!.iconSprite!;
        // The icon is recognised by its sprite, so one rising from a monitor of another kind does
        // not count.
        bool Collected() => match.Active<PowerUpAscendingIcon>().Exists(i => i.Renderer!.Sprite == icon);
        Assert.True(match.Host.StepUntil(() => Collected() || p.Monitor.CurrentState == PowerUpMonitor.State.ArmedInGround, 60 * 5), "the monitor lands");
        if (!Collected())
        {
            // The fight may have broken the monitor already; if not, a fighter's body is set just
            // above it so that the test does not depend on one wandering by.
            CharacterBootstrapper fighter = match.Characters()[0];
            fighter.GetComponent<Rigidbody2D>()!.Position = p.Monitor.Transform.Position + new Vector2(0f, 0.4f);
            Assert.True(match.Host.StepUntil(Collected, 30), $"monitor {p.Monitor.CurrentState} at {p.Monitor.Transform.Position}, fighter at {fighter.Transform.Position}");
        }

        // The match ends; a bubble over the middle then ignores a character that touches it.
        List<CharacterBootstrapper> fighters = match.Characters();
        fighters[1].GetComponent<ICharacterHitReceiver>()!.ReceiveHit(new HitContext(1000, 1f, Vector2.Zero, 0f));
        Assert.True(match.Host.StepUntil(() => match.Winners.Count > 0, 60));
        Assert.True(match.Host.StepUntil(() => Middle(match) is not null, 60 * 10), "a bubble crosses the middle after the end");
        CarrierPowerUpPickup late = Middle(match)!;
        // A stand-alone body with the tag and layer of a player, placed right on the bubble.
        // Without gravity it stays there, so five steps of contact are certain to involve the
        // bubble and not a fighter's luck.
        SceneObject probe = match.Runtime.CreateObject("Probe");
        probe.Tag = "Player";
        probe.Layer = PhysicsLayers.PlayerNormal;
        probe.Transform.Position = late.Transform.Position;
        probe.AddComponent(new Rigidbody2D { GravityScale = 0f });
        probe.AddComponent(new CircleCollider { Radius = 0.5f });
        match.Host.Step(5);
        Assert.True(late.SceneObject.ActiveSelf);
        Assert.False(late.IsConsumed);
        Assert.Equal(0, popsAfterTheEnd);

        // No more carriers come; once the last has crossed, no carrier or bubble is left out of its pool.
        Assert.True(match.Host.StepUntil(() => match.Active<PowerUpCarrier>().Count == 0, 60 * 20), "the last carriers cross");
        Assert.Empty(match.Active<CarrierPowerUpPickup>());
        // Three more seconds without a carrier show that spawning has stopped, not merely paused
        // between two crossings.
        match.Host.StepSeconds(3f);
        Assert.Empty(match.Active<PowerUpCarrier>());
        Assert.All(match.MonitorsAtTheEnd, m => Assert.False(m.SceneObject.ActiveSelf));
        Assert.Empty(match.Complaints);
    }

    /// <summary>
    /// Waits until at least three bubbles are out, so the reset has carriers and bubbles to clear
    /// away. Two steps later none may be active, and the orchestrator, looked up again after the
    /// reset, must not be spawning before a new match begins.
    /// </summary>
    [Fact]
    public void RestartingWhileCarriersCrossWithTheirBubblesLeavesAFreshArenaWithoutThem()
    {
        var match = new MatchDriver(9);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        Assert.True(match.Host.StepUntil(() => match.Active<CarrierPowerUpPickup>().Count >= 3, 60 * 20));

        match.Runtime.Objects.FindFirst<GameFramework.Components.UI.GameFlowController>()!.ResetScene();
        match.Host.Step(2);

        Assert.Empty(match.Active<PowerUpCarrier>());
        Assert.Empty(match.Active<CarrierPowerUpPickup>());
        Assert.False(match.Runtime.Objects.FindFirst<CarrierSpawnOrchestrator>()!.IsSpawning);
        Assert.Empty(match.Complaints);
    }

    /// <summary>
    /// Returns a bubble less than 6 units from the centre line on either side, or null when there
    /// is none, which lets StepUntil poll it.
    /// </summary>
    private static CarrierPowerUpPickup? Middle(MatchDriver match) =>
        match.Active<CarrierPowerUpPickup>().Find(b => MathF.Abs(b.Transform.Position.X) < 6f);

    /// <summary>A bubble at the moment it pops: its kind and place, its carrier, and the monitor it just left.</summary>
    private sealed record Pop(PowerUpType Kind, Vector2 At, PowerUpCarrier Carrier, float BaseSpeed, PowerUpMonitor Monitor, Vector2 MonitorAt)
    {
        /// <summary>
        /// Must run while the spawn sound is being raised, when the popped bubble is consumed but
        /// still active. Single throws unless exactly one such bubble and one matching monitor
        /// exist, so an ambiguous pop fails the test.
        /// </summary>
        public static Pop Capture(MatchDriver match)
        {
            CarrierPowerUpPickup bubble = match.Active<CarrierPowerUpPickup>().Single(b => b.IsConsumed);
            Vector2 at = bubble.Transform.Position;
            PowerUpCarrier carrier = bubble.Target!.SceneObject.GetComponent<PowerUpCarrier>()!;
            // Ground and flying carriers each have their own BaseSpeed, so the type decides where
            // it is read.
            float baseSpeed = carrier is PowerUpFlyingCarrier f ? f.BaseSpeed : ((PowerUpGroundCarrier)carrier).BaseSpeed;
            PowerUpMonitor monitor = match.Active<PowerUpMonitor>().Single(m => m.PowerUp == bubble.ShieldType && Vector2.Distance(m.Transform.Position, at) < 0.5f);
            // The monitor's position is stored as a value, because the monitor itself goes on to
            // fall to the ground.
            return new Pop(bubble.ShieldType, at, carrier, baseSpeed, monitor, monitor.Transform.Position);
        }
    }
}

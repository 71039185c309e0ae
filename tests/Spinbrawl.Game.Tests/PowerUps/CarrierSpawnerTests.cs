/*
 * Checks when carriers are sent into the match arena, where they start and what they carry, using
 * the real spawners on a CarrierRig. The constructor adds an orchestrator with a ground and a
 * flying spawner to the rig's runtime. Timing tests raise the intro and match-end events and step
 * the host, while placement and fallback tests call Spawn directly and read the carriers without
 * stepping. Sent counts active carriers, so it equals the number sent only while none has left the
 * arena.
 */
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class CarrierSpawnerTests : GameStaticsTest
{
    private readonly CarrierRig _rig;
    private readonly CarrierSpawnOrchestrator _orchestrator;

    /// <summary>
    /// The rig comes first because the orchestrator is added to its runtime and draws carriers from
    /// its pool.
    /// </summary>
    public CarrierSpawnerTests()
    {
        _rig = new CarrierRig();
        _orchestrator = CarrierSpawners.Add(_rig.Runtime, _rig.Pool, ArenaLayout.Match, TestContent.Library.Carriers);
        // One second between carriers lets the expected counts be read straight from the seconds
        // stepped.
        _orchestrator.Interval = 1f;
    }

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void CarriersComeOneIntervalAfterTheIntroEndsThenOneAnIntervalAndNoneOnceTheMatchHasEnded()
    {
        // Time alone must send nothing: three intervals pass before the intro has ended.
        _rig.Host.StepSeconds(3f);
        Assert.Equal(0, Sent());

        EventBus.Raise(new LevelIntroFinishedEvent());
        // The checks straddle the interval to leave room for frame rounding: 0.95 s gives none,
        // 1.05 s gives one, and 3.05 s gives three, sent at about 1, 2 and 3 s.
        _rig.Host.StepSeconds(0.95f);
        Assert.Equal(0, Sent());
        _rig.Host.StepSeconds(0.1f);
        Assert.Equal(1, Sent());
        _rig.Host.StepSeconds(2f);
        Assert.Equal(3, Sent());

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        _rig.Host.StepSeconds(3f);
        // The three already sent stay active after the match ends, so an unchanged count means
        // that no new one came.
        Assert.Equal(3, Sent());
        Assert.False(_orchestrator.IsSpawning);
    }

    [Fact]
    public void EachCarrierStartsAtOneEdgeHeadingForTheOtherAtItsKindsHeight()
    {
        GroundCarrierSpawner ground = _orchestrator.GroundSpawner!;
        FlyingCarrierSpawner flying = _orchestrator.FlyingSpawner!;
        var starts = new List<(PowerUpCarrier Carrier, float X, float Y)>();
        // The host is never stepped in this loop, so each carrier is recorded where it was placed,
        // before it moves. Thirty rounds of one ground and one flying carrier give the 60 starts
        // expected below.
        for (int i = 0; i < 30; i++)
        {
            ground.Spawn();
            flying.Spawn();
            foreach (PowerUpCarrier c in _rig.Active<PowerUpCarrier>())
            {
                // Active returns earlier carriers again in every round, so only those not yet
                // recorded are added.
                if (!starts.Exists(s => s.Carrier == c))
                {
                    starts.Add((c, c.Transform.Position.X, c.Transform.Position.Y));
                }
            }
        }

        float edge = CarrierRig.LimitX;
        Assert.Equal(60, starts.Count);
        // The side fixes the direction: a negative x is the left edge and must head right,
        // anything else must head left.
        Assert.All(starts, s => Assert.Equal(s.X < 0f ? HorizontalMoveDirection.LeftToRight : HorizontalMoveDirection.RightToLeft, s.Carrier.Direction));
        Assert.All(starts, s => Assert.Equal(edge, MathF.Abs(s.X)));
        // Both edges must turn up among the 60, otherwise a spawner stuck on one side would pass
        // the checks above.
        Assert.Contains(starts, s => s.X < 0f);
        Assert.Contains(starts, s => s.X > 0f);
        Assert.All(starts.Where(s => s.Carrier is PowerUpGroundCarrier), s => Assert.Equal(ground.GroundY, s.Y));
        Assert.All(starts.Where(s => s.Carrier is PowerUpFlyingCarrier), s => Assert.InRange(s.Y, flying.MinY, flying.MaxY));
        Assert.All(starts, s => Assert.Equal(s.Carrier is PowerUpFlyingCarrier ? AnimalCategory.Flying : AnimalCategory.Ground, s.Carrier.Config!.Category));
        Assert.All(starts, s => Assert.Contains(s.Carrier.ShieldType, CarrierPowerUpTable.Entries.ToArray()));
    }

    [Theory]
    [InlineData(false, "[GroundSpawner] No valid ground animal found")]
    [InlineData(true, "[FlyingSpawner] No valid flying animals found")]
    public void ASpawnerWithNoAnimalOfItsKindSaysSoAndSendsHopsa(bool flying, string error)
    {
        // Only animals of the other kind are defined: Hopsa among them, so the trip still goes for a flyer.
        AnimalCategory other = flying ? AnimalCategory.Ground : AnimalCategory.Flying;
        // Both animals are found by a lookup but have the wrong category, so they log no miss and
        // still don't qualify.
        var database = _rig.Database(
            CarrierRig.Definition(AnimalType.Hopsa, other),
            CarrierRig.Definition(AnimalType.Chirra, other));
        CarrierSpawner spawner = flying ? _orchestrator.FlyingSpawner! : _orchestrator.GroundSpawner!;
        spawner.AnimalDatabase = database;

        spawner.Spawn();

        List<string> errors = _rig.Errors.ToList();
        // The spawner's own message comes last, after the misses logged while it searched.
        Assert.Equal(error, errors.Last());
        PowerUpCarrier carrier = Assert.Single(_rig.Active<PowerUpCarrier>());
        Assert.Equal(AnimalType.Hopsa, carrier.AnimalType);

        // The flying spawner looks up all seven kinds at once; the ground one samples twenty at random.
        int misses = errors.Count(e => e.StartsWith("No AnimalDefinition for ", StringComparison.Ordinal));
        if (flying)
        {
            // Seven kinds looked up less the two defined, Hopsa and Chirra, leaves five misses.
            Assert.Equal(5, misses);
        }
        else
        {
            // The number varies because a draw of Hopsa or Chirra logs no miss; at most, every
            // draw misses.
            Assert.InRange(misses, 1, GroundCarrierSpawner.MaxDraws);
        }
    }

    [Fact]
    public void DisablingTheOrchestratorDropsBothOfItsSubscriptionsAndEnablingItTakesEachOnceAgain()
    {
        // Counts are compared with this baseline rather than with fixed numbers, so other
        // subscribers to the same events don't matter.
        int intro = EventBus.SubscriberCount<LevelIntroFinishedEvent>();
        int end = EventBus.SubscriberCount<MatchEndedEvent>();

        _orchestrator.Enabled = false;
        // Math.Max makes a negative count read as zero subscribers.
        Assert.Equal(intro - 1, Math.Max(0, EventBus.SubscriberCount<LevelIntroFinishedEvent>()));
        Assert.Equal(end - 1, Math.Max(0, EventBus.SubscriberCount<MatchEndedEvent>()));
        // Raised while disabled and followed by two intervals, this must start nothing.
        EventBus.Raise(new LevelIntroFinishedEvent());
        _rig.Host.StepSeconds(2f);
        Assert.Equal(0, Sent());

        // Going on, off and on again would push the count above the baseline if disabling left a
        // subscription behind or enabling took one twice.
        _orchestrator.Enabled = true;
        _orchestrator.Enabled = false;
        _orchestrator.Enabled = true;
        Assert.Equal(intro, EventBus.SubscriberCount<LevelIntroFinishedEvent>());
        Assert.Equal(end, EventBus.SubscriberCount<MatchEndedEvent>());
    }

    /// <summary>Carriers set off so far: none of them can have crossed yet in these short runs.</summary>
    private int Sent() => _rig.Active<PowerUpCarrier>().Count;
}

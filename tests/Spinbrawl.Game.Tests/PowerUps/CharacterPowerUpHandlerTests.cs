/*
 * Checks how a collected power-up waits out its delay and then runs the strategy for its kind. The
 * handler is given recording fakes that write to one call log, while a listener collects the audio
 * events it raises. Each test queues deliveries with HandlePowerUp, advances the host's clock and
 * compares both records, so an empty log means that nothing has been delivered yet, or that the
 * delivery was dropped.
 */
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterPowerUpHandlerTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();
    private readonly Heard<AudioEvent> _sounds;
    private readonly CharacterPowerUpHandler _handler;

    public CharacterPowerUpHandlerTests()
    {
        _sounds = new Heard<AudioEvent>();
        var parts = new RecordingPowerUpParts(_log);
        _handler = _host.Runtime.CreateObject("Character").AddComponent<CharacterPowerUpHandler>();
        // One fake fills three of the four roles and shares its log with the speed fake, so the
        // log shows the order of calls across all of them.
        _handler.Initialize(parts, new RecordingSpeedModifier(_log), parts, parts);
    }

    public override void Dispose()
    {
        _sounds.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each row gives the kind, the expected log entry and the expected sound, with null for none.
    /// Interpolating 0.2f takes the text from the float's own formatting instead of a typed
    /// literal.
    /// </summary>
    public static TheoryData<PowerUpType, string?, GameAudioEvent?> Kinds => new()
    {
        { PowerUpType.None, null, null },
        { PowerUpType.Aqua, "shield(Aqua)", null },
        { PowerUpType.Flame, "shield(Flame)", null },
        { PowerUpType.Thunder, "shield(Thunder)", null },
        { PowerUpType.GoldenShield, "shield(GoldenShield)", null },
        { PowerUpType.NormalShield, "shield(NormalShield)", null },
        { PowerUpType.PowerSneaker, "speed.SetTemporaryStatBoost(2.5,2.5,5)", GameAudioEvent.PowerSneaker },
        { PowerUpType.LeadSneakers, $"speed.SetTemporaryStatBoost({0.2f},{0.2f},5)", GameAudioEvent.LeadSneakers },
        { PowerUpType.Teleport, "teleport", null },
        { PowerUpType.ExtraLife, null, null },
        { PowerUpType.Korvax, "trap", null },
        { PowerUpType.Rings, null, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindRunsItsOwnStrategyOnceWhenItsDelayHasPassed(PowerUpType kind, string? call, GameAudioEvent? sound)
    {
        // Due at 0.52 seconds: nothing may have happened at 0.5, and the call must have run by
        // 0.6. The further two seconds would expose a repeated delivery.
        _handler.HandlePowerUp(kind, 0.52f);
        _host.StepSeconds(0.5f);
        Assert.Empty(_log.Calls);

        _host.StepSeconds(0.1f);
        _host.StepSeconds(2f);

        Assert.Equal(call is null ? Array.Empty<string>() : new[] { call }, _log.Calls);
        Assert.Equal(sound is null ? Array.Empty<GameAudioEvent>() : new[] { sound.Value }, _sounds.Events.Select(s => s.Type));
    }

    /// <summary>
    /// The first delivery is due at 0.52 and the second, collected at 0.1, at 0.62. At 0.55 one
    /// call is logged and at 0.65 both are, so the second collection neither replaces nor postpones
    /// the first.
    /// </summary>
    [Fact]
    public void TwoCollectionsATenthApartBothTakeEffectEachAfterItsOwnDelayInOrder()
    {
        _handler.HandlePowerUp(PowerUpType.PowerSneaker, 0.52f);
        _host.StepSeconds(0.1f);
        _handler.HandlePowerUp(PowerUpType.LeadSneakers, 0.52f);

        _host.StepSeconds(0.45f);
        Assert.Single(_log.Calls);
        _host.StepSeconds(0.1f);

        Assert.Equal(new[] { "speed.SetTemporaryStatBoost(2.5,2.5,5)", $"speed.SetTemporaryStatBoost({0.2f},{0.2f},5)" }, _log.Calls);
        Assert.Equal(new[] { GameAudioEvent.PowerSneaker, GameAudioEvent.LeadSneakers }, _sounds.Events.Select(s => s.Type));
    }

    [Fact]
    public void PendingDeliveriesWaitWhileTimeStandsStill()
    {
        _handler.HandlePowerUp(PowerUpType.Teleport, 0.52f);
        _host.Runtime.Time.TimeScale = 0f;
        // Three seconds of steps are far more than the delay, so a wait measured in unscaled time
        // would deliver here.
        _host.StepSeconds(3f);
        Assert.Empty(_log.Calls);

        _host.Runtime.Time.TimeScale = 1f;
        _host.StepSeconds(0.6f);
        Assert.Equal(new[] { "teleport" }, _log.Calls);
    }

    [Fact]
    public void ACharacterDeactivatedWhileADeliveryIsPendingNeverReceivesIt()
    {
        _handler.HandlePowerUp(PowerUpType.Korvax, 0.52f);
        _host.StepSeconds(0.2f);
        // Inactive from 0.2 to 0.3 seconds, then active for another full second. A delivery that
        // was merely paused would have 0.32 seconds left and would arrive in that time, so the
        // empty log shows it was dropped.
        _handler.SceneObject.SetActive(false);
        _host.StepSeconds(0.1f);
        _handler.SceneObject.SetActive(true);
        _host.StepSeconds(1f);

        Assert.Empty(_log.Calls);
    }

    [Fact]
    public void ACollectorThatDiesWhileADeliveryIsPendingNeverReceivesIt()
    {
        // A separate character is needed because the shared one has no health component. Damage
        // equal to its full health of 3 lands at 0.3 seconds, with both deliveries still pending.
        SceneObject character = _host.Runtime.CreateObject("Mortal");
        var health = character.AddComponent<CharacterHealthSystem>();
        health.Initialize(3);
        var handler = character.AddComponent<CharacterPowerUpHandler>();
        var parts = new RecordingPowerUpParts(_log);
        handler.Initialize(parts, new RecordingSpeedModifier(_log), parts, parts);

        handler.HandlePowerUp(PowerUpType.PowerSneaker, 0.52f);
        handler.HandlePowerUp(PowerUpType.Teleport, 0.52f);
        _host.StepSeconds(0.3f);
        health.Damage(3);
        _host.StepSeconds(1f);

        Assert.Empty(_log.Calls);
        Assert.Empty(_sounds.Events);
    }

    /// <summary>
    /// Replacing the parts after collection but before 0.52 seconds sends the shield to the new
    /// log, so the strategy is looked up on delivery. The uninitialised handler's delivery falls
    /// due at 0.1 and must pass without an exception.
    /// </summary>
    [Fact]
    public void TheTableInForceAtTheEndOfTheDelayDecidesAndAHandlerNeverInitialisedDoesNothing()
    {
        var fresh = _host.Runtime.CreateObject("Uninitialised").AddComponent<CharacterPowerUpHandler>();
        fresh.HandlePowerUp(PowerUpType.Flame, 0.1f);
        _handler.HandlePowerUp(PowerUpType.Flame, 0.52f);
        var other = new CallLog();
        var parts = new RecordingPowerUpParts(other);
        _handler.Initialize(parts, null, parts, parts);
        _host.StepSeconds(1f);

        Assert.Empty(_log.Calls);
        Assert.Equal(new[] { "shield(Flame)" }, other.Calls);
    }

    [Fact]
    public void StrategiesWhosePartIsMissingDoWithoutIt()
    {
        // With every part null, no kind may throw. The two sneaker sounds are still raised, so
        // they do not depend on a speed modifier being present.
        _handler.Initialize(null, null, null, null);
        foreach (PowerUpType kind in Enum.GetValues<PowerUpType>())
        {
            _handler.HandlePowerUp(kind, 0f);
        }

        _host.Step(2);

        Assert.Empty(_log.Calls);
        Assert.Equal(new[] { GameAudioEvent.PowerSneaker, GameAudioEvent.LeadSneakers }, _sounds.Events.Select(s => s.Type));
    }

    [Fact]
    public void OverlappingDeliveriesAllocateNothingOnceTheHandlerHasMadeThem()
    {
        void CollectTwiceAndWait()
        {
            // None runs no strategy, so the fakes log nothing and add no allocations of their own.
            // Both deliveries are pending together, and half a second lets them finish before the
            // next round.
            _handler.HandlePowerUp(PowerUpType.None, 0.1f);
            _handler.HandlePowerUp(PowerUpType.None, 0.2f);
            _host.StepSeconds(0.5f);
        }

        // The warm-up round creates whatever the handler keeps for reuse; measuring before it
        // would count that one-time cost. The ten rounds after it must allocate zero bytes on this
        // thread.
        CollectTwiceAndWait();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            CollectTwiceAndWait();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

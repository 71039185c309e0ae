/*
 * Exercises the teleport handler that swaps its character with the farthest other one. A swap
 * sounds an audio event, raises a TeleportSwapEvent and puts both state machines into the teleport
 * state, each aimed at the other's transform. The tests build characters with the Character
 * helper, call SwapPlayerPositions and compare the event log, the current states and CanTrigger.
 * No test steps the host, so these effects have to happen within the call itself.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.States.Factory;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// The event bus is static, so these tests share a collection, which xUnit does not run in parallel
/// with itself.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CharacterTeleportHandlerTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();

    public CharacterTeleportHandlerTests()
    {
        // Both subscriptions write to one log, so its order is the order in which the events were
        // raised: the sound first, then the swap with the collector as A.
        EventBus.Subscribe<AudioEvent>(e => _log.Add($"audio.{e.Type}"));
        EventBus.Subscribe<TeleportSwapEvent>(e => _log.Add($"swap {e.A.Name}<->{e.B.Name}"));
    }

    [Fact]
    public void AloneTheCollectorHearsARefusalAndStaysArmed()
    {
        // The search leaves out the caller, so there is no partner. Calling twice shows that a
        // refusal does not use up the trigger: a disarmed handler would be silent the second time.
        Swapper collector = Character("Collector", 0f);

        collector.Handler.SwapPlayerPositions();
        collector.Handler.SwapPlayerPositions();

        Assert.Equal(new[] { "audio.Negativo", "audio.Negativo" }, _log.Calls);
        Assert.True(collector.Handler.CanTrigger);
        Assert.IsNotType<CharacterTeleportState>(collector.Machine.CurrentState);
    }

    [Fact]
    public void ASwapSendsBothTowardEachOtherAndDisarmsTheCollectorUntilItsTeleportEnds()
    {
        Swapper collector = Character("Collector", 0f);
        Swapper partner = Character("Partner", 6f);

        collector.Handler.SwapPlayerPositions();

        Assert.Equal(new[] { "audio.Teleport", "swap Collector<->Partner" }, _log.Calls);
        Assert.Same(partner.Root.Transform, Assert.IsType<CharacterTeleportState>(collector.Machine.CurrentState).Target);
        Assert.Same(collector.Root.Transform, Assert.IsType<CharacterTeleportState>(partner.Machine.CurrentState).Target);

        // While disarmed the handler does not even play the refusal sound, so an empty log tells
        // this case apart from having no partner.
        _log.Clear();
        collector.Handler.SwapPlayerPositions();
        Assert.Empty(_log.Calls);

        // Leaving the teleport state re-arms the collector.
        collector.Machine.ChangeState(collector.Factory.Spin());
        // The partner is still in its own teleport state here, yet the swap goes ahead.
        collector.Handler.SwapPlayerPositions();
        Assert.Equal(new[] { "audio.Teleport", "swap Collector<->Partner" }, _log.Calls);
    }

    [Fact]
    public void OfTwoOthersTheFartherIsThePartnerAndTheThirdStays()
    {
        // The distances are 3 and 8; the farther one lies on the negative side, so a comparison of
        // signed positions would pick the wrong partner.
        Swapper collector = Character("Collector", 0f);
        Swapper near = Character("Near", 3f);
        Character("Far", -8f);
        // Keeping the state object itself lets Assert.Same also catch a machine that left Spin and
        // entered a new Spin.
        ICharacterState nearState = near.Machine.CurrentState!;

        collector.Handler.SwapPlayerPositions();

        Assert.Contains("swap Collector<->Far", _log.Calls);
        Assert.Same(nearState, near.Machine.CurrentState);
    }

    [Theory]
    [InlineData("death")]
    [InlineData("win")]
    [InlineData("victory pose")]
    public void APartnerOutOfTheFightStaysWhereItIsWhileTheCollectorStillGlides(string state)
    {
        Swapper collector = Character("Collector", 0f);
        Character("Near", 3f);
        Swapper far = Character("Far", -8f);
        if (state == "death")
        {
            // Characters start with 3 health, so this takes all of it and the health agrees with
            // the death state entered below.
            far.Health.Damage(3);
        }

        far.Machine.ChangeState(state switch
        {
            "death" => far.Factory.Death(),
            "win" => far.Factory.Win(),
            _ => far.Factory.VictoryPose(),
        });
        ICharacterState outOfTheFight = far.Machine.CurrentState!;
        // Drops whatever the damage and the state change raised, so that the log starts with the
        // swap.
        _log.Clear();

        collector.Handler.SwapPlayerPositions();

        // Just the first two entries are compared, so events raised after the swap do not matter
        // here.
        Assert.Equal(new[] { "audio.Teleport", "swap Collector<->Far" }, _log.Calls.Take(2));
        Assert.Same(outOfTheFight, far.Machine.CurrentState);
        // The collector still aims at the farther character; it does not fall back to the nearer
        // one that could move.
        Assert.Same(far.Root.Transform, Assert.IsType<CharacterTeleportState>(collector.Machine.CurrentState).Target);
    }

    [Fact]
    public void ADeadCollectorStartsNoSwap()
    {
        Swapper collector = Character("Collector", 0f);
        Swapper partner = Character("Partner", 6f);
        ICharacterState partnerState = partner.Machine.CurrentState!;
        collector.Health.Damage(3);
        collector.Machine.ChangeState(collector.Factory.Death());
        _log.Clear();

        collector.Handler.SwapPlayerPositions();

        // Not even the refusal sound is heard, unlike for a living collector without a partner.
        Assert.Empty(_log.Calls);
        Assert.Same(partnerState, partner.Machine.CurrentState);
    }

    [Fact]
    public void AWinnerStaysInItsVictoryWhileTheCollectorStillGlides()
    {
        Swapper collector = Character("Collector", 0f);
        Swapper winner = Character("Winner", 6f);
        winner.Machine.ChangeState(winner.Factory.Win());
        ICharacterState won = winner.Machine.CurrentState!;

        collector.Handler.SwapPlayerPositions();

        Assert.Same(won, winner.Machine.CurrentState);
        Assert.Same(winner.Root.Transform, Assert.IsType<CharacterTeleportState>(collector.Machine.CurrentState).Target);
    }

    [Fact]
    public void OnceTheMatchHasEndedNobodyIsMovedUntilTheNextMatch()
    {
        Swapper collector = Character("Collector", 0f);
        Swapper partner = Character("Partner", 6f);
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        // Captured after the match end is raised, so a state change caused by that event itself
        // would not fail the test.
        ICharacterState partnerState = partner.Machine.CurrentState!;

        collector.Handler.SwapPlayerPositions();
        // Raised by hand to test the receiving side too: after the match end, a swap event must
        // not move either character it names.
        EventBus.Raise(new TeleportSwapEvent(partner.Root.Transform, collector.Root.Transform));

        // The log does hold the swap raised by hand above, so the check is limited to audio
        // entries.
        Assert.DoesNotContain(_log.Calls, c => c.StartsWith("audio", StringComparison.Ordinal));
        Assert.Same(partnerState, partner.Machine.CurrentState);
        Assert.IsNotType<CharacterTeleportState>(collector.Machine.CurrentState);

        // Initialising lifts the block left by the match end. Both handlers need it, because the
        // partner has to react to the swap as well.
        collector.Handler.Initialize(collector.Targets, collector.Root.Transform, collector.Factory, collector.Machine);
        partner.Handler.Initialize(partner.Targets, partner.Root.Transform, partner.Factory, partner.Machine);
        _log.Clear();
        collector.Handler.SwapPlayerPositions();
        Assert.Equal(new[] { "audio.Teleport", "swap Collector<->Partner" }, _log.Calls);
        Assert.IsType<CharacterTeleportState>(partner.Machine.CurrentState);
    }

    [Fact]
    public void ACharacterInitialisedAgainIsArmedAgain()
    {
        Swapper collector = Character("Collector", 0f);
        Character("Partner", 6f);
        collector.Handler.SwapPlayerPositions();
        Assert.False(collector.Handler.CanTrigger);

        // The collector's machine is still in the teleport state, so it is the initialisation that
        // arms the handler, not leaving that state.
        collector.Handler.Initialize(collector.Targets, collector.Root.Transform, collector.Factory, collector.Machine);

        Assert.True(collector.Handler.CanTrigger);
    }

    /// <summary>A character on the root of its own object: collider, health, target search, teleport handler, and a real machine and factory over recording parts.</summary>
    private Swapper Character(string name, float x)
    {
        SceneObject root = _host.Runtime.CreateObject(name);
        root.Transform.Position = new Vector2(x, 0f);
        root.AddComponent(new CircleCollider { Radius = 0.5f });
        var health = root.AddComponent<CharacterHealthSystem>();
        health.Initialize(3);
        // A radius of 30 covers the positions used here, from -8 to 6, and the open mask keeps
        // layers from affecting the search.
        var targets = root.AddComponent(new PhysicsTargetProvider { radius = 30f, targetMask = LayerMasks.Everything });
        var handler = root.AddComponent<CharacterTeleportHandler>();
        var machine = new CharacterStateMachine();
        // The recording parts get a log of their own, so their calls do not mix with the bus
        // events the tests compare.
        var parts = new CallLog();
        // The instance id comes from the position: 0 gives 100, 6 gives 106 and -8 gives 92.
        // Characters in one test therefore need different whole-number positions to get different
        // ids.
        var factory = new CharacterStateFactory(
            machine,
            new RecordingPhysics(parts, root.Transform),
            new RecordingGraphics(parts, root.Transform),
            new RecordingAnimator(parts),
            null,
            new RecordingCollision(parts),
            new RecordingSpeedModifier(parts),
            new FakeIdentity { Type = CharacterType.Pippet, InstanceId = (int)x + 100 },
            null,
            targets,
            handler,
            new RecordingInvulnerability(parts));
        // The factory takes the handler and the handler takes the factory, so the handler is
        // created first and given the factory here, before the machine enters its first state.
        handler.Initialize(targets, root.Transform, factory, machine);
        machine.ChangeState(factory.Spin());
        return new Swapper(root, health, targets, handler, machine, factory);
    }

    /// <summary>
    /// Holds the parts a test needs to drive the machine directly and to initialise the handler
    /// again with the same arguments.
    /// </summary>
    private sealed record Swapper(
        SceneObject Root,
        CharacterHealthSystem Health,
        PhysicsTargetProvider Targets,
        CharacterTeleportHandler Handler,
        CharacterStateMachine Machine,
        CharacterStateFactory Factory);
}

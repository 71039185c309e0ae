/*
 * Covers the life of a character's bootstrapper: looking up its parts, building a state machine in
 * Initialize, reacting to match events, and going through the pool and back. Bare objects show
 * what happens when parts are missing, and SpawnRig characters show the complete template. Match
 * events are raised on the static EventBus, and the tests then look at which state the current
 * machine holds.
 */
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters.Spawning;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. The EventBus is static, so an event raised
/// by a test running at the same time could otherwise reach these characters.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CharacterBootstrapperTests : GameStaticsTest
{
    [Fact]
    public void ABareObjectLogsEveryMissingPartInLookUpOrder()
    {
        var host = new HeadlessHost();
        // Adding the component is enough to trigger the look-ups; Initialize is not called here.
        host.Runtime.CreateObject("Bare").AddComponent<CharacterBootstrapper>();
        string[] expected =
        {
            "Missing Controller", "Missing Animations", "Missing Physics", "Missing Graphics", "Missing StunHandler",
            "Missing CharacterKorvaxTrap", "Missing Detector", "Missing HitStopHandler", "Missing ICollisionController",
            "Missing ISpeedModifier", "Missing IKnockbackHandler", "Missing CharacterShieldManager", "Missing VFX Handler",
            "Missing CharacterCombatHandler", "Missing GhostTrailEmitter", "Missing CharacterAccessoryHandler",
            "Missing ICharacterIdentity", "Missing CharacterCombatReceiver", "Missing CharacterVictoryHandler",
            "Missing CharacterGoalSignHandler", "Missing CharacterPowerUpHandler", "Missing ITargetProvider",
            "Missing teleportHandler", "Missing _ringSystem", "Missing CharacterHealthSystem", "Missing ParryHandler",
            "Missing _invulnerability", "Animator reference not assigned in Bootstrapper", "Missing CharacterAttackProvider",
        };
        // The sequences are compared element by element, so a message that is added, dropped or
        // moved fails the test. A new required part needs its message in the list above at its
        // look-up position.
        Assert.Equal(expected, host.Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void ABareObjectIsInitialisedWithoutThrowingAndWithoutAMachine()
    {
        var rig = new SpawnRig();
        var bare = rig.Runtime.CreateObject("Bare").AddComponent<CharacterBootstrapper>();
        bare.Initialize(CharacterType.Lorra, SpawnRig.Content.Catalog.Database, rig.Pool);
        Assert.Null(bare.GetStateMachine());
        // The data is still found and stored although the missing parts prevent a machine from
        // being built.
        Assert.Same(SpawnRig.Content.Catalog.Database.Get(CharacterType.Lorra), bare.CharacterData);
    }

    [Fact]
    public void TheTemplateCarriesEveryPart()
    {
        var rig = new SpawnRig();
        rig.Spawn(CharacterType.Vantor);
        // Counterpart to the bare object: a part required by the bootstrapper but absent from the
        // template would show up here as an error.
        Assert.Empty(rig.Messages(LogLevel.Error));
    }

    [Fact]
    public void EachInitialisationBuildsANewMachineThatTheCountdownTheFightAndTheWinDrive()
    {
        var rig = new SpawnRig();
        CharacterBootstrapper character = rig.Spawn(CharacterType.Dunrik);
        var first = character.GetStateMachine();
        character.Initialize(CharacterType.Dunrik, SpawnRig.Content.Catalog.Database, rig.Pool);
        var second = character.GetStateMachine()!;
        Assert.NotSame(first, second);
        // A new machine starts without a state; the first match event puts it into one.
        Assert.Null(second.CurrentState);

        EventBus.Raise(new MatchCountdownStartedEvent());
        Assert.IsType<CharacterIntroState>(second.CurrentState);
        EventBus.Raise(new MatchStartedEvent());
        Assert.IsType<CharacterSpinState>(second.CurrentState);
        // The event carries this character's own identity, because only the named winner goes into
        // the win state.
        EventBus.Raise(new MatchEndedEvent(character.GetComponent<CharacterIdentity>()!));
        Assert.IsType<CharacterWinState>(second.CurrentState);
        // The replaced machine has seen none of the three events. Had its subscriptions survived
        // the second Initialize, two machines would be driving one character.
        Assert.Null(first!.CurrentState);
    }

    [Fact]
    public void ACharacterParkedInThePoolIgnoresTheCountdown()
    {
        var rig = new SpawnRig();
        CharacterBootstrapper character = rig.Spawn(CharacterType.Fenwyr);
        // Idle is set on purpose: a parked character that still listened would move to
        // CharacterIntroState and fail the last check.
        character.GetStateMachine()!.ChangeState(character.GetStateFactory()!.Idle());
        character.GetComponent<PooledObject>()!.ReturnToPool();
        EventBus.Raise(new MatchCountdownStartedEvent());
        Assert.IsType<CharacterIdleState>(character.GetStateMachine()!.CurrentState);
    }

    [Fact]
    public void ACharacterBackFromThePoolHasFullHealthAndItsBallBounceAgain()
    {
        var rig = new SpawnRig();
        CharacterBootstrapper character = rig.Spawn(CharacterType.Grumwald);
        // The collider is kept from before the hit, so the same object can be checked after death
        // and again after the respawn.
        var ball = character.GetComponent<CharacterCollisionController>()!.BodyCollider!;
        character.GetStateMachine()!.ChangeState(character.GetStateFactory()!.Spin());
        // A hit of 100 is enough to kill this character, as the state check on the next line
        // confirms.
        character.GetComponent<ICharacterHitReceiver>()!.ReceiveHit(new HitContext(100, 0f, default, 1f));
        Assert.IsType<CharacterDeathState>(character.GetStateMachine()!.CurrentState);
        // Death switches the bounce off by clearing the material, and this is the change that the
        // respawn has to undo.
        Assert.Null(ball.Material);
        character.GetComponent<PooledObject>()!.ReturnToPool();

        // The pool hands out its oldest parked copy first: the dead one comes back after the other five.
        CharacterBootstrapper again = rig.Spawn(CharacterType.Grumwald);
        // The copies handed out stay active, so each further spawn takes another parked one. The
        // bound ends the loop if the dead copy never returns, and Assert.Same then reports it.
        for (int i = 0; i < MatchContent.Characters && !ReferenceEquals(again, character); i++)
        {
            again = rig.Spawn(CharacterType.Grumwald);
        }

        Assert.Same(character, again);
        CharacterHealthSystem health = again.GetComponent<CharacterHealthSystem>()!;
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        // Comparing with the character data as well rules out a respawn that merely made the
        // current and maximum health agree on a wrong value.
        Assert.Equal(again.CharacterData!.MaxHealth, health.MaxHealth);
        Assert.Same(CharacterTemplate.BallMaterial, ball.Material);
    }

    [Fact]
    public void AKindWithoutDataIsLoggedAndLeftWithoutAMachine()
    {
        var empty = new CharacterDatabase();
        var rig = new SpawnRig(empty);
        // The database is enabled only after the rig exists because it needs the rig's log; the
        // rig already holds the same instance, so the order does no harm.
        empty.OnEnable(rig.Runtime.Log);
        CharacterBootstrapper character = rig.Spawn(CharacterType.Pippet);
        Assert.Null(character.GetStateMachine());
        Assert.Contains("No CharacterData found for Pippet", rig.Messages(LogLevel.Error));
        // A match event after the failed initialisation must neither throw nor bring a machine
        // into being.
        EventBus.Raise(new MatchStartedEvent());
        Assert.Null(character.GetStateMachine());
    }
}

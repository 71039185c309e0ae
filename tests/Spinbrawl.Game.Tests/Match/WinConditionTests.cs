/*
 * Tests the rules for naming a winner and for opening and closing joining, with no scene and no
 * frames stepped. Spawn, death and despawn events are raised by hand with fake identities, and a
 * MatchManager on a bare host answers them at once with MatchEndedEvent. The last two tests add a
 * MatchStateController and follow its static joining flag through the countdown and start events.
 */
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class WinConditionTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// One entry for each MatchEndedEvent, so a winner named twice appears twice.
    /// </summary>
    private readonly List<ICharacterIdentity> _winners = new();
    private readonly FakeIdentity _a = new() { InstanceId = 1 };
    private readonly FakeIdentity _b = new() { InstanceId = 2 };
    private readonly FakeIdentity _c = new() { InstanceId = 3 };

    /// <summary>
    /// The manager is in place before a test raises its first event; a spawn raised earlier would
    /// be missed and the count of living characters would be wrong.
    /// </summary>
    public WinConditionTests()
    {
        _host.Runtime.CreateObject("Match").AddComponent<MatchManager>();
        EventBus.Subscribe<MatchEndedEvent>(e => _winners.Add(e.Winner));
    }

    private static void Spawn(ICharacterIdentity id) => EventBus.Raise(new CharacterSpawnedEvent(id));

    private static void Die(ICharacterIdentity id) => EventBus.Raise(new CharacterDiedEvent(id));

    [Fact]
    public void LastOfThreeAliveWinsAtTheSecondDeath()
    {
        Spawn(_a);
        Spawn(_b);
        Spawn(_c);
        Die(_a);
        Assert.Empty(_winners);
        Die(_b);
        Assert.Same(_c, Assert.Single(_winners));
    }

    [Fact]
    public void AnIdentityAnnouncedTwiceIsListedOnce()
    {
        // If the second announcement were listed too, two entries would remain after the other's
        // death and nobody would win.
        Spawn(_a);
        Spawn(_a);
        Spawn(_b);
        Die(_b);
        Assert.Same(_a, Assert.Single(_winners));
    }

    [Fact]
    public void AfterTheEndAStrangersDeathNamesTheWinnerAgainAndTheWinnersOwnDeathNothing()
    {
        Spawn(_a);
        Spawn(_b);
        Die(_a);
        // _c never spawned, but its death still triggers a check. One character is left, so _b is
        // named again; its own death then leaves none, and nobody is named.
        Die(_c);
        Assert.Equal(new ICharacterIdentity[] { _b, _b }, _winners);
        Die(_b);
        Assert.Equal(2, _winners.Count);
    }

    [Fact]
    public void ALoneCharacterOrNobodyNeverWins()
    {
        // A win needs exactly one character left after a death: here the list is empty both times.
        Die(_c);
        Spawn(_a);
        Die(_a);
        Assert.Empty(_winners);
    }

    [Fact]
    public void ADespawnedCharacterLeavesWithoutAWinCheckAndIsNeverNamed()
    {
        Spawn(_a);
        Spawn(_b);
        Spawn(_c);
        EventBus.Raise(new CharacterDespawnedEvent(_a));
        Assert.Empty(_winners);
        // With _a gone, this death leaves only _c. Had _a stayed in the list, two would remain and
        // there would be no winner.
        Die(_b);
        Assert.Same(_c, Assert.Single(_winners));
    }

    [Fact]
    public void JoiningOpensWithTheSceneAndClosesAtTheCountdown()
    {
        Assert.False(MatchStateController.CanJoinPlayers);
        _host.Runtime.CreateObject("State").AddComponent<MatchStateController>();
        Assert.True(MatchStateController.CanJoinPlayers);
        EventBus.Raise(new MatchCountdownStartedEvent());
        Assert.False(MatchStateController.CanJoinPlayers);
        // The start of the fight must not open joining again after the countdown closed it.
        EventBus.Raise(new MatchStartedEvent());
        Assert.False(MatchStateController.CanJoinPlayers);
    }

    [Fact]
    public void TheFightStartAloneAlsoClosesJoining()
    {
        // No countdown event is raised here, so the match start has to close joining by itself.
        _host.Runtime.CreateObject("State").AddComponent<MatchStateController>();
        EventBus.Raise(new MatchStartedEvent());
        Assert.False(MatchStateController.CanJoinPlayers);
    }
}

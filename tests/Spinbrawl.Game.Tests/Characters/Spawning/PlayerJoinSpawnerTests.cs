/*
 * Exercises PlayerJoinSpawner over real pools from SpawnRig: which kind a joining player gets,
 * what a slot reports, and when a join is refused. JoinPlayer works as a toggle, so a call on a
 * free slot spawns a character and a second call on the same slot sends it away. Free kinds wait
 * in AvailableCharacters, taken from the front and returned at the back. The desk object also
 * carries the match manager, whose alive list the tests read, and refusals are read from the
 * runtime's log.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Graphics;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using GameFramework.Core.Enums;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Characters;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Game.Tests.Characters.Spawning;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerJoinSpawnerTests : GameStaticsTest
{
    private readonly SpawnRig _rig = new();
    private readonly PlayerJoinSpawner _desk;
    private readonly MatchManager _match;
    /// <summary>
    /// Counts the spawn events raised on the bus during one test; xUnit builds a new instance for
    /// each.
    /// </summary>
    private int _announced;

    public PlayerJoinSpawnerTests()
    {
        SceneObject desk = _rig.Runtime.CreateObject("Desk");
        _match = desk.AddComponent<MatchManager>();
        desk.AddComponent<MatchStateController>();
        // Seven slots for six kinds: the last join finds none left.
        var slots = new PlayerJoinSlot[7];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots stand 2 units apart, so slot 5 is at x = 10, and it is the only one that flips
            // its character.
            slots[i] = new PlayerJoinSlot { SpawnPosition = new Vector2(i * 2f, 0f), FlipOnSpawn = i == 5 };
        }

        _desk = desk.AddComponent(new PlayerJoinSpawner { spawner = _rig.Spawner, slots = slots });
        // Subscribed after the base constructor has reset the statics, so the handler stays on the
        // bus.
        EventBus.Subscribe<CharacterSpawnedEvent>(_ => _announced++);
    }

    private CharacterType? Kind(int slot) => _desk.slots[slot].CurrentType;

    [Fact]
    public void JoinsTakeTheFirstFreeKindAndLeavesPutKindsBackAtTheEnd()
    {
        _desk.JoinPlayer(0);
        _desk.JoinPlayer(1);
        _desk.JoinPlayer(2);
        Assert.Equal(new CharacterType?[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet }, new[] { Kind(0), Kind(1), Kind(2) });

        // Slot 0 is taken, so this call frees it. Vantor goes behind Lorra, Dunrik and Fenwyr,
        // which is why slot 3 gets Lorra next.
        _desk.JoinPlayer(0);
        Assert.False(_desk.slots[0].IsOccupied);
        _desk.JoinPlayer(3);
        Assert.Equal(CharacterType.Lorra, Kind(3));

        // Both slots are emptied. The line was Dunrik, Fenwyr, Vantor; Grumwald and then Lorra
        // join its end.
        _desk.JoinPlayer(1);
        _desk.JoinPlayer(3);
        Assert.Equal(new[] { CharacterType.Dunrik, CharacterType.Fenwyr, CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Lorra }, _desk.AvailableCharacters);
        // Five joins empty the line in that order, whatever the slot numbers, while slot 2 has
        // kept Pippet throughout.
        _desk.JoinPlayer(4);
        _desk.JoinPlayer(5);
        _desk.JoinPlayer(0);
        _desk.JoinPlayer(1);
        _desk.JoinPlayer(3);
        Assert.Equal(new CharacterType?[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet, CharacterType.Lorra, CharacterType.Dunrik, CharacterType.Fenwyr }, Enumerable.Range(0, 6).Select(Kind));

        Assert.Empty(_desk.AvailableCharacters);
        _desk.JoinPlayer(6);
        Assert.Contains("No characters available.", _rig.Messages(LogLevel.Warning));
        Assert.False(_desk.slots[6].IsOccupied);
    }

    [Fact]
    public void ASlotAnnouncesEachCharacterItTakesAndLetsGo_AndNothingWhenNoKindIsLeft()
    {
        var seen = new List<(PlayerJoinSlot Slot, SceneObject? Character)>();
        foreach (PlayerJoinSlot slot in _desk.slots)
        {
            // Reads the character at the moment of the event, so the list shows that a leaving
            // slot is already empty when it reports.
            slot.CharacterChanged += s => seen.Add((s, s.CurrentCharacter));
        }

        _desk.JoinPlayer(0);
        SceneObject first = _desk.slots[0].CurrentCharacter!;
        _desk.JoinPlayer(0);
        _desk.JoinPlayer(0);
        Assert.Equal(new (PlayerJoinSlot, SceneObject?)[] { (_desk.slots[0], first), (_desk.slots[0], null), (_desk.slots[0], _desk.slots[0].CurrentCharacter) }, seen);

        // Slot 0 is occupied again, so these five joins use up the remaining kinds.
        for (int i = 1; i < 6; i++)
        {
            _desk.JoinPlayer(i);
        }

        seen.Clear();
        _desk.JoinPlayer(6);
        Assert.Empty(seen);
    }

    [Fact]
    public void AJoinedCharacterStandsIdleFacingItsSlotsWayAndIsAnnouncedOnce()
    {
        _desk.JoinPlayer(5);
        SceneObject character = _desk.slots[5].CurrentCharacter!;
        Assert.Equal(-1f, character.GetComponent<CharacterGraphics>()!.LastDirection);
        Assert.Equal(new Vector2(10f, 0f), character.Transform.Position);
        Assert.IsType<CharacterIdleState>(character.GetComponent<CharacterBootstrapper>()!.GetStateMachine()!.CurrentState);
        Assert.Equal(1, _announced);
        Assert.Single(_match.AlivePlayers);
    }

    /// <summary>
    /// The character is switched off and not destroyed, so the reference taken before leaving can
    /// still be checked.
    /// </summary>
    [Fact]
    public void LeavingReturnsTheCharacterAndTakesItOffTheAliveList()
    {
        _desk.JoinPlayer(0);
        SceneObject character = _desk.slots[0].CurrentCharacter!;
        _desk.JoinPlayer(0);
        Assert.False(character.ActiveSelf);
        Assert.Empty(_match.AlivePlayers);
    }

    /// <summary>
    /// -1 lies just below the range and 7 just past the last of the seven slots.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void ABadSlotIndexIsAnErrorAndChangesNothing(int index)
    {
        _desk.JoinPlayer(index);
        Assert.Contains($"Invalid slot index: {index}", _rig.Messages(LogLevel.Error));
        Assert.Equal(6, _desk.AvailableCharacters.Count);
    }

    [Fact]
    public void WhileJoiningIsClosedEvenABadIndexOnlyWarns()
    {
        _desk.JoinPlayer(0);
        // The countdown closes joining. The next call would otherwise free slot 0, and the one
        // after it would log an invalid index, so two warnings and no error show that the closed
        // check comes first.
        EventBus.Raise(new GameFramework.Events.Game.MatchCountdownStartedEvent());
        _desk.JoinPlayer(0);
        _desk.JoinPlayer(-1);
        Assert.True(_desk.slots[0].IsOccupied);
        Assert.Equal(2, _rig.Messages(LogLevel.Warning).Count(m => m == "Cannot join players: match already started."));
        Assert.Empty(_rig.Messages(LogLevel.Error));
    }

    [Fact]
    public void WhenThePoolGivesNoCharacterTheKindStaysNextInLine()
    {
        // This spawner was given no pool system, so it has no character to hand out.
        _desk.spawner = _rig.Runtime.CreateObject("Dry").AddComponent<CharacterSpawner>();
        _desk.JoinPlayer(0);
        Assert.Contains("CharacterSpawner: No se pudo obtener objeto del pool Character", _rig.Messages(LogLevel.Error));
        // A kind must leave the line only once its character exists; otherwise a failed spawn
        // would lose it for the match.
        Assert.Equal(CharacterType.Vantor, _desk.AvailableCharacters[0]);
        Assert.Equal(6, _desk.AvailableCharacters.Count);
    }
}

/*
 * Exercises two spawners that fill the arena from lists of instructions. SimpleScenarioSpawner
 * waits for the level intro event, gives its characters their power-ups, enters them in the match
 * and can reset the line-up. CombatTestScenarioSpawner spawns without any event, puts its
 * characters into a pinned or a moving state and keeps them out of the match. Both draw on the
 * rig's pooled spawner.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.Game;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Game.Tests.Characters.Spawning;

[Collection(GameStaticsCollection.Name)]
public sealed class ScenarioSpawnerTests : GameStaticsTest
{
    private readonly SpawnRig _rig = new();

    [Fact]
    public void TheIntroPlacesTheLineUpAndAResetReturnsItFirst()
    {
        // The manager exists before the intro event, so that it is there to take in the characters
        // spawned by it.
        MatchManager match = _rig.Runtime.CreateObject("Match").AddComponent<MatchManager>();
        SimpleScenarioSpawner scenario = _rig.Runtime.CreateObject("Scenario").AddComponent(new SimpleScenarioSpawner
        {
            _spawner = _rig.Spawner,
            _instructions = new[]
            {
                new SimpleSpawnInstruction(CharacterType.Lorra, new Vector2(-3f, 0f), PowerUpType.NormalShield),
                new SimpleSpawnInstruction(CharacterType.Dunrik, new Vector2(3f, 0f), PowerUpType.Teleport),
            },
        });

        EventBus.Raise(new LevelIntroStartedEvent());
        // A copy is kept because the reset changes the scenario's own line-up, while the old
        // characters are still needed for comparison.
        List<SceneObject> first = scenario.SpawnedCharacters.ToList();
        Assert.Equal(2, first.Count);
        Assert.Equal(PowerUpType.NormalShield, first[0].GetComponent<CharacterShieldManager>()!.CurrentShieldType);
        // Teleport is a power-up but not a shield, so the shield manager stays at None.
        Assert.Equal(PowerUpType.None, first[1].GetComponent<CharacterShieldManager>()!.CurrentShieldType);
        Assert.All(first, c => Assert.IsType<CharacterIdleState>(c.GetComponent<CharacterBootstrapper>()!.GetStateMachine()!.CurrentState));
        Assert.Equal(2, match.AlivePlayers.Count);
        // Neither instruction names a HUD, which gives one warning per character and does not stop
        // the spawn.
        Assert.Equal(2, _rig.Messages(LogLevel.Warning).Count(m => m == "No HUD assigned in instruction."));

        scenario.ResetScenario();
        // The pool may hand back the same objects or others, so an old character must be active
        // exactly when it is in the new line-up.
        Assert.All(first, c => Assert.True(c.ActiveSelf == scenario.SpawnedCharacters.Contains(c)));
        Assert.Equal(2, scenario.SpawnedCharacters.Count);
        // Still two, not four: the reset took the old characters off the alive list before adding
        // the new ones.
        Assert.Equal(2, match.AlivePlayers.Count);
    }

    [Fact]
    public void TheTestBenchPinsOrMovesItsCharactersAndAnnouncesNothing()
    {
        MatchManager match = _rig.Runtime.CreateObject("Match").AddComponent<MatchManager>();
        CombatTestScenarioSpawner bench = _rig.Runtime.CreateObject("Bench").AddComponent(new CombatTestScenarioSpawner
        {
            _spawner = _rig.Spawner,
            _instructions = new[]
            {
                new CharacterSpawnInstruction { CharacterType = CharacterType.Vantor, SpawnPosition = new Vector2(-2f, 1f) },
                new CharacterSpawnInstruction { CharacterType = CharacterType.Fenwyr, UseMovement = true, TargetPosition = new Vector2(3f, 0f) },
            },
        });
        // No event is raised here; one step of the host is enough for the bench to spawn.
        _rig.Host.Step();

        var pinned = Assert.IsType<CharacterSpinIdleState>(State(bench.SpawnedCharacters[0]));
        // Without UseMovement the character is held at its own spawn position.
        Assert.Equal(new Vector2(-2f, 1f), pinned.LockedPosition);
        var moving = Assert.IsType<CharacterMoveDirectionState>(State(bench.SpawnedCharacters[1]));
        // The target (3, 0) becomes the unit vector (1, 0), so its distance does not affect the
        // direction.
        Assert.Equal(Vector2.UnitX, moving.Direction);
        Assert.Empty(match.AlivePlayers);
    }

    private static object? State(SceneObject character) =>
        character.GetComponent<CharacterBootstrapper>()!.GetStateMachine()!.CurrentState;
}

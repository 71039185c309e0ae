using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Spawning;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components.Characters.Generic.Testing;

/// <summary>
/// The combat test bench: on its first frame and on each reset it places its characters pinned in a
/// spin at their spawn points or moving toward their targets, without HUD, player control or
/// announcement, so the win condition never counts them; each starts with its instruction's shield.
/// </summary>
public sealed class CombatTestScenarioSpawner : Component
{
    public CharacterSpawner? _spawner;
    public CharacterSpawnInstruction[] _instructions = Array.Empty<CharacterSpawnInstruction>();

    private readonly List<SceneObject> _spawnedCharacters = new();

    public IReadOnlyList<SceneObject> SpawnedCharacters => _spawnedCharacters;

    public void ResetScenario() => SpawnAll();

    public void OnResetScenario(InputActionContext context)
    {
        if (context.Performed)
        {
            SpawnAll();
        }
    }

    protected override void Start() => SpawnAll();

    private void SpawnAll()
    {
        ScenarioDespawn.ReturnAll(_spawnedCharacters, Log, announce: false);
        for (int i = 0; i < _instructions.Length; i++)
        {
            CharacterSpawnInstruction instruction = _instructions[i];
            SceneObject? character = _spawner?.SpawnCharacter(instruction.CharacterType, instruction.SpawnPosition);
            if (character is null)
            {
                continue;
            }

            _spawnedCharacters.Add(character);
            CharacterBootstrapper? bootstrapper = character.GetComponent<CharacterBootstrapper>();
            if (bootstrapper?.GetStateMachine() is { } machine && bootstrapper.GetStateFactory() is { } factory)
            {
                Vector2 towards = instruction.TargetPosition - instruction.SpawnPosition;
                Vector2 direction = towards == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(towards);
                machine.ChangeState(instruction.UseMovement ? factory.MoveDirection(direction) : factory.SpinIdle(instruction.SpawnPosition));
            }

            character.GetComponent<CharacterShieldManager>()?.ForceApplyShield(instruction.Shield);
        }
    }
}

/*
 * Keeps one scripted line-up in play, replacing it whole each time. The intro event, heard only
 * while the component is enabled, the reset input and `ResetScenario` all lead to
 * `SpawnCharacters`, which returns the listed characters and then runs `Spawn` for each
 * instruction. `_spawnedCharacters` links one run to the next: whatever `Spawn` adds is what the
 * following run gives back.
 */
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.Input;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components.Characters.Generic.Testing;

/// <summary>
/// Answers the level intro with a fixed line-up, and does it again on each reset after returning the
/// previous one. Each character is announced to the win condition and starts with its instruction's
/// shield (none removes any); its HUD is bound but keeps its view.
/// </summary>
public sealed class SimpleScenarioSpawner : Component
{
    public CharacterSpawner? _spawner;
    public SimpleSpawnInstruction[] _instructions = Array.Empty<SimpleSpawnInstruction>();

    private readonly List<SceneObject> _spawnedCharacters = new();
    private Action<LevelIntroStartedEvent>? _onIntroStarted;

    public IReadOnlyList<SceneObject> SpawnedCharacters => _spawnedCharacters;

    public void ResetScenario() => SpawnCharacters();

    public void OnResetScenario(InputActionContext context)
    {
        // Other phases of the same input are ignored, so they do not trigger a reset of their own.
        if (context.Performed)
        {
            SpawnCharacters();
        }
    }

    public void SpawnCharacters()
    {
        // Has to come before the loop: it empties the list that `Spawn` refills. Departures are
        // announced because these characters were announced on arrival.
        ScenarioDespawn.ReturnAll(_spawnedCharacters, Log, announce: true);
        for (int i = 0; i < _instructions.Length; i++)
        {
            Spawn(_instructions[i]);
        }
    }

    protected override void OnEnable()
    {
        // The delegate is created once and kept, so `OnDisable` removes the same one that was
        // added, and enabling again allocates nothing.
        _onIntroStarted ??= OnIntroStarted;
        EventBus.Subscribe(_onIntroStarted);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onIntroStarted);

    private void OnIntroStarted(LevelIntroStartedEvent evt) => SpawnCharacters();

    private void Spawn(SimpleSpawnInstruction instruction)
    {
        SceneObject? character = _spawner?.SpawnCharacter(instruction.CharacterType, instruction.SpawnPosition);
        // A failed spawn is skipped while the rest go on, so positions in `SpawnedCharacters` need
        // not match those in `_instructions`.
        if (character is null)
        {
            return;
        }

        // Listed before the set-up, so the next run returns the character even if some of its
        // parts are missing.
        _spawnedCharacters.Add(character);
        character.GetComponent<CharacterInputHandler>()?.SetPlayerControlled(instruction.IsPlayerControlled);
        character.GetComponent<CharacterShieldManager>()?.ForceApplyShield(instruction.Shield);
        CharacterBootstrapper? bootstrapper = character.GetComponent<CharacterBootstrapper>();
        if (bootstrapper?.GetStateMachine() is { } machine && bootstrapper.GetStateFactory() is { } factory)
        {
            machine.ChangeState(factory.Idle());
        }

        if (instruction.Hud is null)
        {
            Log.Warning("No HUD assigned in instruction.");
        }
        else
        {
            instruction.Hud.Initialize(character.GetComponent<CharacterHealthSystem>(), character.GetComponent<ISpeedModifier>());
            instruction.Hud.SetCharacterData(bootstrapper?.CharacterData);
        }

        // Raised after control, shield, state and HUD are set. A character without an identity
        // stays in the line-up unannounced, and `ReturnAll` raises no departure for it either.
        if (character.GetComponent<ICharacterIdentity>() is { } identity)
        {
            EventBus.Raise(new CharacterSpawnedEvent(identity));
        }
        else
        {
            Log.Error("Spawned character missing ICharacterIdentity.");
        }
    }
}

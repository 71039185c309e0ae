using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Spawning;

/// <summary>
/// The one factory of characters: takes a character object from the pool, activates it (its parts
/// subscribe before initialisation), places it and has its bootstrapper initialise it as the kind.
/// It announces nothing; its callers do.
/// </summary>
public sealed class CharacterSpawner : Component
{
    public const PoolType DEFAULT_POOL = PoolType.Character;

    public PoolSystem? poolSystem;
    public CharacterDatabase? characterDatabase;

    private readonly List<SceneObject> activeCharacters = new();

    /// <summary>Every object handed out, in order; nothing removes from it.</summary>
    public IReadOnlyList<SceneObject> ActiveCharacters => activeCharacters;

    public SceneObject? SpawnCharacter(CharacterType characterType, Vector2 position)
    {
        SceneObject? character = poolSystem?.Get(DEFAULT_POOL);
        if (character is null)
        {
            Log.Error($"CharacterSpawner: No se pudo obtener objeto del pool {DEFAULT_POOL}");
            return null;
        }

        character.SetActive(true);
        character.Transform.Position = position;
        character.Transform.Rotation = 0f;

        CharacterBootstrapper? bootstrapper = character.GetComponent<CharacterBootstrapper>();
        if (bootstrapper is null)
        {
            Log.Error("CharacterSpawner: the character template has no CharacterBootstrapper.");
        }
        else
        {
            bootstrapper.Initialize(characterType, characterDatabase, poolSystem);
        }

        activeCharacters.Add(character);
        return character;
    }
}

using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// Real characters on a field that runs no match (the demo arena, checks of what a character does): the
/// character is the match's own template, taken from a pool and initialised as its kind by its
/// bootstrapper through a <see cref="CharacterSpawner"/>, exactly as a joining player is. Only its first
/// state differs: it starts spinning along a launch direction instead of standing idle for a countdown.
/// </summary>
public static class CharacterLaunch
{
    /// <summary>A root object named <paramref name="name"/> with the match's pools and a spawner over them and the kinds' data.</summary>
    public static CharacterSpawner AddSpawner(GameRuntime runtime, MatchContent content, string name)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        SceneObject root = runtime.CreateObject(name);
        PoolSystem pool = root.AddComponent(new PoolSystem { poolConfig = content.CreatePoolConfig() });
        return root.AddComponent(new CharacterSpawner { poolSystem = pool, characterDatabase = content.Catalog.Database });
    }

    /// <summary>
    /// Spawns a <paramref name="kind"/> at <paramref name="position"/> and sets it spinning along
    /// <paramref name="direction"/>: the speed part keeps the velocity's heading while it brings the ball
    /// up to its kind's speed.
    /// </summary>
    public static CharacterBootstrapper Roll(CharacterSpawner spawner, CharacterType kind, Vector2 position, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(spawner);
        SceneObject character = spawner.SpawnCharacter(kind, position)
            ?? throw new InvalidOperationException($"The spawner's pool gave no character for {kind}.");
        CharacterBootstrapper bootstrapper = character.GetComponent<CharacterBootstrapper>()
            ?? throw new InvalidOperationException("The character template has no bootstrapper.");
        character.GetComponent<ICharacterPhysics>()?.SetVelocity(direction);
        if (bootstrapper.GetStateMachine() is { } machine && bootstrapper.GetStateFactory() is { } factory)
        {
            machine.ChangeState(factory.Spin());
        }

        return bootstrapper;
    }
}

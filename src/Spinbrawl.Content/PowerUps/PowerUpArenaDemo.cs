using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Core.Characters;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.PowerUps;

/// <summary>
/// Power-ups in the placeholder arena: the pools of the power-up objects, the touch
/// spawner (a click or tap drops a monitor where it lands) and the projectile spawner over the arena's
/// inner space, which waits for a fight to start. Characters that collect what drops are added by whoever
/// wants to watch them (<see cref="AddCharacters"/>), not by the arena: their pickups would sound over
/// the arena's own audio.
/// </summary>
public static class PowerUpArenaDemo
{
    public const string HolderName = "Power-Ups";
    public const string CharactersName = "Power-Up Characters";

    public static void Add(GameRuntime runtime, ArenaLayout layout, PowerUpTemplates templates)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(templates);
        var config = new PoolConfig();
        templates.AddPools(config);

        SceneObject holder = runtime.CreateObject(HolderName);
        PoolSystem pool = holder.AddComponent(new PoolSystem { poolConfig = config });
        PowerUpSpawners.Add(holder, pool, SceneLookups.SceneCamera(runtime), layout.Inner, templates.Database);
    }

    /// <summary>The arena's power-up pools, once <see cref="Add"/> has run.</summary>
    public static PoolSystem? FindPool(GameRuntime runtime) =>
        runtime?.Scenes.ActiveScene.FindRoot(HolderName)?.GetComponent<PoolSystem>();

    /// <summary>
    /// Two of the match's characters rolling along the floor of the arena that <see cref="Add"/> furnished,
    /// collecting what drops there, the villain's missiles launched from the arena's upper corners.
    /// </summary>
    public static IReadOnlyList<CharacterBootstrapper> AddCharacters(GameRuntime runtime, ArenaLayout layout, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        RectF inner = layout.Inner;
        Vector2[] launchPoints = MissileLaunchPoints.For(layout);
        float floor = inner.Y + CharacterTemplate.BallRadius + 0.05f;

        CharacterSpawner spawner = CharacterLaunch.AddSpawner(runtime, content, CharactersName);
        var characters = new[]
        {
            CharacterLaunch.Roll(spawner, CharacterType.Vantor, new Vector2(-9f, floor), new Vector2(1f, 0f)),
            CharacterLaunch.Roll(spawner, CharacterType.Lorra, new Vector2(9f, floor), new Vector2(-1f, 0f)),
        };
        foreach (CharacterBootstrapper character in characters)
        {
            character.GetComponent<CharacterKorvaxTrap>()!.MissileSpawnPositions = launchPoints;
        }

        return characters;
    }
}

/*
 * Sets up a headless runtime in which characters can be spawned from the match's own pool
 * configuration. The constructor applies the physics layers, then adds the pool system and a
 * spawner that draws on it; tests spawn through Spawn and read the log through Messages.
 */
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters.Spawning;

/// <summary>A runtime with the match's pools (real templates) and a character spawner over them.</summary>
internal sealed class SpawnRig
{
    /// <summary>
    /// Without a database the catalog's own is used. The pool is created first because the spawner
    /// takes it as it is built.
    /// </summary>
    public SpawnRig(CharacterDatabase? database = null)
    {
        PhysicsLayers.Apply(Runtime.Physics.Layers);
        SceneObject systems = Runtime.CreateObject("Systems");
        Pool = systems.AddComponent(new PoolSystem { poolConfig = Content.CreatePoolConfig() });
        Spawner = systems.AddComponent(new CharacterSpawner { poolSystem = Pool, characterDatabase = database ?? Content.Catalog.Database });
    }

    /// <summary>Described once for every test that needs it, over the process's content library.</summary>
    public static MatchContent Content => TestContent.Library.Match;

    /// <summary>
    /// Initialised before the constructor body runs, which already needs Runtime.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public GameRuntime Runtime => Host.Runtime;

    public PoolSystem Pool { get; }

    public CharacterSpawner Spawner { get; }

    /// <summary>
    /// A failed spawn ends the test with a null reference.
    /// </summary>
    public CharacterBootstrapper Spawn(CharacterType kind, float x = 0f) =>
        Spawner.SpawnCharacter(kind, new System.Numerics.Vector2(x, 0f))!.GetComponent<CharacterBootstrapper>()!;

    /// <summary>
    /// A copy in log order, holding exactly this level and not the more severe ones.
    /// </summary>
    public List<string> Messages(LogLevel level) =>
        Runtime.Log.Entries.Where(e => e.Level == level).Select(e => e.Message).ToList();
}

using GameFramework;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The match's invisible machinery, on one "Match Systems" object: the pools, the combat manager, the
/// win condition, the join gate and the character spawner (the sound and music systems are the game's,
/// see <see cref="Boot.GameAudioSystems"/>).
/// </summary>
public static class MatchSystems
{
    public const string RootName = "Match Systems";

    /// <summary>Builds the machinery and gives back its pools, its spawner and the camera the scene already holds.</summary>
    internal static MatchMachinery Build(GameRuntime runtime, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        SceneObject root = runtime.CreateObject(RootName);
        PoolSystem pool = root.AddComponent(new PoolSystem { poolConfig = content.CreatePoolConfig() });
        root.AddComponent<CombatManager>();
        root.AddComponent<MatchManager>();
        root.AddComponent<MatchStateController>();
        CharacterSpawner spawner = root.AddComponent(new CharacterSpawner { poolSystem = pool, characterDatabase = content.Catalog.Database });
        return new MatchMachinery(pool, spawner, SceneLookups.SceneCamera(runtime));
    }
}

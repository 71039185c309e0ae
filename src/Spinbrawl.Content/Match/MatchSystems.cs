using GameFramework;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Services.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The match's invisible machinery, on one "Match Systems" object: the pools, the combat manager, the
/// win condition, the join gate, the character spawner, and the sound and music systems.
/// </summary>
public static class MatchSystems
{
    public const string RootName = "Match Systems";
    public const float MusicVolume = 0.6f;

    public static CharacterSpawner Build(GameRuntime runtime, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        SceneObject root = runtime.CreateObject(RootName);
        PoolSystem pool = root.AddComponent(new PoolSystem { poolConfig = content.CreatePoolConfig() });
        root.AddComponent<CombatManager>();
        root.AddComponent<MatchManager>();
        root.AddComponent<MatchStateController>();
        CharacterSpawner spawner = root.AddComponent(new CharacterSpawner { poolSystem = pool, characterDatabase = content.Catalog.Database });

        root.AddComponent(new AudioSystem { audioLibrary = content.Audio.Sounds, poolSystem = pool });
        SceneObject music = runtime.CreateObject("Music", root.Transform);
        AudioSource source = music.AddComponent(new AudioSource { Loop = true, Volume = MusicVolume });
        music.AddComponent(new MusicSystem { musicLibrary = content.Audio.Music, musicSource = source });
        return spawner;
    }
}

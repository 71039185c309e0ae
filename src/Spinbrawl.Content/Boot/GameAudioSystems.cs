using GameFramework.Core.Game;
using GameFramework.Core.Pooling;
using GameFramework.Services.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Audio;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Boot;

/// <summary>
/// The sound-effect and music systems on one "Audio Systems" object, with their own pool of voices and
/// the music's source. The boot scene keeps one under its persistent object for the whole run. Every
/// other scene can be opened on its own (tests, a developer's direct start), so each adds a copy of its
/// own, one that dies with the scene, unless a kept one already exists: after a boot, exactly one pair
/// of systems hears every request.
/// </summary>
public static class GameAudioSystems
{
    public const string RootName = "Audio Systems";
    public const float MusicVolume = 0.6f;
    public const int InitialVoices = 8;

    /// <summary>One pooled voice: a source the sound-effect system plays a clip through and takes back when it ends.</summary>
    public static readonly ObjectTemplate VoiceTemplate = new("Voice", o =>
    {
        o.AddComponent<AudioSource>();
        o.AddComponent<PooledAudioSource>();
    });

    public static SceneObject Build(GameRuntime runtime, GameAudio audio, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(audio);
        SceneObject root = runtime.CreateObject(RootName, parent);
        var config = new PoolConfig();
        config.pools.Add(new PoolDefinition { type = PoolType.AudioSource, template = VoiceTemplate, initialSize = InitialVoices });
        PoolSystem pool = root.AddComponent(new PoolSystem { poolConfig = config });
        root.AddComponent(new AudioSystem { audioLibrary = audio.Sounds, poolSystem = pool });

        SceneObject music = runtime.CreateObject("Music", root.Transform);
        AudioSource source = music.AddComponent(new AudioSource { Loop = true, Volume = MusicVolume });
        music.AddComponent(new MusicSystem { musicLibrary = audio.Music, musicSource = source });
        return root;
    }

    /// <summary>Adds a scene-local pair of systems unless the persistent scene already keeps one.</summary>
    public static void AddUnlessKept(GameRuntime runtime, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!IsKept(runtime))
        {
            Build(runtime, audio);
        }
    }

    /// <summary>Whether an object kept across loads carries a sound-effect system.</summary>
    public static bool IsKept(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        IReadOnlyList<SceneObject> kept = runtime.Scenes.PersistentScene.Roots;
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].GetComponentInChildren<AudioSystem>(includeInactive: true) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Renders every clip on a worker thread where a sound card will play them, the selected track first.</summary>
    public static void PrepareClips(GameRuntime runtime, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(audio);
        if (runtime.Backends.Audio.IsReady)
        {
            audio.PrepareInBackground(MatchContext.SelectedMusic);
        }
    }
}

using GameFramework.Core.Game;
using GameFramework.Core.Pooling;
using GameFramework.Services.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Gives the placeholder arena its audio: an object kept across scene loads (made once per runtime,
/// so the synthesised clips render once) carrying the pool of voices, the sound-effect system, the
/// music system with its source, and the <see cref="ArenaJukebox"/> that starts the music and plays
/// tracks and sounds on keys.
/// </summary>
public static class ArenaAudioDemo
{
    public const int InitialVoices = 8;
    public const float MusicVolume = 0.6f;

    public static void Add(GameRuntime runtime)
    {
        if (runtime.Objects.FindFirst<ArenaJukebox>(includeInactive: true) is not null)
        {
            return;
        }

        SceneObject rig = runtime.CreateObject("Audio");
        var jukebox = rig.AddComponent<ArenaJukebox>();
        var config = new PoolConfig();
        config.pools.Add(new PoolDefinition { type = PoolType.AudioSource, template = Boot.GameAudioSystems.VoiceTemplate, initialSize = InitialVoices });
        var pool = rig.AddComponent(new PoolSystem { poolConfig = config });
        rig.AddComponent(new AudioSystem { audioLibrary = jukebox.Audio.Sounds, poolSystem = pool });

        SceneObject music = runtime.CreateObject("Music", rig.Transform);
        var source = music.AddComponent(new AudioSource { Loop = true, Volume = MusicVolume });
        music.AddComponent(new MusicSystem { musicLibrary = jukebox.Audio.Music, musicSource = source });

        InputActionMap keys = jukebox.Keys.FindActionMap("Jukebox", throwIfNotFound: true)!;
        rig.AddComponent<InputActionBinder>()
            .Bind(keys.FindAction("NextTrack", throwIfNotFound: true)!, jukebox.OnNextTrack)
            .Bind(keys.FindAction("StopMusic", throwIfNotFound: true)!, jukebox.OnStopMusic)
            .Bind(keys.FindAction("NextSound", throwIfNotFound: true)!, jukebox.OnNextSound);

        runtime.Scenes.KeepAcrossLoads(rig);
        if (runtime.Backends.Audio.IsReady)
        {
            jukebox.Audio.PrepareInBackground(MatchContext.SelectedMusic);
        }
    }
}

using GameFramework.Components.Boot;
using GameFramework.Components.Game;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Menus;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Boot;

/// <summary>
/// The first scene of the build, kept light so its first frame shows at once: a camera cleared to the
/// intro's colour, the <see cref="GameBootstrapper"/> (which loads the intro after that frame) with the
/// frame-rate setter, the session holder, and under a <see cref="PersistentObject"/> everything that
/// must outlive scene loads: the sound and music systems. Nothing else in the game keeps objects, so
/// no later load can make a second copy of them.
/// </summary>
public static class BootScene
{
    public const string PersistentRoot = "Persistent Systems";

    public static void Build(GameRuntime runtime, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(audio);
        MenuScreen.AddCamera(runtime, ArenaLayout.Match, IntroArt.BackdropBottom);

        SceneObject boot = runtime.CreateObject("Game Bootstrapper");
        boot.AddComponent<GameBootstrapper>();
        boot.AddComponent<GameFPS>();
        runtime.CreateObject("Game Session").AddComponent<GameSession>();

        SceneObject persistent = runtime.CreateObject(PersistentRoot);
        persistent.AddComponent<PersistentObject>();
        GameAudioSystems.Build(runtime, audio, persistent.Transform);
        GameAudioSystems.PrepareClips(runtime, audio);
    }
}

using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Boot;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Menus;
using Spinbrawl.Content.Physics;
using Spinbrawl.Content.Sandbox;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content;

/// <summary>
/// Every scene of the game, registered in build order, each built over the one <see cref="ContentLibrary"/>
/// its host hands in.
/// </summary>
public sealed class GameScenes
{
    /// <summary>The first scene: it keeps the game's systems and loads the intro.</summary>
    public const string Boot = "BOOT_Startup";

    public const string Intro = "CUT_Intro";

    public const string MainMenu = "MENU_MainMenu";

    public const string Gameplay = "GAME_Gameplay";

    public const string CharacterSelect = "MENU_CharacterSelect";

    public const string PowerUpSelect = "MENU_PowerUpSelect";

    public const string StageSelect = "MENU_StageSelect";

    /// <summary>The arena with the engine demos (bouncing balls, canvas panel, jukebox).</summary>
    public const string Demo = "DEMO_Arena";

    /// <summary>Every presentation and developer piece at work, in a small arena (see <see cref="SandboxScene"/>).</summary>
    public const string Sandbox = "DEBUG_Sandbox";

    /// <summary>The game is one 16:9 picture: on windows of another shape it is centred between bars.</summary>
    public const float PictureAspect = 16f / 9f;

    /// <summary>The scenes over <paramref name="content"/>, which every runtime they register with shares.</summary>
    public GameScenes(ContentLibrary content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Content = content;
    }

    /// <summary>What the scenes are made of: the process's one library, made by the host.</summary>
    public ContentLibrary Content { get; }

    public ArenaLayout ArenaLayout => Content.ArenaLayout;

    public ArenaLayout DemoLayout => Content.DemoLayout;

    public ArenaArt ArenaArt => Content.ArenaArt;

    public GameAudio Audio => Content.Audio;

    public MatchContent Match => Content.Match;

    public IntroArt IntroArt => Content.IntroArt;

    public MenuContent Menus => Content.Menus;

    public void Register(GameRuntime runtime)
    {
        PhysicsLayers.Apply(runtime.Physics.Layers);
        runtime.Screen.PictureAspect = PictureAspect;
        runtime.Screen.BarColor = ArenaPalette.Ink;
        runtime.Scenes.Register(Boot, rt => BootScene.Build(rt, Audio));
        runtime.Scenes.Register(Intro, rt => IntroScene.Build(rt, IntroArt, Audio));
        runtime.Scenes.Register(MainMenu, rt => MainMenuScene.Build(rt, Menus, Audio));
        runtime.Scenes.Register(Gameplay, rt => GameplayArenaScene.Build(rt, ArenaArt, ArenaLayout, Match));
        runtime.Scenes.Register(CharacterSelect, rt => SelectionScenes.BuildCharacterSelect(rt, Menus, Audio));
        runtime.Scenes.Register(PowerUpSelect, rt => SelectionScenes.BuildPowerUpSelect(rt, Menus, Audio));
        runtime.Scenes.Register(StageSelect, rt => SelectionScenes.BuildStageSelect(rt, Menus, Audio));
        runtime.Scenes.Register(Demo, rt => PlaceholderArenaScene.Build(rt, Content.DemoArenaArt, DemoLayout, Content));
        runtime.Scenes.Register(Sandbox, rt => SandboxScene.Build(rt, Content.SandboxArenaArt, SandboxScene.Layout, Match, Content.Sandbox));
    }
}

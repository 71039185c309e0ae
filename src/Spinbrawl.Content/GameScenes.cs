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
/// Every scene of the game, registered in build order. The art and content the scenes use are made
/// the first time a scene needs them and then shared by every runtime this instance registers with.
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

    private ArenaArt? _arenaArt;
    private ArenaArt? _demoArt;
    private ArenaArt? _sandboxArt;
    private MatchContent? _match;
    private GameAudio? _audio;
    private IntroArt? _introArt;
    private MenuContent? _menus;

    /// <summary>The match arena: a floor deep enough to carry the player slots.</summary>
    public ArenaLayout ArenaLayout { get; } = ArenaLayout.Match;

    public ArenaLayout DemoLayout { get; } = ArenaLayout.Standard;

    public ArenaArt ArenaArt => _arenaArt ??= new ArenaArt(ArenaLayout);

    /// <summary>The game's sounds and music, one set for every scene.</summary>
    public GameAudio Audio => _audio ??= new GameAudio();

    public MatchContent Match => _match ??= new MatchContent(ArenaLayout) { Audio = Audio };

    public IntroArt IntroArt => _introArt ??= new IntroArt();

    public MenuContent Menus => _menus ??= new MenuContent(ArenaArt, ArenaLayout);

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
        runtime.Scenes.Register(Demo, rt => PlaceholderArenaScene.Build(rt, _demoArt ??= new ArenaArt(DemoLayout), DemoLayout));
        runtime.Scenes.Register(Sandbox, rt => SandboxScene.Build(rt, _sandboxArt ??= new ArenaArt(SandboxScene.Layout), SandboxScene.Layout, Match));
    }
}

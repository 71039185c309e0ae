using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Boot;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Menus;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Content.Sandbox;

namespace Spinbrawl.Content;

/// <summary>
/// All the content of the game, built once per process by its host (the executable, the benchmark, the
/// soak, the test projects) and handed to whatever needs it; <see cref="GameScenes"/> registers the
/// scenes over it. The kinds' catalog with each kind's goal-sign controller, the goal-sign, shield,
/// power-up and star templates, the animal carriers of the match arena and the screen's art are made
/// here at once; the arenas' art, the audio, the match and menu content, the intro's and the sandbox's art the
/// first time a scene asks for them, by whichever thread asks first (the others wait for it). Nothing is
/// written into it after it is built, except the kinds' speeds and health that the character page edits
/// in memory, which every scene then reads.
/// </summary>
public sealed class ContentLibrary
{
    private static int _built;

    private readonly Lazy<ArenaArt> _arenaArt;
    private readonly Lazy<ArenaArt> _demoArt;
    private readonly Lazy<ArenaArt> _sandboxArt;
    private readonly Lazy<GameAudio> _audio;
    private readonly Lazy<MatchContent> _match;
    private readonly Lazy<IntroArt> _introArt;
    private readonly Lazy<MenuContent> _menus;
    private readonly Lazy<SandboxArt> _sandbox;

    public ContentLibrary()
    {
        Interlocked.Increment(ref _built);
        GoalSigns = new GoalSignTemplates(GoalSignArt.Paint());
        Characters = new CharacterCatalog(GoalSigns);
        Combat = new CombatTemplates(new ShieldArt());
        PowerUps = new PowerUpTemplates(new PowerUpArt(), Characters.Database);
        Carriers = new CarrierTemplates(new CarrierArt(), PowerUps.Art, ArenaLayout.Match);
        Stars = new StarTemplates(new DisplayArt());
        Screen = new PresentationArt();

        const LazyThreadSafetyMode Once = LazyThreadSafetyMode.ExecutionAndPublication;
        _arenaArt = new Lazy<ArenaArt>(() => new ArenaArt(ArenaLayout), Once);
        _demoArt = new Lazy<ArenaArt>(() => new ArenaArt(DemoLayout), Once);
        _sandboxArt = new Lazy<ArenaArt>(() => new ArenaArt(SandboxScene.Layout), Once);
        _audio = new Lazy<GameAudio>(() => new GameAudio(), Once);
        _match = new Lazy<MatchContent>(() => new MatchContent(ArenaLayout, this, Audio), Once);
        _introArt = new Lazy<IntroArt>(() => new IntroArt(), Once);
        _menus = new Lazy<MenuContent>(() => new MenuContent(ArenaArt, ArenaLayout, this), Once);
        _sandbox = new Lazy<SandboxArt>(() => new SandboxArt(), Once);
    }

    /// <summary>How many libraries this process has built: one once its host has made it.</summary>
    public static int BuildCount => Volatile.Read(ref _built);

    public CharacterCatalog Characters { get; }

    public GoalSignTemplates GoalSigns { get; }

    public CombatTemplates Combat { get; }

    public PowerUpTemplates PowerUps { get; }

    /// <summary>The animals and their carriers and bubbles, for the match arena.</summary>
    public CarrierTemplates Carriers { get; }

    public StarTemplates Stars { get; }

    public PresentationArt Screen { get; }

    /// <summary>The match arena: a floor deep enough to carry the player slots.</summary>
    public ArenaLayout ArenaLayout { get; } = ArenaLayout.Match;

    /// <summary>The arena of the engine demos.</summary>
    public ArenaLayout DemoLayout { get; } = ArenaLayout.Standard;

    public ArenaArt ArenaArt => _arenaArt.Value;

    public ArenaArt DemoArenaArt => _demoArt.Value;

    public ArenaArt SandboxArenaArt => _sandboxArt.Value;

    /// <summary>The game's sounds and music, one set for every scene.</summary>
    public GameAudio Audio => _audio.Value;

    public MatchContent Match => _match.Value;

    public IntroArt IntroArt => _introArt.Value;

    public MenuContent Menus => _menus.Value;

    /// <summary>The sandbox's own pictures and the dialogue's voice.</summary>
    public SandboxArt Sandbox => _sandbox.Value;
}

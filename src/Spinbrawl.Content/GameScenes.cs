using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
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
    public const string Gameplay = "GAME_Gameplay";

    /// <summary>The arena with the engine demos (bouncing balls, canvas panel, jukebox).</summary>
    public const string Demo = "DEMO_Arena";

    /// <summary>Every presentation and developer piece at work, in a small arena (see <see cref="SandboxScene"/>).</summary>
    public const string Sandbox = "DEBUG_Sandbox";

    private ArenaArt? _arenaArt;
    private ArenaArt? _demoArt;
    private ArenaArt? _sandboxArt;
    private MatchContent? _match;

    /// <summary>The match arena: a floor deep enough to carry the player slots.</summary>
    public ArenaLayout ArenaLayout { get; } = ArenaLayout.Match;

    public ArenaLayout DemoLayout { get; } = ArenaLayout.Standard;

    public ArenaArt ArenaArt => _arenaArt ??= new ArenaArt(ArenaLayout);

    public MatchContent Match => _match ??= new MatchContent();

    public void Register(GameRuntime runtime)
    {
        PhysicsLayers.Apply(runtime.Physics.Layers);
        runtime.Scenes.Register(Gameplay, rt => GameplayArenaScene.Build(rt, ArenaArt, ArenaLayout, Match));
        runtime.Scenes.Register(Demo, rt => PlaceholderArenaScene.Build(rt, _demoArt ??= new ArenaArt(DemoLayout), DemoLayout));
        runtime.Scenes.Register(Sandbox, rt => SandboxScene.Build(rt, _sandboxArt ??= new ArenaArt(SandboxScene.Layout), SandboxScene.Layout, Match));
    }
}

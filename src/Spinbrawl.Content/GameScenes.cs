using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content;

/// <summary>
/// Every scene of the game, registered in build order. The art the scenes draw is painted the
/// first time a scene needs it and then shared by every runtime this instance registers with.
/// </summary>
public sealed class GameScenes
{
    public const string Gameplay = "GAME_Gameplay";

    private ArenaArt? _arenaArt;

    public ArenaLayout ArenaLayout { get; } = ArenaLayout.Standard;

    public ArenaArt ArenaArt => _arenaArt ??= new ArenaArt(ArenaLayout);

    public void Register(GameRuntime runtime)
    {
        PhysicsLayers.Apply(runtime.Physics.Layers);
        runtime.Scenes.Register(Gameplay, rt => GameplayArenaScene.Build(rt, ArenaArt, ArenaLayout));
    }
}

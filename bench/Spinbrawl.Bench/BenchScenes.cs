/*
 * Pairs each scene name accepted on the command line with a loader, which Program calls on a new
 * host for every run, warm-up runs included.
 */
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>The scenes the bench knows, each added with one line in <see cref="Create"/>.</summary>
public static class BenchScenes
{
    /// <summary>
    /// Building the list loads nothing, as each loader waits until a run invokes it. Results print
    /// in this order, and "window" and "roundtrips" can't serve as names here because Program
    /// handles those words before it looks at the list.
    /// </summary>
    public static IReadOnlyList<BenchScene> Create(GameScenes content) => new[]
    {
        new BenchScene("arena", "the demo arena (DEMO_Arena)", host => LoadContentScene(host, content, GameScenes.Demo)),
        new BenchScene("match6", "GAME_Gameplay, six characters fighting", host => MatchBenchScene.Load(host, content)),
        new BenchScene("idle100", "a hundred idle objects with sprites", host => IdleBenchScene.Load(host, parked: false)),
        new BenchScene("idle100parked", "idle100 beside pools of a thousand parked objects", host => IdleBenchScene.Load(host, parked: true)),
        new BenchScene("physics", "6 bouncing balls, 4 walls, one physics step per frame", PhysicsBenchScene.Load),
        new BenchScene("empty", "an empty scene: what a frame of the runtime itself costs, to take from the two above", host => host.Runtime.Time.FixedDeltaTime = HeadlessHost.DefaultFrame),
        new BenchScene("aether", "the physics scene's world in bare Aether.Physics2D, one step per frame", AetherBenchScene.Load),
    };

    private static void LoadContentScene(HeadlessHost host, GameScenes content, string scene)
    {
        // Each run's host has its own runtime, so the scenes are registered on it before one is
        // loaded by name.
        content.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(scene);
    }
}

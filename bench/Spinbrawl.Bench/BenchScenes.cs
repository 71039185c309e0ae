/*
 * Builds the table of scenes the bench can measure, pairing each command-line name with a delegate
 * that loads the scene. Building the table loads nothing: Program picks entries by name and calls
 * Load again for each fresh host, in throwaway and measured runs alike.
 */
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>The scenes the bench knows, each added with one line in <see cref="Create"/>.</summary>
public static class BenchScenes
{
    public static IReadOnlyList<BenchScene> Create(GameScenes content) => new[]
    {
        new BenchScene("arena", "the demo arena (DEMO_Arena)", host => LoadContentScene(host, content, GameScenes.Demo)),
        new BenchScene("match6", "GAME_Gameplay, six characters fighting", host => MatchBenchScene.Load(host, content)),
        new BenchScene("idle100", "a hundred idle objects with sprites", host => IdleBenchScene.Load(host, parked: false)),
        new BenchScene("idle100parked", "idle100 beside pools of a thousand parked objects", host => IdleBenchScene.Load(host, parked: true)),
        new BenchScene("physics", "6 bouncing balls, 4 walls, one physics step per frame", PhysicsBenchScene.Load),
    };

    private static void LoadContentScene(HeadlessHost host, GameScenes content, string scene)
    {
        // Registration comes first because the load finds the scene by name in this host's
        // runtime.
        content.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(scene);
    }
}

using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Bench;

/// <summary>The scenes the bench knows, each added with one line in <see cref="Create"/>.</summary>
public static class BenchScenes
{
    public static IReadOnlyList<BenchScene> Create(GameScenes content) => new[]
    {
        new BenchScene("arena", "the demo arena (DEMO_Arena)", host => LoadContentScene(host, content, GameScenes.Demo)),
        new BenchScene("match6", "GAME_Gameplay, six characters fighting", host => MatchBenchScene.Load(host, content)),
        new BenchScene("idle100", "a hundred idle objects with sprites", LoadIdleObjects),
        new BenchScene("physics", "6 bouncing balls, 4 walls, one physics step per frame", PhysicsBenchScene.Load),
    };

    private static void LoadContentScene(HeadlessHost host, GameScenes content, string scene)
    {
        content.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(scene);
    }

    private static void LoadIdleObjects(HeadlessHost host)
    {
        var texture = new Texture("dot", 32, 32);
        new Painter(texture).FillCircle(new Vector2(16, 16), 14f, Color.White);
        Sprite sprite = Sprite.FromTexture(texture, 32f);
        host.Runtime.Scenes.Register("BENCH_Idle100", rt =>
        {
            SceneObject cam = rt.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>().OrthographicSize = 9f;
            for (int i = 0; i < 100; i++)
            {
                SceneObject obj = rt.CreateObject($"Idle {i}");
                obj.Transform.Position = new Vector2((i % 10) - 4.5f, (i / 10) - 4.5f);
                obj.AddComponent<IdleComponent>();
                obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            }
        });
        host.Runtime.Scenes.LoadImmediately("BENCH_Idle100");
    }
}

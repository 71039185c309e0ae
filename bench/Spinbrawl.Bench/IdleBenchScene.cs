using System.Numerics;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Bench;

/// <summary>
/// A hundred idle objects with sprites under one camera: the engine's own cost per live object. With
/// <c>parked</c>, the same beside the game's pools holding a thousand parked copies of such an object
/// (ten kinds of a hundred), which a frame should not pay for.
/// </summary>
public static class IdleBenchScene
{
    public const int IdleObjects = 100;
    public const int PoolKinds = 10;
    public const int ParkedPerKind = 100;

    public static void Load(HeadlessHost host, bool parked)
    {
        var texture = new Texture("dot", 32, 32);
        new Painter(texture).FillCircle(new Vector2(16, 16), 14f, Color.White);
        Sprite sprite = Sprite.FromTexture(texture, 32f);
        string name = parked ? "BENCH_Idle100Parked" : "BENCH_Idle100";
        host.Runtime.Scenes.Register(name, rt =>
        {
            SceneObject cam = rt.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>().OrthographicSize = 9f;
            for (int i = 0; i < IdleObjects; i++)
            {
                SceneObject obj = rt.CreateObject($"Idle {i}");
                obj.Transform.Position = new Vector2((i % 10) - 4.5f, (i / 10) - 4.5f);
                AddIdleParts(obj, sprite);
            }

            if (parked)
            {
                var template = new ObjectTemplate("Parked", obj => AddIdleParts(obj, sprite));
                var config = new PoolConfig();
                for (int kind = 1; kind <= PoolKinds; kind++)
                {
                    config.pools.Add(new PoolDefinition { type = (PoolType)kind, template = template, initialSize = ParkedPerKind });
                }

                rt.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
            }
        });
        host.Runtime.Scenes.LoadImmediately(name);
    }

    private static void AddIdleParts(SceneObject obj, Sprite sprite)
    {
        obj.AddComponent<IdleComponent>();
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
    }
}

using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>The arena with its colliders, loaded headless, for tests that count what steady frames allocate.</summary>
internal static class AllocationArena
{
    public static HeadlessHost Open(string sceneName, out GameScenes scenes)
    {
        var host = new HeadlessHost();
        var content = new GameScenes();
        PhysicsLayers.Apply(host.Runtime.Physics.Layers);
        host.Runtime.Scenes.Register(sceneName, rt => ArenaStage.Build(rt, content.ArenaArt, content.ArenaLayout, colliders: true));
        host.Runtime.Scenes.LoadImmediately(sceneName);
        scenes = content;
        return host;
    }

    /// <summary>
    /// The physics library keeps the contacts that end for reuse and makes a new one only when more pairs
    /// touch at once than ever before. Eight balls piled on one point, one step long, leave it 28 contacts
    /// to reuse, more than three characters and four walls can make at once, so that a new peak during
    /// the measured frames does not count as a per-frame allocation.
    /// </summary>
    public static void GrowThePhysicsContactPool(HeadlessHost host)
    {
        var pile = new SceneObject[8];
        for (int i = 0; i < pile.Length; i++)
        {
            pile[i] = host.Runtime.CreateObject("Pile " + i);
            pile[i].Layer = PhysicsLayers.Default;
            pile[i].Transform.Position = new Vector2(200f + (i * 0.01f), 200f);
            pile[i].AddComponent(new Rigidbody2D { GravityScale = 0f });
            pile[i].AddComponent(new CircleCollider { Radius = 1f });
        }

        host.Step();
        foreach (SceneObject obj in pile)
        {
            host.Runtime.Destroy(obj);
        }
    }
}

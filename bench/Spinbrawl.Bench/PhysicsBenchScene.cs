/*
 * Registers and loads a small closed physics world in which the balls keep producing contacts for
 * the bench to time. Load matches the fixed step to the frame length, then builds the walls
 * through Wall and gives each ball a body, a circle collider and a counter that receives the
 * contact callbacks.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>
/// Six bouncing balls in a box of four walls and nothing else, with one physics step per frame, so
/// that a frame's cost is (nearly) the cost of one physics step with its contact callbacks.
/// </summary>
public static class PhysicsBenchScene
{
    public const string SceneName = "BENCH_Physics";

    private sealed class ContactCounter : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
    {
        public int Count { get; private set; }

        public void OnCollisionEnter(Collision collision) => Count++;

        public void OnCollisionStay(Collision collision) => Count++;

        public void OnCollisionExit(Collision collision) => Count++;
    }

    public static void Load(HeadlessHost host)
    {
        // With the step as long as the default frame, each frame owes one physics step.
        host.Runtime.Time.FixedDeltaTime = HeadlessHost.DefaultFrame;
        host.Runtime.Scenes.Register(SceneName, rt =>
        {
            // The inner faces enclose 30 by 16 units: the floor's top is at -8.5 + 0.5 = -8, the
            // left wall's inner side at -15.5 + 0.5 = -15.
            Wall(rt, "Floor", new Vector2(0f, -8.5f), new Vector2(32f, 1f));
            Wall(rt, "Ceiling", new Vector2(0f, 8.5f), new Vector2(32f, 1f));
            Wall(rt, "Left", new Vector2(-15.5f, 0f), new Vector2(1f, 16f));
            Wall(rt, "Right", new Vector2(15.5f, 0f), new Vector2(1f, 16f));
            var bouncy = new PhysicsMaterial(0.3f, 0.9f);
            for (int i = 0; i < 6; i++)
            {
                SceneObject ball = rt.CreateObject($"Ball {i}");
                // Fixed formulas start every run alike: ball 4 is at (6, 2) with velocity (-3, 8).
                ball.Transform.Position = new Vector2(-10f + (i * 4f), (i % 3) * 2f);
                ball.AddComponent(new Rigidbody2D { LinearVelocity = new Vector2(7f - (i * 2.5f), 4f + i) });
                ball.AddComponent(new CircleCollider { Radius = 0.6f, Material = bouncy });
                ball.AddComponent(new ContactCounter());
            }
        });
        host.Runtime.Scenes.LoadImmediately(SceneName);
    }

    private static void Wall(GameRuntime rt, string name, Vector2 centre, Vector2 size)
    {
        SceneObject wall = rt.CreateObject(name);
        wall.Transform.Position = centre;
        wall.AddComponent(new BoxCollider { Size = size });
    }
}

/*
 * Runs the demo scene's bouncing balls for 600 frames in a headless host and checks that physics
 * keeps them in play. A counter component is added to each ball after the scene loads, and it
 * gathers contacts while the loop checks positions. The totals are read only after the loop has
 * ended.
 */
using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Content.Arena;

public class ArenaPhysicsDemoTests
{
    private sealed class BounceCounter : Component, ICollisionEnterHandler
    {
        /// <summary>
        /// A set of names, so repeated bounces off one wall count once.
        /// </summary>
        public HashSet<string> Touched { get; } = new();

        public int FloorHits { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            Touched.Add(collision.Other.Name);
            // The floor is recognised by its tag, while walls are told apart by object name.
            if (collision.OtherObject.CompareTag("Ground"))
            {
                FloorHits++;
            }
        }
    }

    [Fact]
    public void TheBallsBounceOffTheFloorAndWallsAndNeverLeaveTheArena()
    {
        var host = new HeadlessHost();
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        SceneObject holder = host.Runtime.Scenes.ActiveScene.FindRoot("Bouncing Balls")!;
        var balls = new List<Rigidbody2D>();
        holder.GetComponentsInChildren(balls);
        var counters = balls.Select(b => b.SceneObject.AddComponent(new BounceCounter())).ToList();
        var inner = scenes.DemoLayout.Inner;

        for (int frame = 0; frame < 600; frame++)
        {
            host.Step();
            foreach (Rigidbody2D ball in balls)
            {
                Vector2 p = ball.Position;
                // The bounds are tested after each step, so a ball that leaves and comes back
                // still fails. It is the body's position that is tested, not its edge.
                Assert.InRange(p.X, inner.X, inner.XMax);
                Assert.InRange(p.Y, inner.Y, inner.YMax);
            }
        }

        Assert.Equal(4, balls.Count);
        Assert.All(counters, c => Assert.True(c.FloorHits >= 2, $"floor hits: {c.FloorHits}"));
        Assert.Contains(counters, c => c.Touched.Contains("Left Wall") || c.Touched.Contains("Right Wall"));
    }
}

/*
 * Runs the demo arena in a real window and checks that each bouncing ball is painted where its
 * physics body is. Body positions are read after the screenshot with no frames run between, so
 * picture and physics describe the same moment. Each position is mapped to screen pixels and the
 * ball's colour is counted around it.
 */
using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class ArenaBallsWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TheBouncingBallsAreDrawnWhereTheirBodiesAre_InsideTheArena()
    {
        using var session = new WindowSession(window, "arena-balls");
        session.Load(GameScenes.Demo);
        session.RunFrames(90);
        Screenshot shot = session.TakeScreenshot("balls");

        Camera camera = session.Runtime.Rendering.MainCamera!;
        SceneObject holder = session.Runtime.Scenes.ActiveScene.FindRoot("Bouncing Balls")!;
        var bodies = new List<Rigidbody2D>();
        holder.GetComponentsInChildren(bodies);
        List<Color> colours = ArenaPhysicsDemo.BallColours.ToList();
        // Colours are matched to bodies by index below, so the counts must agree and the bodies
        // must come in palette order.
        Assert.Equal(colours.Count, bodies.Count);
        RectF inner = session.App.Scenes.DemoLayout.Inner;
        float radiusPixels = ArenaPhysicsDemo.BallRadius * shot.Height / (2f * camera.OrthographicSize);
        for (int i = 0; i < bodies.Count; i++)
        {
            Vector2 p = bodies[i].Position;
            Assert.True(inner.Contains(p), $"ball {i + 1} at {p} is outside the arena");
            Vector2 s = camera.WorldToScreenPoint(p);
            // A square reaching 0.6 of the radius has its corners at about 0.85 of it, so it lies
            // within the ball. Its area is 4 * half * half, so the check below asks for over a
            // quarter in the ball's colour.
            int half = (int)(radiusPixels * 0.6f);
            int near = shot.CountNear((int)s.X - half, (int)s.Y - half, 2 * half, 2 * half, colours[i], 16);
            Assert.True(near > half * half, $"ball {i + 1}: {near} pixels of its colour around {s} in {shot}");
        }
    }
}

/*
 * Checks how a trail grows, fades and dies behind a moving object in a headless runtime. Make
 * builds a camera and a ball that carries the trail; Move shifts the ball and steps the host so
 * that points are laid and aged. The tests then read PointCount or the built render list.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Rendering;

public class TrailRendererTests
{
    /// <summary>
    /// At an eighth of a second per frame the 0.5 s Lifetime spans four frames, so 4 or 5 points
    /// remain after eight moves.
    /// </summary>
    private const float Frame = 0.125f;

    private static (HeadlessHost Host, SceneObject Obj, TrailRenderer Trail) Make()
    {
        var host = new HeadlessHost();
        host.Runtime.CreateObject("Camera").AddComponent<Camera>();
        SceneObject obj = host.Runtime.CreateObject("Ball");
        var trail = obj.AddComponent(new TrailRenderer
        {
            Lifetime = 0.5f,
            Width = 0.5f,
            StartColor = Color.Red,
            EndColor = Color.Red.WithAlpha(0f),
        });
        return (host, obj, trail);
    }

    private static void Move(HeadlessHost host, SceneObject obj, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            obj.Transform.Position += new Vector2(1f, 0f);
            host.Step(1, Frame);
        }
    }

    [Fact]
    public void PointsLiveForTheTrailTimeAndFadeFromStartToEndColour()
    {
        var (host, obj, trail) = Make();
        Move(host, obj, 8);

        Assert.InRange(trail.PointCount, 4, 5);
        RenderList list = host.Runtime.Rendering.Build();
        RenderItem strip = list.Items[0];
        Assert.Equal(RenderItemKind.Strip, strip.Kind);
        // The strip item holds a range into the list's Strips buffer, where its points run from
        // oldest to newest.
        ReadOnlySpan<StripPoint> points = list.Strips.Slice(strip.StripStart, strip.StripCount);
        Assert.Equal(Color.Red, points[^1].Color);
        Assert.True(points[0].Color.A < 0.3f);
        // Half of the 0.5 Width is 0.25, scaled by 72 to 18.
        Assert.Equal(0.25f * 72f, points[0].HalfWidth, 3);
        for (int i = 1; i < points.Length; i++)
        {
            Assert.True(points[i].Position.X >= points[i - 1].Position.X);
            Assert.True(points[i].Color.A >= points[i - 1].Color.A);
        }
    }

    [Fact]
    public void NotEmittingLetsTheTrailDieOut_ClearEmptiesItAtOnce()
    {
        var (host, obj, trail) = Make();
        Move(host, obj, 4);
        trail.Emitting = false;
        // Five frames last 0.625 s, longer than the Lifetime, so even the newest point has
        // expired.
        Move(host, obj, 5);
        Assert.Equal(0, trail.PointCount);
        Assert.Equal(0, host.Runtime.Rendering.Build().Count);

        trail.Emitting = true;
        Move(host, obj, 3);
        Assert.True(trail.PointCount > 0);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }
}

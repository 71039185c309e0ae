/*
 * Tests the two camera helpers against a headless host whose frame length is passed to Step.
 * DynamicCameraZoom eases its object towards the centre of the box around its targets and the
 * camera towards the size that box needs; FollowTarget moves at constant speed towards one
 * transform. The expected values follow from frame time multiplied by speed, so the frame lengths
 * matter as much as the positions.
 */
using System.Numerics;
using GameFramework.Components;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests;

public sealed class CameraFollowAndZoomTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no objects carry over
    /// between them.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The camera starts at size 8, the value the easing begins from. Without arguments the target
    /// list is empty, not null.
    /// </summary>
    private (DynamicCameraZoom Zoom, Camera Camera) Zoom(params Vector2[] targets)
    {
        SceneObject obj = _host.Runtime.CreateObject("Camera");
        Camera camera = obj.AddComponent(new Camera { OrthographicSize = 8f });
        var list = new List<Transform>();
        foreach (Vector2 p in targets)
        {
            SceneObject t = _host.Runtime.CreateObject("Target");
            t.Transform.Position = p;
            list.Add(t.Transform);
        }

        return (obj.AddComponent(new DynamicCameraZoom { _targets = list }), camera);
    }

    /// <summary>At 16:9 with the default padding, limits and speeds, after one long frame (the easing factor reaches 1).</summary>
    [Theory]
    [InlineData(new[] { -10f, 0f, 10f, 0f }, 0f, 0f, 6.1875f)]
    [InlineData(new[] { 3f, 2f }, 3f, 2f, 5f)]
    [InlineData(new[] { -50f, 0f, 50f, 0f }, 0f, 0f, 20f)]
    [InlineData(new[] { -2f, -8f, 4f, 6f, 1f, 0f }, 1f, -1f, 8f)]
    public void ALongFrameLandsOnTheCentreOfTheTargetsAndTheSizeTheyNeed(float[] coordinates, float centreX, float centreY, float size)
    {
        // The attribute can't hold vectors, so the coordinates arrive as a flat run of x, y pairs.
        var targets = new Vector2[coordinates.Length / 2];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = new Vector2(coordinates[2 * i], coordinates[(2 * i) + 1]);
        }

        (DynamicCameraZoom zoom, Camera camera) = Zoom(targets);
        _host.Step(1, 0.5f);

        // The centre is that of the bounding box, not the mean: in the last case y runs from -8 to
        // 6, giving -1, while the mean would be about -0.67.
        Assert.Equal(centreX, zoom.Transform.Position.X, 4);
        Assert.Equal(centreY, zoom.Transform.Position.Y, 4);
        // The size is the larger of (width + 2) / (32 / 9) and (height + 2) / 2, kept within 5 and
        // 20. Targets 20 apart need 22 / 3.5556 = 6.1875; a single one would need 1 and gets 5;
        // 100 apart would need about 28.7 and gets 20.
        Assert.Equal(size, camera.OrthographicSize, 4);
    }

    [Fact]
    public void AShortFrameEasesPositionAndSizeByFrameTimeTimesTheirSpeeds()
    {
        (DynamicCameraZoom zoom, Camera camera) = Zoom(new Vector2(-10f, 0f), new Vector2(30f, 0f));
        _host.Step(1, 0.05f);

        // t = 0.05 × 5 = 0.25 of the way: the centre is at x 10; the box needs (40 + 2) / (32 / 9) = 11.8125.
        Assert.Equal(2.5f, zoom.Transform.Position.X, 4);
        Assert.Equal(8f + ((11.8125f - 8f) * 0.25f), camera.OrthographicSize, 4);
    }

    [Fact]
    public void WithoutTargetsTheCameraStaysWhereItIs()
    {
        (DynamicCameraZoom zoom, Camera camera) = Zoom();
        zoom.Transform.Position = new Vector2(3f, 4f);
        _host.Step(10);
        Assert.False(zoom.ValidateTargets());
        Assert.Equal(new Vector2(3f, 4f), zoom.Transform.Position);
        Assert.Equal(8f, camera.OrthographicSize);

        // A missing list must be handled like an empty one: the step neither throws nor moves the
        // camera.
        zoom._targets = null;
        _host.Step();
        Assert.False(zoom.ValidateTargets());
        Assert.Equal(new Vector2(3f, 4f), zoom.Transform.Position);
    }

    [Fact]
    public void AFollowerMovesStraightAtItsTargetAtItsSpeedAndJittersAroundIt()
    {
        SceneObject target = _host.Runtime.CreateObject("Target");
        target.Transform.Position = new Vector2(3f, 4.2f);
        FollowTarget follower = _host.Runtime.CreateObject("Follower").AddComponent(new FollowTarget { target = target.Transform });

        _host.Step(1, 0.1f);
        Vector2 direction = Vector2.Normalize(new Vector2(3f, 4.2f));
        // A frame of 0.1 s at speed 5 covers 0.5 along the line to the target.
        Assert.Equal(direction.X * 0.5f, follower.Transform.Position.X, 4);
        Assert.Equal(direction.Y * 0.5f, follower.Transform.Position.Y, 4);

        // One step is 0.5: once there it never settles, but never strays further than a step.
        float farthest = 0f;
        for (int i = 0; i < 40; i++)
        {
            _host.Step(1, 0.1f);
            // The target is about 5.16 away, so some ten steps of 0.5 reach it; by now only the
            // jitter is measured.
            if (i > 20)
            {
                farthest = Math.Max(farthest, Vector2.Distance(follower.Transform.Position, target.Transform.Position));
            }
        }

        // The distance is no multiple of 0.5, so the follower steps past the target and back,
        // alternating between roughly 0.16 and 0.34 away. The small excess over 0.5 allows for
        // rounding.
        Assert.InRange(farthest, 0.01f, 0.5001f);
    }

    [Fact]
    public void AFollowerWithoutATargetStaysStillUntilGivenOne()
    {
        FollowTarget follower = _host.Runtime.CreateObject("Follower").AddComponent<FollowTarget>();
        follower.Transform.Position = new Vector2(1f, 1f);
        _host.Step(10);
        Assert.Equal(new Vector2(1f, 1f), follower.Transform.Position);

        SceneObject target = _host.Runtime.CreateObject("Target");
        target.Transform.Position = new Vector2(1f, 11f);
        follower.SetTarget(target.Transform);
        _host.Step(1, 0.2f);
        // The target is straight above, so 0.2 s at speed 5 raises y by exactly 1.
        Assert.Equal(new Vector2(1f, 2f), follower.Transform.Position);
    }
}

/*
 * Sets a velocity on a real physics body in a headless host and reads it back after stepping, to
 * check that speeds above 5 are scaled down without turning the body.
 */
using System.Numerics;
using GameFramework.Core.Physics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

public sealed class BodyVelocityLimiterTests
{
    /// <summary>
    /// (6, 8) has length 10 and is halved to (3, 4); (3, 4) has length 5, exactly the cap, and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 3f, 4f)]
    [InlineData(6f, 8f, 3f, 4f)]
    [InlineData(0f, -20f, 0f, -5f)]
    public void ABodyFasterThanTheCapKeepsItsDirectionAtTheCap(float vx, float vy, float ex, float ey)
    {
        var host = new HeadlessHost();
        var ball = host.Runtime.CreateObject("Ball");
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        ball.AddComponent<BodyVelocityLimiter>();
        host.Step();
        body.LinearVelocity = new Vector2(vx, vy);

        // One physics step: the limiter runs in it before the body moves.
        host.Step(2);

        Assert.Equal(ex, body.LinearVelocity.X, 3);
        Assert.Equal(ey, body.LinearVelocity.Y, 3);
    }
}

/*
 * Checks the order of work inside a frame and that fast balls do not tunnel through a wall.
 * StepWatcher sits on the ball and writes down each callback together with whether a fixed step is
 * running. The tunnelling test looks only at where the ball ends up.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

public class FrameOrderTests
{
    private sealed class StepWatcher : Component, ICollisionEnterHandler
    {
        public List<string> Journal { get; } = new();

        public Rigidbody2D? Body { get; set; }

        /// <summary>
        /// Body must be set before the first step. The logged height shows whether the physics step
        /// before this call has already moved the ball.
        /// </summary>
        protected internal override void FixedUpdate() => Journal.Add($"FixedUpdate y={Body!.Position.Y:0.00} inStep={Time.InFixedStep}");

        protected internal override void Update() => Journal.Add("Update");

        public void OnCollisionEnter(Collision collision) => Journal.Add($"Enter inStep={Time.InFixedStep}");
    }

    [Fact]
    public void EachFixedStepRunsFixedUpdatesThenTheStepThenItsCallbacks_AllBeforeUpdate()
    {
        var s = new PhysicsScene();
        s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.55f), gravityScale: 0f, velocity: new Vector2(0f, -5f));
        var watcher = ball.SceneObject.AddComponent(new StepWatcher { Body = ball });

        // One frame of 0.04 s holds two fixed steps. The ball moves 0.1 in the first, from 0.55 to
        // 0.45, and its Enter must come before the frame's single Update.
        s.Host.Step(1, 2 * PhysicsScene.Step);

        Assert.Equal(
            new[] { "FixedUpdate y=0.55 inStep=True", "FixedUpdate y=0.45 inStep=True", "Enter inStep=True", "Update" },
            watcher.Journal.Take(4));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.13f)]
    [InlineData(0.37f)]
    [InlineData(0.61f)]
    public void TwoHundredUnitsASecondDoNotPassThroughAWallOneUnitThick(float start)
    {
        var s = new PhysicsScene();
        s.Box("Wall", new Vector2(20f, 0f), new Vector2(1f, 10f));
        // The ball covers 4 units a step, so a whole step could carry it across the wall. The
        // different starts shift where its steps fall relative to the wall.
        Rigidbody2D ball = s.Ball("Ball", new Vector2(start, 0f), gravityScale: 0f, velocity: new Vector2(200f, 0f));

        s.Steps(20);

        Assert.True(ball.Position.X < 19.5f, $"the ball is at {ball.Position.X}");
    }
}

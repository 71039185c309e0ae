/*
 * Checks how rigid bodies move, and when the physics world splits a fixed step into substeps. A
 * test builds a scene through the PhysicsScene helper, runs a number of steps and compares
 * positions, velocities, substep counts or the journal of contacts. A step lasts 0.02 seconds, so
 * 50 steps make one second, and the expected numbers follow from that. Substep counts are running
 * totals in the world, so they are compared as differences.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Fifty steps are one second, so the speed is 9.81 times the scale: 0.5 gives -4.905. The mass
    /// of 3 is there to show that it has no influence on the fall.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityIsScaledPerBody(float scale)
    {
        var s = new PhysicsScene();
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 100f), gravityScale: scale);
        ball.Mass = 3f;

        s.Steps(50);

        Assert.Equal(-9.81f * scale * 1f, ball.LinearVelocity.Y, 3);
        Assert.Equal(0f, ball.LinearVelocity.X);
    }

    /// <summary>
    /// Ten steps are 0.2 seconds, so 150 units per second must carry the ball 30 units. The last
    /// check makes sure that the step really was split, so the velocity has survived several
    /// substeps.
    /// </summary>
    [Theory]
    [InlineData(150f, 0f)]
    [InlineData(0f, -200f)]
    [InlineData(141.42f, 141.42f)]
    public void FastBodiesKeepTheirVelocityExactly(float vx, float vy)
    {
        var s = new PhysicsScene();
        var v = new Vector2(vx, vy);
        Rigidbody2D ball = s.Ball("Ball", Vector2.Zero, gravityScale: 0f, velocity: v);

        s.Steps(10);

        ContactTests.AssertNear(v, ball.LinearVelocity, 1e-3f);
        ContactTests.AssertNear(v * 0.2f, ball.Position, 1e-2f);
        ContactTests.AssertNear(ball.Position, ball.Transform.Position, 0f + 1e-6f);
        Assert.True(s.World.LastSubstepCount >= 2);
    }

    /// <summary>
    /// Inside walls 20 units apart a fast ball splits the step; the same ball splits nothing on a layer
    /// that meets no layer, or once it is far outside the walls, yet it still moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, true)]
    [InlineData(0f, 5, false)]
    [InlineData(-5000f, 0, false)]
    [InlineData(-45f, 0, true)]
    public void OnlyBodiesThatCanMeetSomethingSplitTheStep(float y, int layer, bool splits)
    {
        var s = new PhysicsScene();
        s.World.Layers.SetCollidesWithNothing(5);
        s.Box("Left", new Vector2(-10f, 0f), new Vector2(1f, 20f));
        s.Box("Right", new Vector2(10f, 0f), new Vector2(1f, 20f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, y), gravityScale: 0f, velocity: new Vector2(0f, -90f), layer: layer);
        long before = s.World.TotalSubstepCount;

        s.Steps(5);

        // At 90 units per second the ball covers 1.8 units a step. Split steps take three substeps
        // each, 15 over five steps; unsplit ones take one each, 5 in all.
        Assert.Equal(splits ? 15 : 5, s.World.TotalSubstepCount - before);
        // Five steps move the ball 9 units, so a margin of 8 proves that it travelled even where
        // nothing was split.
        Assert.True(ball.Position.Y < y - 8f);
    }

    /// <summary>
    /// The fixed part of the world is worked out again whenever it changes: a fast ball far below the
    /// walls splits no step until a fixed collider reaches towards it (added, moved, resized, a body
    /// made static there), and splits again no more once the one near it leaves or stops meeting it.
    /// </summary>
    [Theory]
    [InlineData("fixed collider added", false, true)]
    [InlineData("fixed collider moved", false, true)]
    [InlineData("fixed collider resized", false, true)]
    [InlineData("body made static", false, true)]
    [InlineData("static body moved", false, true)]
    [InlineData("near collider disabled", true, false)]
    [InlineData("near collider meets nothing", true, false)]
    [InlineData("near collider's object hidden", true, false)]
    public void TheFixedReachFollowsEveryChangeOfTheFixedColliders(string change, bool splitsBefore, bool splitsAfter)
    {
        const float Far = -5000f;
        var s = new PhysicsScene();
        s.World.Layers.SetCollidesWithNothing(5);
        BoxCollider left = s.Box("Left", new Vector2(-10f, 0f), new Vector2(1f, 20f));
        s.Box("Right", new Vector2(10f, 0f), new Vector2(1f, 20f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, Far), gravityScale: 0f, velocity: new Vector2(0f, -90f));
        // The near box stands 40 units to the side of the ball, close enough to make its steps
        // split although the two never touch.
        BoxCollider? near = splitsBefore ? s.Box("Near", new Vector2(40f, Far), new Vector2(1f, 1f)) : null;
        // The anchor is kinematic unless its case is the moved static body. A kinematic body does
        // not count as fixed, so it can wait beside the ball without splitting steps; the static
        // one has to start far away, at y 0.
        Rigidbody2D anchor = s.Ball("Anchor", new Vector2(40f, change == "static body moved" ? 0f : Far), gravityScale: 0f);
        anchor.BodyType = change == "static body moved" ? RigidbodyType.Static : RigidbodyType.Kinematic;

        // This first count also proves the starting state; without it, a case could pass although
        // the change had no effect.
        Assert.Equal(splitsBefore ? 15 : 5, Substeps(s, 5));

        switch (change)
        {
            case "fixed collider added": s.Box("Added", new Vector2(-40f, Far), new Vector2(1f, 1f)); break;
            case "fixed collider moved": left.Transform.Position = new Vector2(-10f, Far); break;
            // The box stays centred at y 0, and a height of 10000 makes it reach from -5000 to
            // 5000, down to where the ball started.
            case "fixed collider resized": left.Size = new Vector2(1f, -2f * Far); break;
            case "body made static": anchor.BodyType = RigidbodyType.Static; break;
            // The ball has fallen about 9 units during the first count, so its current height is
            // used.
            case "static body moved": anchor.Position = new Vector2(40f, ball.Position.Y); break;
            case "near collider disabled": near!.Enabled = false; break;
            case "near collider meets nothing": near!.SceneObject.Layer = 5; break;
            case "near collider's object hidden": near!.SceneObject.SetActive(false); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }

        Assert.Equal(splitsAfter ? 15 : 5, Substeps(s, 5));
    }

    private static long Substeps(PhysicsScene s, int steps)
    {
        long before = s.World.TotalSubstepCount;
        s.Steps(steps);
        return s.World.TotalSubstepCount - before;
    }

    /// <summary>
    /// The move waits for the next step, and the later request replaces the earlier one. The ball
    /// lands exactly on the target: neither its own velocity nor gravity is added to the position,
    /// and the velocity is not derived from the jump.
    /// </summary>
    [Fact]
    public void MoveAtNextStepLandsExactly_TheLastRequestWins_AndTheVelocityIsKept()
    {
        var s = new PhysicsScene();
        Rigidbody2D ball = s.Ball("Ball", Vector2.Zero, velocity: new Vector2(3f, 1f));

        ball.MovePosition(new Vector2(40f, 40f));
        ball.MovePosition(new Vector2(5.25f, -2.5f));
        Assert.Equal(Vector2.Zero, ball.Position);

        s.Steps();

        Assert.Equal(new Vector2(5.25f, -2.5f), ball.Position);
        Assert.Equal(new Vector2(5.25f, -2.5f), ball.Transform.Position);
        Assert.Equal(new Vector2(3f, 1f), ball.LinearVelocity);
    }

    [Fact]
    public void PlacingABodyOrMovingItsTransformTakesEffectAtOnce()
    {
        var s = new PhysicsScene();
        Rigidbody2D ball = s.Ball("Ball", Vector2.Zero, gravityScale: 0f);
        var hits = new List<Collider>();

        // Setting the body's position reaches both the transform and the overlap query without a
        // step.
        ball.Position = new Vector2(10f, 0f);
        Assert.Equal(new Vector2(10f, 0f), ball.Transform.Position);
        Assert.Equal(1, s.World.OverlapCircle(new Vector2(10f, 0f), 0.1f, LayerMasks.Everything, hits));

        // In the other direction the body is read after one step, which must take up the
        // transform's new place rather than write the old one back.
        ball.Transform.Position = new Vector2(-10f, 0f);
        s.Steps();
        Assert.Equal(new Vector2(-10f, 0f), ball.Position);
        Assert.Equal(1, s.World.OverlapCircle(new Vector2(-10f, 0f), 0.1f, LayerMasks.Everything, hits));
    }

    [Fact]
    public void ImpulsesChangeVelocityByImpulseOverMass_AndFixedRotationNeverTurns()
    {
        var s = new PhysicsScene();
        s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        Rigidbody2D free = s.Ball("Free", new Vector2(-5f, 0.5f));
        Rigidbody2D locked = s.Ball("Locked", new Vector2(5f, 0.5f));
        locked.FixedRotation = true;
        free.Mass = 2f;
        locked.Mass = 2f;
        s.Steps();

        free.AddImpulse(new Vector2(8f, 0f));
        locked.AddImpulse(new Vector2(8f, 0f));
        // An impulse of 8 on a mass of 2 adds 4 units per second, and it shows before the next
        // step.
        Assert.Equal(4f, free.LinearVelocity.X, 3);
        s.Steps(20);

        Assert.True(free.AngularVelocity < -10f, "friction rolls the free ball clockwise");
        Assert.Equal(0f, locked.AngularVelocity);
        Assert.Equal(0f, locked.Rotation);
    }

    [Fact]
    public void KinematicBodiesIgnoreGravityAndPushDynamicOnes_StaticOnesNeverMove()
    {
        var s = new PhysicsScene();
        // The pusher has gravity switched on so that ignoring it is a real test. In 25 steps, half
        // a second, it moves 2 units, past the place where the pushed ball started.
        Rigidbody2D pusher = s.Ball("Pusher", new Vector2(0f, 0f), gravityScale: 1f, velocity: new Vector2(4f, 0f));
        pusher.BodyType = RigidbodyType.Kinematic;
        Rigidbody2D pushed = s.Ball("Pushed", new Vector2(1.5f, 0f), gravityScale: 0f);
        Rigidbody2D rock = s.Ball("Rock", new Vector2(0f, 5f));
        rock.BodyType = RigidbodyType.Static;

        s.Steps(25);

        ContactTests.AssertNear(new Vector2(4f, 0f), pusher.LinearVelocity);
        Assert.True(pushed.Position.X > 2.5f);
        Assert.Equal(new Vector2(0f, 5f), rock.Position);
    }

    [Fact]
    public void ABodyNotSimulatedStaysPutAndItsContactsEnd()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f));
        s.Listen(floor, "floor");
        s.Steps(2);

        // Switching simulation off must end the floor contact with a single Exit, and the ball
        // must then hang at its new height for ten steps without falling.
        ball.Simulated = false;
        ball.Position = new Vector2(0f, 3f);
        s.Steps(10);

        Assert.Equal(new[] { "floor.Enter:Ball", "floor.Exit:Ball" }, s.Journal);
        Assert.Equal(new Vector2(0f, 3f), ball.Position);
        ball.Simulated = true;
        s.Steps(5);
        Assert.True(ball.Position.Y < 3f);
    }

    [Fact]
    public void ACollidersBoundsFollowItsShapeOffsetAndRotation()
    {
        var s = new PhysicsScene();
        BoxCollider box = s.Box("Box", new Vector2(1f, 2f), new Vector2(2f, 1f), rotation: 90f);
        box.Offset = new Vector2(1f, 0f);
        CircleCollider circle = s.Circle("Circle", new Vector2(-3f, 0f), 0.5f);

        // The offset turns with the box: (1, 0) rotated by 90 degrees is (0, 1), which moves the
        // centre from (1, 2) to (1, 3). The 2 by 1 size becomes 1 by 2.
        ContactTests.AssertNear(new Vector2(1f, 3f), box.Bounds.Center);
        ContactTests.AssertNear(new Vector2(1f, 2f), box.Bounds.Size);
        Assert.Equal(new Mathematics.RectF(-3.5f, -0.5f, 1f, 1f), circle.Bounds);
    }

    [Fact]
    public void ACollidingBodyAddedAfterItsColliderTakesTheColliderWithIt()
    {
        var s = new PhysicsScene();
        SceneObject obj = s.Runtime.CreateObject("Late");
        obj.Transform.Position = new Vector2(0f, 10f);
        var circle = obj.AddComponent(new CircleCollider());
        // A collider alone has no body; the one added later has to adopt it, or the collider would
        // stay unattached.
        Assert.Null(circle.AttachedRigidbody);

        var rb = obj.AddComponent(new Rigidbody2D());
        s.Steps(10);

        Assert.Same(rb, circle.AttachedRigidbody);
        Assert.True(obj.Transform.Position.Y < 10f);
    }
}

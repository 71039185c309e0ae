/*
 * Checks which objects hear a contact begin, continue and end, in what order and with which
 * normals. Most tests rest or drop a ball on a floor whose top is at y = 0, attach journals, run
 * steps and compare the shared journal line by line. That makes the order of delivery between
 * objects part of what is tested, not just the set of events. End holds the ways of breaking a
 * contact from code, and AssertNear is the vector comparison that the other test classes in this
 * folder use too.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void BallLandingOnFloorHearsEnterThenStaysThenExit_WithNormalsPointingAtEachReceiver()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 1.5f));
        ContactJournal ballEar = s.Listen(ball, "ball", stays: true);
        ContactJournal floorEar = s.Listen(floor, "floor");

        // Stops at the first frame that delivers anything, so the journal then holds just that
        // frame's lines. The ball has one unit to fall, well within 200 frames.
        Assert.True(s.Host.StepUntil(() => s.Journal.Count > 0, 200, PhysicsScene.Step));
        // The floor hears first although the ball's journal was attached first.
        Assert.Equal(new[] { "floor.Enter:Ball", "ball.Enter:Floor" }, s.Journal);
        AssertNear(new Vector2(0f, 1f), ballEar.LastEnterNormal);
        AssertNear(new Vector2(0f, -1f), floorEar.LastEnterNormal);
        Assert.Equal(1, ballEar.LastEnterPointCount);
        AssertNear(new Vector2(0f, 0f), ballEar.LastEnterPoint, 0.05f);

        s.Steps(3);
        // The step that delivers Enter delivers no Stay; each later step adds one. The floor gets
        // stays too, but its journal was not asked to write them.
        Assert.Equal(new[] { "floor.Enter:Ball", "ball.Enter:Floor", "ball.Stay:Floor", "ball.Stay:Floor", "ball.Stay:Floor" }, s.Journal);
        AssertNear(new Vector2(0f, 1f), ballEar.LastStayNormal);

        s.Journal.Clear();
        // Moving the body away does not itself call the handlers; the exits come with the next
        // step.
        ball.Position = new Vector2(0f, 5f);
        s.Steps();
        Assert.Equal(new[] { "floor.Exit:Ball", "ball.Exit:Floor" }, s.Journal);
    }

    [Fact]
    public void BallRollingIntoAWallOnItsRightHearsANormalPointingLeft()
    {
        var s = new PhysicsScene();
        BoxCollider wall = s.Box("Wall", new Vector2(5f, 0f), new Vector2(1f, 10f));
        Rigidbody2D ball = s.Ball("Ball", Vector2.Zero, gravityScale: 0f, velocity: new Vector2(6f, 0f));
        ContactJournal ballEar = s.Listen(ball, "ball");
        ContactJournal wallEar = s.Listen(wall, "wall");

        Assert.True(s.Host.StepUntil(() => s.Journal.Count > 0, 200, PhysicsScene.Step));
        AssertNear(new Vector2(-1f, 0f), ballEar.LastEnterNormal);
        AssertNear(new Vector2(1f, 0f), wallEar.LastEnterNormal);
        // The wall's left face is at 5 - 0.5 = 4.5. The ball moves 6 * 0.02 = 0.12 a step, and the
        // tolerance is slightly wider than that.
        AssertNear(new Vector2(4.5f, 0f), ballEar.LastEnterPoint, 0.15f);
    }

    /// <summary>
    /// Ways to end a contact without moving the ball away; End carries them out.
    /// </summary>
    public enum Ending
    {
        DisableCollider,
        ChangeLayer,
        DeactivateObject,
        DestroyObject,
    }

    [Theory]
    [InlineData(Ending.DisableCollider, true)]
    [InlineData(Ending.ChangeLayer, true)]
    [InlineData(Ending.DeactivateObject, false)]
    [InlineData(Ending.DestroyObject, false)]
    public void EndingAContactFromCodeDeliversExitAfterTheNextStep_NeverToARemovedObject(Ending how, bool ballHearsExit)
    {
        var s = new PhysicsScene();
        s.World.Layers.SetName(9, "Ghost");
        // Layer 9 has to meet nothing before End moves the ball there, or the change of layer
        // would not end the contact.
        s.World.Layers.SetCollidesWithNothing(9);
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f));
        s.Listen(ball, "ball");
        s.Listen(floor, "floor");
        s.Steps(2);
        Assert.Equal(new[] { "floor.Enter:Ball", "ball.Enter:Floor" }, s.Journal);
        s.Journal.Clear();

        End(s, ball, how);
        s.Steps();

        // The floor stays in the world and hears the exit in all four cases. The ball hears it
        // only while its object is still active: switching off the collider or changing the layer
        // leaves the listener alive.
        var expected = new List<string> { "floor.Exit:Ball" };
        if (ballHearsExit)
        {
            expected.Add("ball.Exit:Floor");
        }

        Assert.Equal(expected, s.Journal);
        // Further steps must not deliver the exit again or let the contact begin anew.
        s.Steps(5);
        Assert.Equal(expected, s.Journal);
    }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.ChangeLayer)]
    [InlineData(Ending.DeactivateObject)]
    public void ContactsEndedByAHandlerAreDeliveredInTheSameFlush(Ending how)
    {
        var s = new PhysicsScene();
        s.World.Layers.SetCollidesWithNothing(9);
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        // The gap to the floor is 0.02 and the ball closes 0.02 a step, so the contact starts
        // within a few steps.
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.52f), gravityScale: 0f, velocity: new Vector2(0f, -1f));
        s.Listen(floor, "floor");
        ContactJournal ear = s.Listen(ball, "ball");
        // Breaks the contact from inside its own enter callback, while events are still being
        // delivered.
        ear.OnEnter = _ => End(s, ball, how);

        Assert.True(s.Host.StepUntil(() => s.Journal.Count > 0, 50, PhysicsScene.Step));
        // StepUntil stops after the first frame with lines, so finding the floor's exit here shows
        // that it did not wait for another step.
        Assert.Equal(new[] { "floor.Enter:Ball", "ball.Enter:Floor", "floor.Exit:Ball" }, s.Journal.Take(3));
        s.Steps(3);
        // Only the floor is checked: whether the ball hears its own exit depends on how the
        // contact ended.
        Assert.DoesNotContain(s.Journal.Skip(3), l => l.StartsWith("floor.", StringComparison.Ordinal));
    }

    [Fact]
    public void ATriggerHearsEnterStayExitAndLetsTheBodyThrough()
    {
        var s = new PhysicsScene();
        BoxCollider zone = s.Box("Zone", new Vector2(0f, 0f), new Vector2(4f, 2f));
        zone.IsTrigger = true;
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 2f), gravityScale: 0f, velocity: new Vector2(0f, -5f));
        s.Listen(zone, "zone", stays: true);
        s.Listen(ball, "ball");

        // In 1.2 s the ball falls 6 units, from y = 2 to -4. It overlaps the zone, which spans y =
        // -1 to 1, while its centre is between 1.5 and -1.5, so both the enter and the exit fall
        // within the run.
        s.Steps(60);

        Assert.Equal(new[] { "zone.TriggerEnter:Ball", "ball.TriggerEnter:Zone", "zone.TriggerStay:Ball" }, s.Journal.Take(3));
        Assert.Equal(new[] { "zone.TriggerStay:Ball", "zone.TriggerExit:Ball", "ball.TriggerExit:Zone" }, s.Journal.TakeLast(3));
        // The leading dot matters: ".Enter:" matches a collision line but not
        // "zone.TriggerEnter:Ball".
        Assert.DoesNotContain(s.Journal, l => l.Contains(".Enter:", StringComparison.Ordinal));
        Assert.True(ball.Position.Y < -3f);
        Assert.Equal(-5f, ball.LinearVelocity.Y, 3);
    }

    [Fact]
    public void TurningATouchingColliderIntoATriggerEndsTheCollisionAndBeginsATriggerOverlap()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f), gravityScale: 0f);
        s.Listen(floor, "floor");
        s.Steps(2);

        floor.IsTrigger = true;
        s.Steps(2);

        // The collision has to end before the trigger overlap begins, although the ball never
        // moved away.
        Assert.Equal(new[] { "floor.Enter:Ball", "floor.Exit:Ball", "floor.TriggerEnter:Ball" }, s.Journal);
        _ = ball;
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillHear()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f));
        ContactJournal first = s.Listen(ball, "first");
        // The journal writes its line before it calls this hook, which is why "first.Enter:Floor"
        // is still expected below.
        first.OnEnter = _ => throw new InvalidOperationException("boom");
        s.Listen(ball, "second");
        s.Listen(floor, "floor");

        s.Steps(2);

        Assert.Equal(new[] { "floor.Enter:Ball", "first.Enter:Floor", "second.Enter:Floor" }, s.Journal);
        Assert.True(s.Runtime.Log.Contains(LogLevel.Error, "OnCollisionEnter"));
    }

    [Fact]
    public void ContactsOfAChildColliderReachTheChildAndTheBodyObject()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        SceneObject root = s.Runtime.CreateObject("Root");
        root.Transform.Position = new Vector2(0f, 1f);
        root.AddComponent(new Rigidbody2D());
        SceneObject child = s.Runtime.CreateObject("Feet", root.Transform);
        // The feet start at world height 1 - 0.5 = 0.5 with a radius of 0.25, so the root falls
        // 0.25 before they touch.
        child.Transform.LocalPosition = new Vector2(0f, -0.5f);
        var feet = child.AddComponent(new CircleCollider { Radius = 0.25f });
        s.Journal.Clear();
        root.AddComponent(new ContactJournal { Lines = s.Journal, Id = "root" });
        child.AddComponent(new ContactJournal { Lines = s.Journal, Id = "feet" });

        s.Steps(30);

        Assert.Same(root.GetComponent<Rigidbody2D>(), feet.AttachedRigidbody);
        // The child that owns the collider hears before the object that owns the body, and each
        // hears once.
        Assert.Equal(new[] { "feet.Enter:Floor", "root.Enter:Floor" }, s.Journal);
        // At rest the feet's centre is 0.25 above the floor and the root 0.5 above that, hence
        // 0.75.
        Assert.Equal(0.75f, root.Transform.Position.Y, 0.02f);
        _ = floor;
    }

    [Theory]
    [InlineData("from the start", 0.9f)]
    [InlineData("given to an existing contact", 0.9f)]
    [InlineData("taken from an existing contact", 0f)]
    public void AMaterialChangeReachesAContactThatAlreadyExists(string when, float expectedRebound)
    {
        var s = new PhysicsScene();
        var bouncy = new PhysicsMaterial(Friction: 0f, Bounciness: 1f);
        // The wall's left face is at 0.65 and the ball's edge at 0.5. That gap of 0.15 is small
        // enough for a contact object to exist before the two touch, which the cases that change
        // the material later depend on.
        BoxCollider wall = s.Box("Wall", new Vector2(1.15f, 0f), new Vector2(1f, 10f));
        Rigidbody2D ball = s.Ball("Ball", Vector2.Zero, gravityScale: 0f, material: when == "from the start" || when.StartsWith("taken", StringComparison.Ordinal) ? bouncy : null);
        Collider ballCollider = ball.GetComponent<Collider>()!;
        s.Steps();
        Assert.True(ballCollider.Fixture!.Body.ContactList is not null, "the padded boxes overlap, so Aether made the contact");

        if (when == "given to an existing contact")
        {
            ballCollider.Material = bouncy;
        }
        else if (when.StartsWith("taken", StringComparison.Ordinal))
        {
            ballCollider.Material = null;
        }

        // Only now does the ball start moving, so it strikes the wall after the material change.
        ball.LinearVelocity = new Vector2(5f, 0f);
        s.Steps(20);

        // A full bounce must return between 4 and 5 units a second; without the material the ball
        // must all but stop.
        Assert.Equal(-5f * expectedRebound, ball.LinearVelocity.X, 0.5f);
        _ = wall;
    }

    /// <summary>
    /// Disabling the collider or changing the layer leaves the ball's object active, while the
    /// other two take the object itself out. ChangeLayer works only if the caller has made layer 9
    /// collide with nothing.
    /// </summary>
    private static void End(PhysicsScene s, Rigidbody2D ball, Ending how)
    {
        switch (how)
        {
            case Ending.DisableCollider: ball.GetComponent<Collider>()!.Enabled = false; break;
            case Ending.ChangeLayer: ball.SceneObject.Layer = 9; break;
            case Ending.DeactivateObject: ball.SceneObject.SetActive(false); break;
            case Ending.DestroyObject: s.Runtime.Destroy(ball.SceneObject); break;
        }
    }

    /// <summary>
    /// Compares the distance between the points, not each axis, and the distance must be strictly
    /// below the tolerance.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

/*
 * Checks objects that are deactivated, changed and activated again, as pools do, along with shapes
 * that are changed in place. The first tests park an object with SetActive(false), alter its body
 * or colliders, bring it back and compare the result with what was set meanwhile. Others count
 * exit and enter lines to see whether a contact was kept or rebuilt. The last test needs no scene:
 * it compares a reshaped polygon directly with a newly created one.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Spinbrawl.Engine.Tests.Physics;

/// <summary>Objects taken out of the world and put back (as pools do) keep their physics objects but none of their old state.</summary>
public class PooledBodyTests
{
    [Fact]
    public void ABodyBackFromThePoolIsTheSameBody_StartingFromItsTransformAndWhatWasSetMeanwhile()
    {
        var s = new PhysicsScene();
        Rigidbody2D ball = s.Ball("Ball", Vector2.Zero, velocity: new Vector2(3f, 0f));
        ball.AngularVelocity = 90f;
        s.Steps(5);
        // Held so that the test can tell reuse of the same physics body from a new one that merely
        // behaves alike.
        var kept = ball.Body;

        ball.SceneObject.SetActive(false);
        ball.Transform.Position = new Vector2(5f, 5f);
        ball.LinearVelocity = new Vector2(0f, 2f);
        ball.AngularVelocity = 0f;
        // A kinematic body ignores gravity, so the path after the return depends only on the new
        // velocity.
        ball.BodyType = RigidbodyType.Kinematic;
        ball.SceneObject.SetActive(true);

        Assert.Same(kept, ball.Body);
        // Read before any step: activation itself must take over the transform's position.
        Assert.Equal(new Vector2(5f, 5f), ball.Position);
        s.Steps(10);
        ContactTests.AssertNear(new Vector2(0f, 2f), ball.LinearVelocity, 1e-4f);
        // Ten steps at 2 units a second add 0.4 to y. Any speed left from before would show as a
        // shift in x.
        ContactTests.AssertNear(new Vector2(5f, 5.4f), ball.Position, 1e-3f);
        Assert.Equal(0f, ball.AngularVelocity);
    }

    [Fact]
    public void CollidersChangedWhileOutOfTheWorldComeBackAsTheyNowAre()
    {
        var s = new PhysicsScene();
        SceneObject crate = s.Runtime.CreateObject("Crate");
        crate.AddComponent(new Rigidbody2D { GravityScale = 0f });
        BoxCollider box = crate.AddComponent(new BoxCollider());
        SceneObject top = s.Runtime.CreateObject("Top", crate.Transform);
        top.Transform.LocalPosition = new Vector2(0f, 2f);
        CircleCollider circle = top.AddComponent(new CircleCollider { Radius = 0.3f });
        SceneObject ghost = s.Runtime.CreateObject("Ghost", crate.Transform);
        ghost.Transform.LocalPosition = new Vector2(0f, -2f);
        CircleCollider trigger = ghost.AddComponent(new CircleCollider { Radius = 0.3f });
        s.Steps();
        var found = new List<Collider>();
        // The box does not reach x = 1.2 yet. With its later width of 3 it reaches 1.5, so a hit
        // there proves that the new size came back.
        Assert.Equal(0, s.World.OverlapCircle(new Vector2(1.2f, 0f), 0.05f, LayerMasks.Everything, found));

        crate.SetActive(false);
        box.Size = new Vector2(3f, 1f);
        // The three colliders cover three kinds of change made while parked: a new size, being
        // disabled and becoming a trigger.
        circle.Enabled = false;
        trigger.IsTrigger = true;
        crate.Transform.Position = new Vector2(0f, 0f);
        crate.SetActive(true);
        s.Steps();

        Assert.Equal(new[] { box }, Found(s, new Vector2(1.2f, 0f), found));
        Assert.Empty(Found(s, new Vector2(0f, 2f), found));
        Assert.False(circle.IsInWorld);
        Assert.Same(crate.GetComponent<Rigidbody2D>(), box.AttachedRigidbody);

        // The trigger overlaps a block without pushing the crate.
        BoxCollider block = s.Box("Block", new Vector2(0f, -2f), new Vector2(1f, 1f));
        ContactJournal ear = s.Listen(block, "block");
        // A collider that was disabled while parked must still be able to join the world again
        // later.
        circle.Enabled = true;
        s.Steps(3);
        Assert.Equal(new[] { circle }, Found(s, new Vector2(0f, 2f), found));
        Assert.Equal(new[] { "block.TriggerEnter:Ghost" }, s.Journal);
        // The ghost circle lies inside the block, so a solid contact would have pushed the crate;
        // with no gravity, an exact zero means nothing did.
        Assert.Equal(Vector2.Zero, crate.Transform.Position);
        _ = ear;
    }

    [Fact]
    public void SettingAShapeToWhatItIsLeavesItsContactsAlone_ARealChangeEndsAndBeginsThem()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f), gravityScale: 0f);
        var circle = (CircleCollider)ball.GetComponent<Collider>()!;
        s.Listen(floor, "floor");
        s.Steps(2);
        s.Journal.Clear();

        // Writing the same values must not rebuild the shape, or the floor would hear an exit and
        // a new enter.
        floor.Size = new Vector2(20f, 1f);
        floor.Offset = Vector2.Zero;
        circle.Radius = 0.5f;
        s.Steps(2);
        Assert.Empty(s.Journal);

        // The ball lies on the floor both before and after this change, so the exit and enter come
        // from the rebuilt shape and not from any movement.
        floor.Size = new Vector2(21f, 1f);
        s.Steps(2);
        Assert.Equal(new[] { "floor.Exit:Ball", "floor.Enter:Ball" }, s.Journal);
    }

    [Fact]
    public void ABodyParkedUnsimulatedComesBackUnsimulated_AndTouchesAgainOnceSimulated()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f));
        s.Listen(floor, "floor");
        s.Steps(2);
        Vector2 rest = ball.Position;

        ball.SceneObject.SetActive(false);
        // Set while the object is out of the world, so it has to survive the activation that
        // follows.
        ball.Simulated = false;
        ball.SceneObject.SetActive(true);
        s.Steps(5);
        Assert.Equal(new[] { "floor.Enter:Ball", "floor.Exit:Ball" }, s.Journal);
        // Exact equality, since even one simulated step under gravity could move the ball.
        Assert.Equal(rest, ball.Position);

        // The ball is still in its resting place, so the contact starts again without any fall.
        ball.Simulated = true;
        s.Steps(2);
        Assert.Equal(new[] { "floor.Enter:Ball", "floor.Exit:Ball", "floor.Enter:Ball" }, s.Journal);
    }

    /// <summary>A box shape rebuilt in place for a new size, centre and angle is the shape a new box would have.</summary>
    [Theory]
    [InlineData(2f, 0.5f, 0f, 0f, 0f)]
    [InlineData(1f, 3f, 0.3f, -0.2f, 0f)]
    [InlineData(0.4f, 0.4f, 0f, 0f, 45f)]
    [InlineData(2.5f, 0.8f, -1f, 0.5f, 90f)]
    [InlineData(1.2f, 0.6f, 0.25f, 1.5f, -30f)]
    [InlineData(0.7f, 1.9f, 0f, 0f, 180f)]
    public void AReshapedBoxIsTheShapeANewOneWouldBe(float width, float height, float x, float y, float degrees)
    {
        var center = new Vector2(x, y);
        float angle = degrees * (MathF.PI / 180f);
        var earlier = new BoxCollider { Size = new Vector2(3f, 0.2f) };
        // The starting shape differs in size, centre and angle, so anything that TryReshape leaves
        // behind shows up in the comparison.
        var shape = (PolygonShape)earlier.CreateShape(new Vector2(-0.4f, 0.7f), 0.6f);
        var box = new BoxCollider { Size = new Vector2(width, height) };
        var fresh = (PolygonShape)box.CreateShape(center, angle);

        // TryReshape changes the given shape itself and reports whether it could. Size comes from
        // the collider, while centre and angle, in radians, are passed in.
        Assert.True(box.TryReshape(shape, center, angle));

        // Corners are compared index by index, so a reshaped box must also list them in the same
        // order as a new one.
        for (int i = 0; i < 4; i++)
        {
            ContactTests.AssertNear(PhysicsWorld.FromAether(fresh.Vertices[i]), PhysicsWorld.FromAether(shape.Vertices[i]), 1e-5f);
            ContactTests.AssertNear(PhysicsWorld.FromAether(fresh.Normals[i]), PhysicsWorld.FromAether(shape.Normals[i]), 1e-5f);
        }

        // Mass, centroid and inertia are derived from the corners, so they must be recomputed too,
        // or a reshaped body would respond to pushes as its old shape did.
        Assert.Equal(fresh.MassData.Area, shape.MassData.Area, 4);
        Assert.Equal(fresh.MassData.Mass, shape.MassData.Mass, 4);
        Assert.Equal(fresh.MassData.Inertia, shape.MassData.Inertia, 3);
        ContactTests.AssertNear(PhysicsWorld.FromAether(fresh.MassData.Centroid), PhysicsWorld.FromAether(shape.MassData.Centroid), 1e-5f);
    }

    /// <summary>
    /// Reuses the caller's list. The test expects an empty result right after a hit, so it relies
    /// on each query dropping the previous results.
    /// </summary>
    private static List<Collider> Found(PhysicsScene s, Vector2 at, List<Collider> found)
    {
        s.World.OverlapCircle(at, 0.05f, LayerMasks.Everything, found);
        return found;
    }
}

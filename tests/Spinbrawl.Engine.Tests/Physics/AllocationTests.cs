/*
 * Checks that physics steps, queries and contact events allocate no managed memory once warm, and
 * that contacts are still reported correctly meanwhile. Each test builds a scene, runs it until
 * buffers and contacts exist, then compares the thread's allocation counter before and after a
 * measured loop. Results are checked after the counter has been read, because assertions and
 * strings may allocate themselves. Anything that allocates must therefore stay out of the measured
 * part.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

/// <summary>
/// xUnit does not run tests that share a collection in parallel with one another.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StepsAllocateNothing_WithoutContactsOrWithLastingOnes(bool resting)
    {
        var s = new PhysicsScene();
        var layers = s.World.Layers;
        s.Box("Floor", new Vector2(0f, -10.5f), new Vector2(40f, 1f));
        s.Box("Left", new Vector2(-20.5f, 0f), new Vector2(1f, 40f));
        for (int i = 0; i < 6; i++)
        {
            // Balls stand 4 apart from x = -12 to 8. Resting ones start 0.5 above the floor's top
            // at -10; the others drift upwards without gravity and meet nothing.
            Rigidbody2D ball = s.Ball("Ball" + i, new Vector2(-12f + (i * 4f), resting ? -9.5f : 5f), gravityScale: resting ? 1f : 0f, velocity: resting ? default : new Vector2(0f, 1f));
            s.Listen(ball, "b" + i, stays: false);
        }

        var hits = new List<Collider>(16);
        // Long enough for resting balls to settle: a late re-touch would create a contact inside the measurement.
        for (int i = 0; i < 150; i++)
        {
            s.World.Step(PhysicsScene.Step);
            // The box's corners lie about 2.7 from the origin, so it reaches neither the floor nor
            // a ball. Queries that do find something are measured in the next test.
            s.World.OverlapBox(Vector2.Zero, new Vector2(2f, 5f), 30f, LayerMasks.Everything, hits);
            s.World.Raycast(Vector2.Zero, -Vector2.UnitY, 20f, LayerMasks.Everything, out _);
        }

        s.Journal.Clear();
        // The counter covers this thread and only grows, so a garbage collection during the loop
        // cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            s.World.Step(PhysicsScene.Step);
            s.World.OverlapBox(Vector2.Zero, new Vector2(2f, 5f), 30f, LayerMasks.Everything, hits);
            s.World.Raycast(Vector2.Zero, -Vector2.UnitY, 20f, LayerMasks.Everything, out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        _ = layers;
    }

    [Fact]
    public void OverlapQueriesThatFindCollidersAllocateNothing()
    {
        var s = new PhysicsScene();
        s.Box("Floor", new Vector2(0f, -1f), new Vector2(10f, 1f));
        s.Ball("A", new Vector2(0f, 0.2f), gravityScale: 0f, velocity: default);
        s.Ball("B", new Vector2(0.8f, 0.2f), gravityScale: 0f, velocity: default);
        s.Steps(2);
        var hits = new List<Collider>(16);

        // Run once before measuring, so that one-time set-up falls outside the count.
        int boxHits = s.World.OverlapBox(new Vector2(0.4f, 0f), new Vector2(2f, 2f), 15f, LayerMasks.Everything, hits);
        int circleHits = s.World.OverlapCircle(new Vector2(0f, 0.2f), 0.6f, LayerMasks.Everything, hits);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            boxHits = s.World.OverlapBox(new Vector2(0.4f, 0f), new Vector2(2f, 2f), 15f, LayerMasks.Everything, hits);
            circleHits = s.World.OverlapCircle(new Vector2(0f, 0.2f), 0.6f, LayerMasks.Everything, hits);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3, boxHits);
        // The floor's top at -0.5 is 0.7 below the circle's centre, beyond its radius of 0.6,
        // which leaves the two balls. The larger box reaches the floor as well.
        Assert.Equal(2, circleHits);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A pooled body (a circle, and a trigger box on a child) resting on a floor inside a trigger zone,
    /// and a fixed trigger pickup inside the ball, each taken out and put back over and over: once
    /// warm this builds nothing, and every time the contacts end (exits for whoever is still active)
    /// and then begin afresh (enters again, the body back where its transform was put).
    /// </summary>
    [Fact]
    public void TakingPooledObjectsOutAndBackAllocatesNothing_AndEndsThenBeginsTheirContacts()
    {
        var s = new PhysicsScene();
        BoxCollider floor = s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        BoxCollider zone = s.Box("Zone", new Vector2(0f, 0.5f), new Vector2(4f, 2f));
        zone.IsTrigger = true;
        Rigidbody2D ball = s.Ball("Ball", new Vector2(0f, 0.5f), gravityScale: 0f);
        SceneObject feet = s.Runtime.CreateObject("Feet", ball.Transform);
        // The box spans x from 0.4 to 0.8, clear of the pickup's radius of 0.3, so the pickup
        // meets the ball's circle alone.
        feet.Transform.LocalPosition = new Vector2(0.6f, 0f);
        feet.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 0.4f), IsTrigger = true });
        CircleCollider pickup = s.Circle("Pickup", new Vector2(0f, 0.5f), 0.3f);
        pickup.IsTrigger = true;
        ContactTally floorEar = floor.SceneObject.AddComponent(new ContactTally());
        ContactTally zoneEar = zone.SceneObject.AddComponent(new ContactTally());
        ContactTally ballEar = ball.SceneObject.AddComponent(new ContactTally());
        s.Steps(2);

        ContactTally[] ears = { floorEar, zoneEar, ballEar };
        const int cycles = 20, phases = 4;
        // One mark more than there are phases: the events of phase m lie between marks m and m +
        // 1, which makes 81 for 20 cycles of 4.
        var marks = new int[ears.Length, (cycles * phases) + 1];
        int mark = 0;
        void Mark()
        {
            for (int e = 0; e < ears.Length; e++)
            {
                // Stores counts in a ready array instead of copying events, so that marking
                // allocates nothing during the measurement.
                marks[e, mark] = ears[e].Heard.Count;
            }

            mark++;
        }

        void Cycle()
        {
            ball.SceneObject.SetActive(false);
            s.Steps();
            Mark();
            // Moved while inactive: on return the body must take its place from the transform.
            ball.Transform.Position = new Vector2(0f, 0.5f);
            ball.SceneObject.SetActive(true);
            s.Steps(2);
            Mark();
            pickup.SceneObject.SetActive(false);
            s.Steps();
            Mark();
            pickup.SceneObject.SetActive(true);
            s.Steps();
            Mark();
        }

        for (int i = 0; i < 3; i++)
        {
            Cycle();
            // Warm-up cycles write marks too; without the reset the measured run would go past the
            // end of the array.
            mark = 0;
        }

        foreach (ContactTally ear in ears)
        {
            ear.Heard.Clear();
        }

        // The lists were just cleared, so this first mark is 0 and later marks index straight into
        // the lines.
        Mark();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < cycles; i++)
        {
            Cycle();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // One row per listener, one column per phase: ball out, ball back, pickup out, pickup
        // back. The ball hears no exits in the first phase, being inactive, and hears Zone twice,
        // once for its circle and once for Feet.
        string[][] expected =
        {
            new[] { "Exit:Ball", "Enter:Ball", "", "" },
            new[] { "TriggerExit:Ball TriggerExit:Feet", "TriggerEnter:Ball TriggerEnter:Feet", "", "" },
            new[] { "", "Enter:Floor TriggerEnter:Pickup TriggerEnter:Zone TriggerEnter:Zone", "TriggerExit:Pickup", "TriggerEnter:Pickup" },
        };
        for (int e = 0; e < ears.Length; e++)
        {
            List<string> lines = ears[e].Lines();
            var heard = new List<string>();
            for (int m = 0; m < cycles * phases; m++)
            {
                // Sorted within a phase, so the order of events inside it does not matter, only
                // which ones occur and how often.
                heard.Add(string.Join(" ", lines.Skip(marks[e, m]).Take(marks[e, m + 1] - marks[e, m]).Order(StringComparer.Ordinal)));
            }

            Assert.Equal(Enumerable.Repeat(expected[e], cycles).SelectMany(x => x), heard);
        }

        ContactTests.AssertNear(new Vector2(0f, 0.5f), ball.Position, 0.01f);
    }

    [Theory]
    [InlineData("a fixed trigger box around a ball")]
    [InlineData("a trigger circle on a body over a fixed box")]
    [InlineData("a trigger box on a body inside a fixed trigger")]
    public void ATriggerOverlappingABodyForManyStepsAllocatesNothing_AndNeverPushesIt(string setup)
    {
        var s = new PhysicsScene();
        SceneObject obj = s.Runtime.CreateObject("Ball");
        Rigidbody2D ball = obj.AddComponent(new Rigidbody2D { GravityScale = 0f, LinearVelocity = new Vector2(0.01f, 0f) });
        Collider fixedOne;
        switch (setup)
        {
            case "a fixed trigger box around a ball":
                obj.AddComponent(new CircleCollider { Radius = 0.5f });
                fixedOne = s.Box("Zone", Vector2.Zero, new Vector2(3f, 3f), rotation: 20f);
                fixedOne.IsTrigger = true;
                break;
            case "a trigger circle on a body over a fixed box":
                obj.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
                fixedOne = s.Box("Block", new Vector2(0.3f, 0f), new Vector2(1f, 1f));
                break;
            // Other texts end up here too, so a new data row needs a case of its own.
            default:
                obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.8f), IsTrigger = true });
                fixedOne = s.Box("Zone", Vector2.Zero, new Vector2(3f, 3f));
                fixedOne.IsTrigger = true;
                break;
        }

        ContactTally ear = fixedOne.SceneObject.AddComponent(new ContactTally());
        s.Steps(5);
        // Stays are counted apart from the lines, which is why the single enter below is the whole
        // list despite 200 stays.
        int staysBefore = ear.Stays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Steps(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, ear.Lines());
        Assert.Equal(200, ear.Stays - staysBefore);
        ContactTests.AssertNear(new Vector2(0.01f, 0f), ball.LinearVelocity, 1e-5f);
        // 205 steps, 5 to warm up and 200 measured, of 0.02 seconds at speed 0.01 give 0.041. A
        // push from the overlap would show as a different distance.
        ContactTests.AssertNear(new Vector2(0.01f * 0.02f * 205f, 0f), ball.Position, 1e-4f);
    }
}

using System.Numerics;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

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
            Rigidbody2D ball = s.Ball("Ball" + i, new Vector2(-12f + (i * 4f), resting ? -9.5f : 5f), gravityScale: resting ? 1f : 0f, velocity: resting ? default : new Vector2(0f, 1f));
            s.Listen(ball, "b" + i, stays: false);
        }

        var hits = new List<Collider>(16);
        // Long enough for resting balls to settle: a late re-touch would create a contact inside the measurement.
        for (int i = 0; i < 150; i++)
        {
            s.World.Step(PhysicsScene.Step);
            s.World.OverlapBox(Vector2.Zero, new Vector2(2f, 5f), 30f, LayerMasks.Everything, hits);
            s.World.Raycast(Vector2.Zero, -Vector2.UnitY, 20f, LayerMasks.Everything, out _);
        }

        s.Journal.Clear();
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
        Assert.Equal(2, circleHits);
        Assert.Equal(0, allocated);
    }
}

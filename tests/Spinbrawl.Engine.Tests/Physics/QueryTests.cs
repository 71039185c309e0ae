/*
 * Checks the physics world's line casts and its circle and box overlaps against small scenes whose
 * answers can be worked out by hand. Each test fills its own PhysicsScene with named colliders,
 * queries its World and compares names, counts or hit data, so no state passes between tests. Box
 * sizes are full widths and heights, and the layer mask limits which colliders a query may report.
 */
using System.Numerics;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void ALineCastReportsTheFirstHitWithPointNormalAndDistance_OnTheMaskedLayersOnly()
    {
        var s = new PhysicsScene();
        s.Box("Near", new Vector2(0f, -1f), new Vector2(4f, 1f), layer: 3);
        s.Box("Far", new Vector2(0f, -3f), new Vector2(4f, 1f), layer: 4);

        // Near is centred at y = -1 and is 1 high, so its top face, and with it the hit, lies 0.5
        // below the start.
        Assert.True(s.World.Raycast(Vector2.Zero, new Vector2(0f, -1f), 10f, LayerMasks.Everything, out RaycastHit hit));
        Assert.Equal("Near", hit.Collider.Name);
        ContactTests.AssertNear(new Vector2(0f, -0.5f), hit.Point, 0.02f);
        ContactTests.AssertNear(new Vector2(0f, 1f), hit.Normal);
        Assert.Equal(0.5f, hit.Distance, 0.02f);

        Assert.True(s.World.Raycast(Vector2.Zero, new Vector2(0f, -1f), 10f, LayerMasks.Of(4), out hit));
        Assert.Equal("Far", hit.Collider.Name);
        // Far's top face is at y = -2.5: a cast of length 2 stops short of it, while 10 reaches
        // it.
        Assert.False(s.World.Raycast(Vector2.Zero, new Vector2(0f, -1f), 2f, LayerMasks.Of(4), out _));
        Assert.False(s.World.Raycast(Vector2.Zero, new Vector2(0f, -1f), 10f, LayerMasks.Of(5), out _));
    }

    [Fact]
    public void TiesAreSettledByAge_InLineCastsAndOverlaps()
    {
        var s = new PhysicsScene();
        s.Circle("Older", new Vector2(3f, 2f), 0.5f);
        s.Circle("Younger", new Vector2(3f, -2f), 0.5f);
        s.Box("Left", new Vector2(-2f, 0f), new Vector2(1f, 4f));
        s.Box("SameLine", new Vector2(2f, 0f), new Vector2(1f, 1f));
        s.Box("SameLineTwin", new Vector2(2f, 0f), new Vector2(1f, 1f));
        var found = new List<Collider>();

        Assert.Equal(5, s.World.OverlapCircle(Vector2.Zero, 10f, LayerMasks.Everything, found));
        Assert.Equal(new[] { "Older", "Younger", "Left", "SameLine", "SameLineTwin" }, found.Select(c => c.Name));

        // Both boxes have their left face at x = 1.5, so distance can't choose between them and
        // the one created first must win.
        Assert.True(s.World.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMasks.Everything, out RaycastHit hit));
        Assert.Equal("SameLine", hit.Collider.Name);
    }

    [Fact]
    public void OverlapsTestTheExactShapes_NotTheirBoundingBoxes()
    {
        var s = new PhysicsScene();
        s.Circle("Round", new Vector2(0.95f, 0.95f), 0.5f);
        var found = new List<Collider>();

        // The bounds overlap, as the circle's start at 0.45 and the box's corner is at 0.5. That
        // corner is still 0.45 × √2 ≈ 0.64 from the circle's centre, beyond its radius of 0.5.
        Assert.Equal(0, s.World.OverlapBox(Vector2.Zero, new Vector2(1f, 1f), 0f, LayerMasks.Everything, found));
        Assert.Equal(0, s.World.OverlapCircle(new Vector2(1.95f, 1.95f), 0.9f, LayerMasks.Everything, found));
        Assert.Equal(1, s.World.OverlapCircle(new Vector2(1.95f, 0.95f), 0.6f, LayerMasks.Everything, found));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)]
    [InlineData(90f, false)]
    public void OverlapBoxTurnsWithItsAngle(float angle, bool hits)
    {
        var s = new PhysicsScene();
        s.Circle("Target", new Vector2(2f, 2f), 0.3f);
        var found = new List<Collider>();

        // The target is 2.83 from the origin, within the box's half length of 3, but only a turn
        // of 45 degrees brings the long axis onto it.
        int n = s.World.OverlapBox(Vector2.Zero, new Vector2(6f, 0.5f), angle, LayerMasks.Everything, found);

        Assert.Equal(hits ? 1 : 0, n);
    }

    [Fact]
    public void DisabledCollidersAreNotFound()
    {
        var s = new PhysicsScene();
        CircleCollider c = s.Circle("Gone", Vector2.Zero, 1f);
        c.Enabled = false;

        // Both queries cross the circle's area, so only the Enabled flag can make them miss.
        Assert.Equal(0, s.World.OverlapCircle(Vector2.Zero, 1f, LayerMasks.Everything, new List<Collider>()));
        Assert.False(s.World.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, LayerMasks.Everything, out _));
    }
}

/*
 * Checks how a transform combines with its parent's and what changing parents does to placement,
 * scene roots and activity. Each test builds its own small tree on a headless runtime. Positions
 * are compared with a small tolerance, because rotation brings in rounding.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementComposesParentPositionRotationAndScale()
    {
        var rt = new HeadlessHost().Runtime;
        SceneObject parent = rt.CreateObject("P");
        parent.Transform.Position = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector2(2, 2);
        SceneObject child = rt.CreateObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector2(1, 0);

        // Scale, then rotate, then move: (1, 0) becomes (2, 0), turned by 90 degrees (0, 2), and
        // from (10, 0) it lands on (10, 2).
        Near(new Vector2(10, 2), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation, 3);

        child.Transform.Position = new Vector2(10, -4);
        // The way back: the offset (0, -4) turned by -90 degrees is (-4, 0), halved by the scale
        // (-2, 0).
        Near(new Vector2(-2, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentKeepsWorldPlacementOrLocalValues(bool keepWorld)
    {
        var rt = new HeadlessHost().Runtime;
        SceneObject a = rt.CreateObject("A");
        a.Transform.Position = new Vector2(5, 5);
        a.Transform.LocalRotation = 30f;
        SceneObject b = rt.CreateObject("B");
        b.Transform.Position = new Vector2(-3, 1);
        b.Transform.LocalScale = new Vector2(2, 2);

        a.Transform.SetParent(b.Transform, keepWorld);

        if (keepWorld)
        {
            Near(new Vector2(5, 5), a.Transform.Position);
            Assert.Equal(30f, a.Transform.Rotation, 3);
            // Under a parent scaled by 2 the local scale has to become 0.5 for the world scale to
            // stay 1.
            Near(Vector2.One, a.Transform.LossyScale);
        }
        else
        {
            Near(new Vector2(5, 5), a.Transform.LocalPosition);
            // The kept local (5, 5) is doubled to (10, 10) and moved by (-3, 1).
            Near(new Vector2(7, 11), a.Transform.Position);
        }

        Assert.Same(b.Transform, a.Transform.Parent);
        Assert.Equal(1, b.Transform.ChildCount);
        Assert.DoesNotContain(a, rt.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void ParentingUnderAnInactiveParentDisablesAndBackEnables()
    {
        var rt = new HeadlessHost().Runtime;
        var journal = new List<string>();
        SceneObject hidden = rt.CreateObject("Hidden");
        hidden.SetActive(false);
        SceneObject obj = rt.CreateObject("Obj");
        obj.AddComponent(new Recorder { Journal = journal });
        // Drops the calls made while the component was added, leaving those caused by reparenting.
        journal.Clear();

        obj.Transform.SetParent(hidden.Transform);
        Assert.False(obj.ActiveInHierarchy);
        Assert.True(obj.ActiveSelf);
        obj.Transform.SetParent(null);
        // No second Awake or Start: moving between parents only switches the component off and on.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, journal);
    }
}

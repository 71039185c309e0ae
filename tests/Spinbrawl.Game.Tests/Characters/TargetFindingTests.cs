/*
 * Checks two ways of finding another character: the closest and farthest search over a layer mask,
 * and the front box detector that looks along the body's velocity. The tests build their
 * characters through the Character helper in one PhysicsRig, which is new for each test because
 * xUnit creates a fresh instance of the class. The search tests query right after creation,
 * without a step; the front box tests step the rig first and then read IsTargetInRange.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Generic.Targeting;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Characters;

public class TargetFindingTests
{
    private static readonly int Players = LayerMasks.Of(PhysicsLayers.PlayerNormal);
    private readonly PhysicsRig _rig = new();

    [Fact]
    public void ClosestAndFarthestAmongOthersInRange_SelfAndTheOutOfRangeNeverCount()
    {
        // Distances from the centre are 0, 2, 5, 9 and 40. The provider keeps its default radius,
        // so the expectations hold while that lies between 9 and 40.
        SceneObject self = Character("Self", Vector2.Zero);
        var finder = self.AddComponent(new PhysicsTargetProvider { targetMask = Players });
        Character("Near", new Vector2(0f, 2f));
        Character("Mid", new Vector2(-5f, 0f));
        Character("Far", new Vector2(9f, 0f));
        Character("Away", new Vector2(40f, 0f));

        Assert.Equal("Near", finder.GetClosestTarget(Vector2.Zero, self.Transform)?.Name);
        Assert.Equal("Far", finder.GetFarthestTarget(Vector2.Zero, self.Transform)?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OfTwoAtTheSameDistanceBothSearchesTakeTheOneListedFirst(bool closest)
    {
        // Both candidates are exactly 4 units away, so distance cannot decide and creation order
        // must, for the farthest search as well as the closest.
        SceneObject self = Character("Self", Vector2.Zero);
        var finder = self.AddComponent(new PhysicsTargetProvider { targetMask = Players });
        Character("First", new Vector2(4f, 0f));
        Character("Second", new Vector2(0f, -4f));

        Transform? found = closest ? finder.GetClosestTarget(Vector2.Zero, self.Transform) : finder.GetFarthestTarget(Vector2.Zero, self.Transform);

        Assert.Equal("First", found?.Name);
    }

    [Fact]
    public void OnlyTheCallerInRangeFindsNothing()
    {
        SceneObject self = Character("Self", Vector2.Zero);
        var finder = self.AddComponent(new PhysicsTargetProvider { targetMask = Players });
        // At 3 units the ghost is within reach, so its layer, missing from the mask, is what
        // leaves it out.
        Character("Ghost", new Vector2(3f, 0f)).Layer = PhysicsLayers.NoCollisions;

        Assert.Null(finder.GetClosestTarget(Vector2.Zero, self.Transform));
        Assert.Null(finder.GetFarthestTarget(Vector2.Zero, self.Transform));
    }

    /// <summary>
    /// The first row has the target touching the centre but a speed of about 0.07, too slow to
    /// count as a direction. The next two put the target's near edge just inside and just outside 5
    /// units, and the last moves sideways past a target below.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f, 0f, false)]
    [InlineData(0f, -10f, 4.9f, true)]
    [InlineData(0f, -10f, 5.1f, false)]
    [InlineData(10f, 0f, 4.9f, false)]
    public void TheFrontBoxReachesFiveUnitsAheadAlongTheVelocity(float vx, float vy, float gapBelowCentre, bool inRange)
    {
        SceneObject self = Character("Self", Vector2.Zero, front: true);
        self.GetComponent<Rigidbody2D>()!.LinearVelocity = new Vector2(vx, vy);
        // The block is 1 unit high, so its centre sits half a unit past the gap: a gap of 4.9
        // gives y = -5.4 and a top edge at -4.9.
        _rig.Block("Target", new Vector2(0f, -gapBelowCentre - 0.5f), new Vector2(1f, 1f), PhysicsLayers.PlayerNormal);

        _rig.Steps();

        Assert.Equal(inRange, self.GetComponent<FrontBoxDetectionController>()!.IsTargetInRange);
    }

    [Fact]
    public void TheFrontBoxSkipsItsOwnCharactersCollidersButNotASiblingCharacterUnderTheSamePoolHolder()
    {
        // Both characters share this parent, so a detector that compared topmost parents would
        // take the rival for a part of itself.
        Transform holder = _rig.Runtime.CreateObject("Character Pool").Transform;
        SceneObject self = Character("Self", Vector2.Zero, front: true, parent: holder);
        self.GetComponent<Rigidbody2D>()!.LinearVelocity = new Vector2(10f, 0f);
        // The shield spans 1.5 to 2.5 units ahead on a targeted layer, so belonging to the
        // character is what must exclude it.
        SceneObject shield = _rig.Runtime.CreateObject("Shield", self.Transform);
        shield.Layer = PhysicsLayers.PlayerNormal;
        shield.Transform.LocalPosition = new Vector2(2f, 0f);
        shield.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        var detector = self.GetComponent<FrontBoxDetectionController>()!;

        _rig.Steps();
        Assert.False(detector.IsTargetInRange);

        Character("Rival", new Vector2(4f, 0f), parent: holder);
        _rig.Steps();
        Assert.True(detector.IsTargetInRange);
    }

    [Fact]
    public void TheFrontBoxWithoutACharacterBodyIsAnErrorAtWake()
    {
        SceneObject obj = _rig.Runtime.CreateObject("Lonely");
        // No CharacterPhysics is added here; the failure is expected in the log, not as an
        // exception, and the detector must go on reporting no target.
        obj.AddComponent(new FrontBoxDetectionController { targetLayer = Players });
        _rig.Steps();

        Assert.True(_rig.Runtime.Log.Contains(LogLevel.Error, "FrontBoxDetectionController requiere ICharacterPhysics"));
        Assert.False(obj.GetComponent<FrontBoxDetectionController>()!.IsTargetInRange);
    }

    /// <summary>
    /// The physics part is added ahead of the detector, which logs an error when it wakes without
    /// one.
    /// </summary>
    private SceneObject Character(string name, Vector2 position, bool front = false, Transform? parent = null) =>
        _rig.Character(name, position, o =>
        {
            o.AddComponent(new CharacterPhysics());
            if (front)
            {
                o.AddComponent(new FrontBoxDetectionController { targetLayer = Players });
            }
        }, parent: parent);
}

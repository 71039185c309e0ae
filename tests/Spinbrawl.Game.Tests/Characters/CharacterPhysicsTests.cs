/*
 * Runs CharacterPhysics inside a physics rig to check its velocity, placement, layer and grounded
 * behaviour. Tests build their character through Make, except the one that needs an object without
 * a body. Velocity calls show their result at once, while the grounded flag is read after the rig
 * has stepped, so tests place the floor and the character first, step, and then assert.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Physics;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Characters;

public class CharacterPhysicsTests
{
    private readonly PhysicsRig _rig = new();

    /// <summary>
    /// The limit itself counts as movement: 0.009 gives 0, but 0.01 gives 1. Speeds beyond it yield
    /// only the sign, so 25 also gives 1, and the vertical 3 has no influence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.009f, 0f)]
    [InlineData(-0.009f, 0f)]
    [InlineData(0.01f, 1f)]
    [InlineData(-0.01f, -1f)]
    [InlineData(25f, 1f)]
    public void HorizontalDirectionHasADeadZoneBelowAHundredth(float vx, float expected)
    {
        CharacterPhysics physics = Make();
        physics.SetVelocity(new Vector2(vx, 3f));

        Assert.Equal(expected, physics.GetHorizontalDirection());
    }

    [Fact]
    public void OneSavedVelocity_ZeroBeforeAnySave_TheLaterSaveWins()
    {
        CharacterPhysics physics = Make();
        physics.SetVelocity(new Vector2(4f, 4f));
        // With nothing saved yet, restoring sets the velocity to zero; it does not leave the
        // current (4, 4) in place.
        physics.RestoreVelocity();
        Assert.Equal(Vector2.Zero, physics.GetVelocity());

        physics.SetVelocity(new Vector2(1f, 2f));
        physics.SaveVelocity();
        physics.SetVelocity(new Vector2(-3f, 5f));
        physics.SaveVelocity();
        // The body already moves at the saved (-3, 5), so it is stopped first. Otherwise the final
        // check would pass even if RestoreVelocity did nothing.
        physics.StopMovement();
        physics.RestoreVelocity();

        Assert.Equal(new Vector2(-3f, 5f), physics.GetVelocity());
        Assert.Equal(new Vector2(-3f, 5f), physics.GetSavedVelocity());
    }

    [Fact]
    public void ThreeComponentPlacementWaitsForTheNextStep_TwoComponentPlacementIsImmediate()
    {
        CharacterPhysics physics = Make();

        physics.SetPosition(new Vector3(4f, 2f, 9f));
        // The three-component overload only requests the move, so the old position is still
        // reported until a step has run. The Z of 9 is dropped on the way and reads back as 0.
        Assert.Equal(Vector2.Zero, physics.GetPosition());
        _rig.Steps();
        Assert.Equal(new Vector3(4f, 2f, 0f), physics.Position);

        physics.SetPosition(new Vector2(-1f, -1f));
        // No step runs between placing and reading here, and the transform must agree with the
        // body straight away.
        Assert.Equal(new Vector2(-1f, -1f), physics.GetPosition());
        Assert.Equal(new Vector2(-1f, -1f), physics.GetTransform().Position);
    }

    [Fact]
    public void StopMovementLeavesGravityPositionAndSpinAlone()
    {
        CharacterPhysics physics = Make();
        // Spin and gravity scale are set or read on the body itself, to show that StopMovement
        // clears the linear velocity and nothing else.
        var rb = physics.GetComponent<Rigidbody2D>()!;
        physics.SetGravity(2f);
        rb.AngularVelocity = 90f;
        physics.SetVelocity(new Vector2(3f, 3f));

        physics.StopMovement();

        Assert.Equal(Vector2.Zero, physics.GetVelocity());
        Assert.Equal(2f, rb.GravityScale);
        Assert.Equal(90f, rb.AngularVelocity, 3);
        Assert.Equal(Vector2.Zero, physics.GetPosition());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(6f, false)]
    public void TheGroundTestCastsDownFromTheGroundColliderOverFloorOrGap(float x, bool grounded)
    {
        // The same floor serves both rows: a character at x = 0 stands over it, and one at x = 6
        // is past its edge.
        _rig.Block("Floor", new Vector2(-2f, -1f), new Vector2(6f, 1f), PhysicsLayers.Ground, "Ground");
        CharacterPhysics physics = Make(new Vector2(x, 0.1f), withGroundCollider: true);

        _rig.Steps();

        Assert.Equal(grounded, physics.IsGrounded);
    }

    [Fact]
    public void ABallThatStrikesTheFloorAndBouncesOutOfReachWithinOneStepIsGroundedForTheNextTest()
    {
        _rig.Block("Floor", new Vector2(0f, -1f), new Vector2(8f, 1f), PhysicsLayers.Ground, "Ground");
        CharacterPhysics physics = Make(new Vector2(0f, 0.5f), withGroundCollider: true);
        // This material makes the ball leave the floor at nearly its arrival speed: it goes down
        // at 40 and must be rising faster than 30 at the end.
        physics.GetComponent<Collider>()!.Material = new PhysicsMaterial(0f, 1f);
        physics.SetVelocity(new Vector2(0f, -40f));

        // The reading before the first step is the baseline for counting landings, where a landing
        // is a false followed by a true. For example, false, true, true, false, false counts as
        // one, however many steps the flag stays up.
        var seen = new List<bool> { physics.IsGrounded };
        for (int i = 0; i < 4; i++)
        {
            _rig.Steps();
            seen.Add(physics.IsGrounded);
        }

        // The cast never finds it within reach: the strike (and the step it spends sunk into the floor)
        // is what makes it land, once.
        Assert.Equal(1, Enumerable.Range(1, seen.Count - 1).Count(i => seen[i] && !seen[i - 1]));
        // The flag must also drop again once the ball is out of reach, or the single landing above
        // could be a flag stuck at true.
        Assert.False(seen[^1]);
        Assert.True(physics.GetVelocity().Y > 30f);
    }

    [Fact]
    public void ABallSunkIntoTheFloorIsGroundedThoughTheCastStartsInsideIt()
    {
        _rig.Block("Floor", new Vector2(0f, -1f), new Vector2(8f, 1f), PhysicsLayers.Ground, "Ground");
        CharacterPhysics physics = Make(new Vector2(0f, -0.1f), withGroundCollider: true);

        _rig.Steps();

        // A cast that begins inside the floor must still give a grounded result, so overlap with
        // solid ground counts as standing on it.
        Assert.True(physics.IsGrounded);
    }

    [Fact]
    public void ABallInsideATriggerOnTheGroundLayerIsNotGrounded()
    {
        // The death zone under the floor is such a trigger: falling through it is no landing.
        _rig.Block("Death Zone", new Vector2(0f, -1f), new Vector2(8f, 4f), PhysicsLayers.Ground).IsTrigger = true;
        CharacterPhysics physics = Make(new Vector2(0f, -1f), withGroundCollider: true);

        _rig.Steps();

        Assert.False(physics.IsGrounded);
    }

    [Fact]
    public void ALandingInAnyStepOfAFrameIsStillGroundedWhenTheFrameEnds()
    {
        _rig.Block("Floor", new Vector2(0f, -1f), new Vector2(8f, 1f), PhysicsLayers.Ground, "Ground");
        CharacterPhysics physics = Make(new Vector2(0f, 0.5f), withGroundCollider: true);
        physics.GetComponent<Collider>()!.Material = new PhysicsMaterial(0f, 1f);
        physics.SetVelocity(new Vector2(0f, -40f));

        // Four steps a frame, as a game sped up to 5x runs them: down, off the floor and back out of reach.
        _rig.Host.Step(1, PhysicsRig.Step * 4f);
        // The upward speed proves that the bounce already happened within this frame, so the
        // grounded flag below reports an earlier step and not the ball's place at the end of the
        // frame.
        Assert.True(physics.GetVelocity().Y > 30f);
        Assert.True(physics.IsGrounded);

        // The landing is remembered for one frame only. No step of this second frame touches the
        // floor, so the flag has to fall.
        _rig.Host.Step(1, PhysicsRig.Step * 4f);
        Assert.False(physics.IsGrounded);
    }

    [Fact]
    public void GroundOnOtherLayersOrWithoutAGroundColliderNeverCounts()
    {
        // The floor lies on the Wall layer while the mask set in Make holds only Ground, so the
        // "Ground" passed as the last argument is not enough to make it count.
        _rig.Block("Floor", new Vector2(0f, -1f), new Vector2(8f, 1f), PhysicsLayers.Wall, "Ground");
        CharacterPhysics wrongLayer = Make(new Vector2(-2f, 0.1f), withGroundCollider: true);
        CharacterPhysics unassigned = Make(new Vector2(2f, 0.1f), withGroundCollider: false);

        _rig.Steps(3);

        Assert.False(wrongLayer.IsGrounded);
        Assert.False(unassigned.IsGrounded);
    }

    [Fact]
    public void CollisionLayerByNameChangesOnlyTheCarryingObject_AnUnknownNameIsLoggedAndIgnored()
    {
        CharacterPhysics physics = Make();
        SceneObject child = _rig.Runtime.CreateObject("Sprite", physics.Transform);
        // The child gets a known layer first, so the later check can tell whether the change
        // spread down the hierarchy.
        child.Layer = PhysicsLayers.Default;

        physics.SetCollisionLayer("OnlyWallsColls");
        Assert.Equal(PhysicsLayers.OnlyWallsColls, physics.SceneObject.Layer);
        Assert.Equal(PhysicsLayers.Default, child.Layer);

        // An unknown name must leave the layer chosen just before in place; the only trace is a
        // warning that contains the name.
        physics.SetCollisionLayer("NoSuchLayer");
        Assert.Equal(PhysicsLayers.OnlyWallsColls, physics.SceneObject.Layer);
        Assert.True(_rig.Runtime.Log.Contains(LogLevel.Warning, "NoSuchLayer"));
    }

    [Fact]
    public void WakingWithoutABodyIsAnErrorAndTheCallsThenDoNothing()
    {
        SceneObject obj = _rig.Runtime.CreateObject("NoBody");
        // The missing body shows up as an error in the runtime's log, not as an exception here, so
        // the component is returned and the calls below run on a part without a body.
        var physics = obj.AddComponent(new CharacterPhysics());

        Assert.True(_rig.Runtime.Log.Contains(LogLevel.Error, "NullReferenceException: Missing Rigidbody2D"));
        physics.SetVelocity(Vector2.One);
        physics.SetPosition(new Vector3(1f, 1f, 0f));
        Assert.Equal(Vector2.Zero, physics.GetVelocity());
        Assert.Equal(0f, physics.GetHorizontalDirection());
        // A step runs after a placement was requested without a body. Nothing is asserted
        // afterwards, so the test fails here only if an exception reaches it.
        _rig.Steps();
    }

    /// <summary>
    /// Builds a character at the given position and returns its physics part. The variable is
    /// filled inside the callback, so this depends on the rig running the callback before Character
    /// returns.
    /// </summary>
    private CharacterPhysics Make(Vector2 position = default, bool withGroundCollider = false)
    {
        CharacterPhysics physics = null!;
        _rig.Character("Hero", position, o =>
        {
            // The instance is created by hand so that groundLayer is already set when the
            // component joins the object.
            physics = o.AddComponent(new CharacterPhysics { groundLayer = LayerMasks.Of(PhysicsLayers.Ground) });
            if (withGroundCollider)
            {
                // Without this assignment the part has no ground collider to cast from, which is
                // the case for tests that leave the flag false.
                physics.GroundCollider = o.GetComponent<Collider>();
            }
        });
        return physics;
    }
}

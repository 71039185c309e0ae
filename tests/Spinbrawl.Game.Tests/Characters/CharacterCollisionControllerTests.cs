/*
 * Checks how CharacterCollisionController turns physics contacts into flags and how it switches
 * colliders and materials. Make builds a character at the origin with a circle and a box collider,
 * and TouchingBlock puts a tagged block against it. The contact tests step the physics rig so that
 * contacts begin or end, then read the flags; the mode and bounce tests call the controller
 * directly and look at its two colliders.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.Physics;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Characters;

public class CharacterCollisionControllerTests
{
    /// <summary>
    /// Bouncy and Boxy are separate objects compared by reference, so a test can tell which
    /// collider a material came from.
    /// </summary>
    private static readonly PhysicsMaterial Bouncy = new(0.2f, 0.9f);
    private static readonly PhysicsMaterial Boxy = new(0.6f, 0.3f);
    private readonly PhysicsRig _rig = new();

    [Theory]
    [InlineData("Wall", true, false, false)]
    [InlineData("Ground", false, true, false)]
    [InlineData("Player", false, false, true)]
    [InlineData("Untagged", false, false, false)]
    [InlineData("Monitor", false, false, false)]
    public void ContactFlagsFollowTheTagOfWhatIsTouched(string tag, bool wall, bool ground, bool player)
    {
        CharacterCollisionController c = Make();
        BoxCollider block = TouchingBlock(tag, right: true);

        _rig.Steps(2);
        Assert.Equal((wall, ground, player), (c.HasWallContact, c.HasGroundContact, c.HasPlayerContact));

        // Far enough away to end the contact, which has to clear the flag again.
        block.Transform.Position = new Vector2(20f, 0f);
        _rig.Steps(2);
        Assert.Equal((false, false, false), (c.HasWallContact, c.HasGroundContact, c.HasPlayerContact));
    }

    [Fact]
    public void FlagsAreNotCounts_LeavingOneOfTwoWallsClearsTheWallFlag()
    {
        CharacterCollisionController c = Make();
        TouchingBlock("Wall", right: false);
        BoxCollider right = TouchingBlock("Wall", right: true);
        _rig.Steps(2);
        Assert.True(c.HasWallContact);

        // The left wall still touches, yet the end of this one contact is enough to clear the
        // flag.
        right.Enabled = false;
        _rig.Steps();

        Assert.False(c.HasWallContact);
    }

    [Fact]
    public void EndingAPlayerContactClearsOnlyThePlayerFlag_AndTheLastWallNormalOutlivesItsWall()
    {
        CharacterCollisionController c = Make();
        BoxCollider wall = TouchingBlock("Wall", right: true);
        BoxCollider other = TouchingBlock("Player", right: false);
        _rig.Steps(2);
        Assert.True(c.HasWallContact && c.HasPlayerContact);
        // The normal points from the wall towards the character, so a wall on the right gives (-1,
        // 0).
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), c.LastWallNormal) < 1e-3f, $"normal {c.LastWallNormal}");

        other.Enabled = false;
        _rig.Steps();
        Assert.True(c.HasWallContact);
        Assert.False(c.HasPlayerContact);

        wall.Enabled = false;
        _rig.Steps();
        Assert.False(c.HasWallContact);
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), c.LastWallNormal) < 1e-3f);
    }

    [Fact]
    public void ModesEnableOneColliderAndDisableTheOther_OtherValuesChangeNothing()
    {
        CharacterCollisionController c = Make();

        c.SetMode(CharacterCollisionMode.Standing);
        Assert.Equal((false, true), (c.BodyCollider!.Enabled, c.StandingCollider!.Enabled));
        // C# lets an enum variable hold any number, so a value that is neither mode has to leave
        // both colliders as they were.
        c.SetMode((CharacterCollisionMode)7);
        Assert.Equal((false, true), (c.BodyCollider.Enabled, c.StandingCollider.Enabled));
        c.SetMode(CharacterCollisionMode.Ball);
        Assert.Equal((true, false), (c.BodyCollider.Enabled, c.StandingCollider.Enabled));
    }

    [Fact]
    public void BounceBeforeAnyModeDoesNothing_OffLeavesNoMaterialUntilTheNextOn()
    {
        CharacterCollisionController c = Make(bodyMaterial: Bouncy);
        // No mode has chosen a current collider yet, so there is nothing to take the material
        // from.
        c.SetBounce(false);
        Assert.Same(Bouncy, c.BodyCollider!.Material);

        c.SetMode(CharacterCollisionMode.Ball);
        c.SetBounce(false);
        // Switching away and back must not bring the material back; only SetBounce(true) does.
        c.SetMode(CharacterCollisionMode.Standing);
        c.SetMode(CharacterCollisionMode.Ball);
        Assert.Null(c.BodyCollider.Material);

        c.SetBounce(true);
        Assert.Same(Bouncy, c.BodyCollider.Material);
    }

    [Fact]
    public void TheMaterialFoundByTheFirstBounceIsTheOneEveryLaterOnGives()
    {
        CharacterCollisionController c = Make(bodyMaterial: Bouncy, standingMaterial: Boxy);
        c.SetMode(CharacterCollisionMode.Standing);
        // The first bounce call happens while standing, so it remembers the box's material, Boxy.
        c.SetBounce(true);

        c.SetMode(CharacterCollisionMode.Ball);
        c.SetBounce(true);

        // The circle started with Bouncy but now gets Boxy: the remembered material goes to
        // whichever collider is current.
        Assert.Same(Boxy, c.BodyCollider!.Material);
    }

    [Fact]
    public void AnEmptyMaterialIsNotKept_TheNextCallTriesAgain()
    {
        CharacterCollisionController c = Make(bodyMaterial: Bouncy);
        c.SetMode(CharacterCollisionMode.Standing);
        // The box has no material here, so nothing is remembered and the search stays open.
        c.SetBounce(true);
        Assert.Null(c.StandingCollider!.Material);

        c.SetMode(CharacterCollisionMode.Ball);
        // Switching off picks up Bouncy from the circle before clearing it, which is what lets the
        // next call restore it.
        c.SetBounce(false);
        c.SetBounce(true);
        Assert.Same(Bouncy, c.BodyCollider!.Material);
    }

    private CharacterCollisionController Make(PhysicsMaterial? bodyMaterial = null, PhysicsMaterial? standingMaterial = null)
    {
        CharacterCollisionController controller = null!;
        // The callback has to run before Character returns, since it alone assigns the controller
        // that Make hands back.
        _rig.Character("Hero", Vector2.Zero, o =>
        {
            var body = o.GetComponent<CircleCollider>()!;
            body.Material = bodyMaterial;
            var standing = o.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.4f), Material = standingMaterial });
            // Only the circle takes part in contacts until a test chooses the standing mode.
            standing.Enabled = false;
            controller = o.AddComponent(new CharacterCollisionController { BodyCollider = body, StandingCollider = standing });
        });
        return controller;
    }

    /// <summary>
    /// A block one unit wide centred at 0.99 has its near face 0.49 from the character's centre, so
    /// it touches only a circle that reaches further than that. The layer is the same for every
    /// tag, so differences in the flags come from the tag alone.
    /// </summary>
    private BoxCollider TouchingBlock(string tag, bool right) =>
        _rig.Block(tag + (right ? " right" : " left"), new Vector2(right ? 0.99f : -0.99f, 0f), new Vector2(1f, 4f), PhysicsLayers.Default, tag);
}

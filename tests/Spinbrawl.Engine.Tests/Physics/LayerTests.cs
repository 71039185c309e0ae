/*
 * Checks that the collision matrix and the layer names decide what touches what. The first two
 * tests drop or rest balls on a floor and tell from their height whether the floor held them. The
 * last one works on CollisionLayers alone, without stepping the world.
 */
using System.Numerics;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Engine.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void TheCollisionMatrixDecidesWhoTouches_EveryLayerIncluded(int ballLayer, bool landsOnFloor)
    {
        var s = new PhysicsScene();
        CollisionLayers layers = s.World.Layers;
        // Fills the floor's whole row, so layer 5 meets the odd layers and none of the even ones.
        // Cases 30 and 31 test the upper end of the row.
        for (int layer = 0; layer < CollisionLayers.Count; layer++)
        {
            layers.SetCollision(5, layer, layer % 2 == 1);
        }

        s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: 5);
        var ball = s.Ball("Ball", new Vector2(0f, 1f), layer: ballLayer);

        s.Steps(50);

        // A ball that lands rests near y = 0.5; one that passes falls about 4.9 units in the
        // second and ends far below 0.
        Assert.Equal(landsOnFloor, ball.Position.Y > 0f);
    }

    [Fact]
    public void ChangingALayerOrTheMatrixRefiltersExistingContacts()
    {
        var s = new PhysicsScene();
        s.World.Layers.SetName(8, "PlayerNormal");
        s.World.Layers.SetName(10, "NoCollisions");
        s.World.Layers.SetCollidesWithNothing(10);
        s.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var ball = s.Ball("Ball", new Vector2(0f, 0.5f), layer: 8);
        var other = s.Ball("Other", new Vector2(5f, 0.5f), layer: 8);
        s.Steps(10);
        Assert.True(ball.Position.Y > 0.4f && other.Position.Y > 0.4f);

        // The two balls lose the floor in different ways: one changes its own layer, while the
        // other keeps layer 8 and has the matrix changed under it. Both were already resting, so
        // existing contacts have to be filtered again.
        ball.SceneObject.Layer = s.World.Layers.NameToLayer("NoCollisions");
        s.World.Layers.SetCollision(8, 0, false);
        s.Steps(30);

        Assert.True(ball.Position.Y < -1f);
        Assert.True(other.Position.Y < -1f);
    }

    [Fact]
    public void NamesMapToLayersAndMasks()
    {
        var s = new PhysicsScene();
        CollisionLayers layers = s.World.Layers;
        layers.SetName(8, "PlayerNormal");
        layers.SetName(31, "Top");

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal(8, layers.NameToLayer("PlayerNormal"));
        Assert.Equal(-1, layers.NameToLayer("Nope"));
        // Bits 0, 8 and 31 give 0x80000101, and the unknown name adds nothing. Bit 31 is the sign
        // bit of an int, hence the unchecked cast.
        Assert.Equal(unchecked((int)0x80000101u), layers.GetMask("Default", "PlayerNormal", "Top", "Nope"));
        Assert.Equal("Top", layers.LayerToName(31));
    }
}

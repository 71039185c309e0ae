/*
 * Checks how a character's oxygen refills, drains and clamps as its body goes in and out of a
 * water trigger. Diver builds the pool around the origin and a body with an oxygen component ten
 * units above it. A test then sets the body's position and runs PhysicsRig steps of 0.02 seconds
 * for the physics to react. The rig gives its bodies no gravity, so a body stays where the test
 * puts it.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Oxygen;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Characters;

public class OxygenTests
{
    private static readonly Vector2 InWater = Vector2.Zero;
    private static readonly Vector2 OnLand = new(0f, 10f);
    private readonly PhysicsRig _rig = new();

    [Fact]
    public void EnteringWaterRefillsAtOnce_LeavingStopsTheDrainAndRefillsNothing()
    {
        (Rigidbody2D body, CharacterOxygenHandler oxygen) = Diver();
        // A full tank holds 10. Starting from 3 makes the refill on entry visible.
        oxygen.Consume(7f);
        Assert.Equal(3f, oxygen.Current, 4);

        body.Position = InWater;
        _rig.Steps();
        Assert.True(oxygen.IsUnderWater);
        Assert.Equal(10f, oxygen.Current, 1);

        // The entry step already drains 0.02, so with these 299 it makes 300 steps, or 6 seconds
        // at 1 per second: 10 - 6 = 4.
        _rig.Steps(299);
        Assert.Equal(4f, oxygen.Current, 2);
        body.Position = OnLand;
        _rig.Steps(100);

        Assert.False(oxygen.IsUnderWater);
        Assert.Equal(4f, oxygen.Current, 2);
    }

    [Fact]
    public void TwelveSecondsUnderWaterFromFullLeaveMinusTwo_TheFlagRisesWhenItFirstReachesZero()
    {
        (Rigidbody2D body, CharacterOxygenHandler oxygen) = Diver();
        body.Position = InWater;
        _rig.Steps();
        float atEntry = oxygen.Current;

        // Entry leaves about 9.98. These 498 steps take 9.96, and the next two carry the rest from
        // about 0.02 to -0.02.
        _rig.Steps(498);
        Assert.True(oxygen.Current > 0f);
        Assert.False(oxygen.HasTriggeredDeath);
        _rig.Steps(2);
        Assert.True(oxygen.Current <= 0f);
        Assert.True(oxygen.HasTriggeredDeath);

        // That makes 600 steps since entry, or 12 seconds. Drowning goes on below zero, whereas
        // Consume stops there.
        _rig.Steps(100);
        Assert.Equal(atEntry - 12f, oxygen.Current, 2);
        Assert.True(oxygen.IsDepleted);
    }

    [Theory]
    [InlineData(10f, "consume", 15f, 0f)]
    [InlineData(4f, "refill", 15f, 10f)]
    [InlineData(4f, "refill", 2.5f, 6.5f)]
    [InlineData(10f, "consume", 2.5f, 7.5f)]
    public void ConsumeAndRefillStayWithinZeroAndTheMaximum(float start, string op, float amount, float expected)
    {
        (_, CharacterOxygenHandler oxygen) = Diver();
        // Brings the full tank down to the start value; a start of 10 consumes 0.
        oxygen.Consume(10f - start);

        if (op == "consume")
        {
            oxygen.Consume(amount);
        }
        else
        {
            oxygen.Refill(amount);
        }

        Assert.Equal(expected, oxygen.Current, 4);
    }

    [Fact]
    public void ABodyWithoutOxygenPassesThroughWaterUntouched()
    {
        Water();
        SceneObject rock = _rig.Character("Rock", OnLand, _ => { });
        rock.GetComponent<Rigidbody2D>()!.Position = InWater;

        _rig.Steps(5);
        rock.GetComponent<Rigidbody2D>()!.Position = OnLand;
        _rig.Steps(5);

        Assert.DoesNotContain(_rig.Runtime.Log.Entries, e => e.Level == Spinbrawl.Engine.Diagnostics.LogLevel.Error);
    }

    private (Rigidbody2D Body, CharacterOxygenHandler Oxygen) Diver()
    {
        Water();
        SceneObject diver = _rig.Character("Diver", OnLand, o => o.AddComponent(new CharacterOxygenHandler()));
        return (diver.GetComponent<Rigidbody2D>()!, diver.GetComponent<CharacterOxygenHandler>()!);
    }

    private void Water()
    {
        BoxCollider zone = _rig.Block("Water", InWater, new Vector2(6f, 3f), PhysicsLayers.Water);
        // As a trigger the box lets bodies in instead of pushing them out.
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent(new WaterZone());
    }
}

/*
 * Checks how the speed modifier turns a speed into a body velocity and how temporary speeds and
 * stat boosts overlap. Recording physics and graphics parts take the place of real ones and share
 * one log. Each test calls Bootstrap before using the modifier, then changes speed or velocity and
 * reads the result from the modifier or the recorded body. Timed effects end only as the host is
 * stepped.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

public sealed class CharacterSpeedModifierTests
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();
    private readonly RecordingPhysics _physics;
    private readonly RecordingGraphics _graphics;
    private readonly CharacterSpeedModifier _speed;

    public CharacterSpeedModifierTests()
    {
        var root = _host.Runtime.CreateObject("Hero");
        _physics = new RecordingPhysics(_log, root.Transform);
        _graphics = new RecordingGraphics(_log, root.Transform);
        // The component is only added here. It has no physics, graphics or base values until a
        // test calls Bootstrap.
        _speed = root.AddComponent<CharacterSpeedModifier>();
    }

    /// <summary>Sets the part up the way the bootstrapper does, from data with these base values.</summary>
    private void Bootstrap(float baseSpeed = 10f, float maxSpeed = 30f, float acceleration = 20f)
    {
        var data = new CharacterData { baseSpeed = baseSpeed, maxSpeed = maxSpeed, acceleration = acceleration };
        _speed.Initialize(_physics, new CharacterStateMachine(), _graphics, data.baseSpeed, data);
        _speed.SetMaxSpeed(data.maxSpeed);
        _speed.SetAcceleration(data.acceleration);
        // Reset comes last because it applies the base speed to the body, so the velocity a test
        // set beforehand decides the starting direction.
        _speed.Reset();
    }

    /// <summary>
    /// The direction is scaled to the base speed of 10: (3, 4) has length 5 and becomes (6, 8). The
    /// pair of 0.007 has a length of about 0.0099 and still counts as rest, so it starts along plus
    /// X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(0.007f, 0.007f, 10f, 0f)]
    [InlineData(0f, -3f, 0f, -10f)]
    [InlineData(3f, 4f, 6f, 8f)]
    public void ApplyingASpeedKeepsTheDirectionAndABodyAtRestStartsAlongPlusX(float vx, float vy, float ex, float ey)
    {
        _physics.Velocity = new Vector2(vx, vy);

        Bootstrap();

        AssertVelocity(ex, ey);
    }

    /// <summary>
    /// Each axis is raised to 5 first and the vector is then scaled back to the move speed. At
    /// speed 10, (10, 0) becomes (10, 5) with length 11.18, and then (8.944, 4.472), so the final
    /// axis can fall below 5. At speed 13, (-4.99, 12) becomes (-5, 12), whose length is already
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 0f, 8.944f, 4.472f)]
    [InlineData(30f, 30f, 0f, 29.592f, 4.932f)]
    [InlineData(10f, 3f, -4f, 7.071f, -7.071f)]
    [InlineData(10f, 0f, 0f, 7.071f, 7.071f)]
    [InlineData(13f, -4.99f, 12f, -5f, 12f)]
    [InlineData(13f, -5f, -12f, -5f, -12f)]
    public void CorrectionForcesEachAxisToAtLeast5WithItsSignZeroCountingAsPositive(float speed, float vx, float vy, float ex, float ey)
    {
        Bootstrap(baseSpeed: speed);
        _physics.Velocity = new Vector2(vx, vy);
        // Bootstrap may have left graphics calls in the log; clearing it ties the last assertion
        // to CorrectVelocity alone.
        _log.Clear();

        _speed.CorrectVelocity();

        AssertVelocity(ex, ey);
        Assert.Empty(_log.Starting("graphics."));
    }

    /// <summary>
    /// With an acceleration of 20, one step of 0.02 seconds moves the speed by 0.4 towards the top,
    /// from either side: 10 becomes 10.4 and 35 becomes 34.6. From 29.9 only 0.1 is left, so it
    /// lands exactly on 30.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 30f, 30f)]
    [InlineData(10f, 30f, 10.4f)]
    [InlineData(35f, 30f, 34.6f)]
    [InlineData(30f, 30f, 30f)]
    public void OnePhysicsStepOfAccelerationSnapsWithinAStepAndOtherwiseMovesByOne(float current, float top, float expected)
    {
        Bootstrap(baseSpeed: current, maxSpeed: top);
        _physics.Velocity = new Vector2(0f, -1f);

        _speed.Accelerate();

        Assert.Equal(expected, _speed.MoveSpeed, 4);
        AssertVelocity(0f, -expected);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, false)]
    [InlineData(10.0001f, true)]
    [InlineData(30f, true)]
    public void TheSpinDashLookNeedsASpeedStrictlyAbove10(float speed, bool fastEnough)
    {
        Bootstrap();

        _speed.SetMoveSpeed(speed);

        Assert.Equal(fastEnough, _graphics.SpinDashSpeed);
    }

    [Fact]
    public void ATemporarySpeedHoldsWithoutAccelerationOrCorrectionThenRestoresAndUnlocks()
    {
        Bootstrap(baseSpeed: 20f);
        _physics.Velocity = new Vector2(20f, 0f);

        _speed.SetTemporarySpeed(3f, 0.5f);
        Assert.Equal(3f, _speed.MoveSpeed);
        AssertVelocity(3f, 0f);

        // Unlocked, acceleration would give 3.4 and correction would turn the flat velocity
        // diagonal, so unchanged values show that both are held back.
        _speed.Accelerate();
        _speed.CorrectVelocity();
        Assert.Equal(3f, _speed.MoveSpeed);
        AssertVelocity(3f, 0f);

        _host.StepSeconds(0.45f);
        Assert.Equal(3f, _speed.MoveSpeed);
        // The two waits add up to 0.55 seconds, just past the 0.5 the temporary speed lasts.
        _host.StepSeconds(0.1f);
        Assert.Equal(20f, _speed.MoveSpeed);
        Assert.False(_speed.IsAccelerationLocked);
        AssertVelocity(20f, 0f);
    }

    [Fact]
    public void ASecondTemporarySpeedRestoresTheFirstOneWhenItEnds()
    {
        Bootstrap(baseSpeed: 20f);

        _speed.SetTemporarySpeed(3f, 0.5f);
        // The second call takes the current speed, 3, as the one to restore, so the earlier 20
        // does not come back when it ends.
        _speed.SetTemporarySpeed(7f, 0.5f);
        _host.StepSeconds(2f);

        Assert.Equal(3f, _speed.MoveSpeed);
        Assert.False(_speed.IsAccelerationLocked);
    }

    [Fact]
    public void ASlowingBoostCutsTheSpeedAtOnceAndAfterItTheSpeedClimbsFromThere()
    {
        Bootstrap(baseSpeed: 30f);

        // Top speed becomes 30 x 0.2 = 6 and acceleration 20 x 0.2 = 4. The current 30 is above
        // the new top and is cut to 6 at once.
        _speed.SetTemporaryStatBoost(0.2f, 0.2f, 5f);
        Assert.Equal(6f, _speed.MaxSpeed, 4);
        Assert.Equal(4f, _speed.CurrentAcceleration, 4);
        Assert.Equal(6f, _speed.MoveSpeed, 4);

        _host.StepSeconds(5.05f);
        Assert.Equal(30f, _speed.MaxSpeed);
        Assert.Equal(20f, _speed.CurrentAcceleration);
        // The end of the boost gives back the top speed and acceleration but not the lost speed,
        // which must be regained by accelerating: 6 + 20 x 0.02 = 6.4.
        Assert.Equal(6f, _speed.MoveSpeed, 4);

        _speed.Accelerate();
        Assert.Equal(6.4f, _speed.MoveSpeed, 4);
    }

    [Fact]
    public void ABoostStartedOverATemporarySpeedLeavesAccelerationLockedUntilTheNextReset()
    {
        Bootstrap(baseSpeed: 20f);

        _speed.SetTemporarySpeed(3f, 0.5f);
        // The boost displaces the pending end of the temporary speed, so neither the restore to 20
        // nor the unlock happens, even after two seconds. Only Reset clears the lock.
        _speed.SetTemporaryStatBoost(2f, 2f, 1f);
        _host.StepSeconds(2f);

        Assert.True(_speed.IsAccelerationLocked);
        _speed.Accelerate();
        Assert.Equal(3f, _speed.MoveSpeed);

        _speed.Reset();
        Assert.False(_speed.IsAccelerationLocked);
        Assert.Equal(20f, _speed.MoveSpeed);
    }

    [Fact]
    public void ATemporarySpeedOverABoostKeepsTheBoostedTopUntilTheNextReset()
    {
        Bootstrap(baseSpeed: 10f);

        _speed.SetTemporaryStatBoost(2f, 2f, 1f);
        // The reverse overlap: the temporary speed displaces the end of the boost, so the doubled
        // values, 60 and 40, outlast its one second.
        _speed.SetTemporarySpeed(3f, 0.5f);
        _host.StepSeconds(2f);

        Assert.Equal(60f, _speed.MaxSpeed);
        Assert.Equal(40f, _speed.CurrentAcceleration);
        _speed.Reset();
        Assert.Equal(30f, _speed.MaxSpeed);
    }

    [Fact]
    public void ResetReturnsToABaseSpeedThatSetMoveSpeedOverwrote()
    {
        Bootstrap();

        // SetMoveSpeed replaces the base speed as well. Accelerating moves the speed away from 5,
        // so that Reset has something to undo, and it returns to 5, not to the 10 from Bootstrap.
        _speed.SetMoveSpeed(5f);
        _speed.Accelerate();
        _speed.Reset();

        Assert.Equal(5f, _speed.MoveSpeed);
    }

    /// <summary>
    /// Compares to three decimals, which is why the expected values in the rows are rounded that
    /// far.
    /// </summary>
    private void AssertVelocity(float x, float y)
    {
        Assert.Equal(x, _physics.Velocity.X, 3);
        Assert.Equal(y, _physics.Velocity.Y, 3);
    }
}

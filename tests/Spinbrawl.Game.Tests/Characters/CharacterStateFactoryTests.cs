/*
 * Checks that the state factory builds the right state for each operation, passes arguments on and
 * gives states a reference to itself. Each test makes its own CharacterRig, which supplies the
 * factory with recording parts. The type check is driven by names: Operations pairs a name with
 * the expected type, and Build turns the same name into a factory call.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterStateFactoryTests : GameStaticsTest
{
    /// <summary>
    /// Each name here needs a matching arm in Build, otherwise its row fails with an
    /// ArgumentOutOfRangeException. A new factory operation is covered only once it is added in
    /// both places.
    /// </summary>
    public static TheoryData<string, Type> Operations => new()
    {
        { "Spin", typeof(CharacterSpinState) },
        { "Counter", typeof(CharacterCounterState) },
        { "DashAttack", typeof(CharacterDashAttackState) },
        { "SpinIdle", typeof(CharacterSpinIdleState) },
        { "Death", typeof(CharacterDeathState) },
        { "BlastAttack", typeof(CharacterBlastAttackState) },
        { "Defeated", typeof(CharacterDefeatedState) },
        { "FallingToGround", typeof(CharacterFallingToGroundState) },
        { "Idle", typeof(CharacterIdleState) },
        { "Win", typeof(CharacterWinState) },
        { "Intro", typeof(CharacterIntroState) },
        { "VictoryPose", typeof(CharacterVictoryPoseState) },
        { "Stun", typeof(CharacterStunState) },
        { "Bounce", typeof(CharacterBounceState) },
        { "MoveDirection", typeof(CharacterMoveDirectionState) },
        { "Teleport", typeof(CharacterTeleportState) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EveryOperationBuildsANewObjectOfItsStateEachCall(string operation, Type state)
    {
        var rig = new CharacterRig();

        ICharacterState first = Build(rig, operation);
        // The second call uses the same rig and factory, so a cached or shared state object would
        // be caught by the NotSame check.
        ICharacterState second = Build(rig, operation);

        Assert.IsType(state, first);
        Assert.IsType(state, second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void TheSecondOfTwoEqualRequestsIsAFullChange()
    {
        var rig = new CharacterRig();
        // Enter clears the log after the change, so the first entry read below belongs to the
        // second request.
        rig.Enter(rig.Factory.Idle());

        // The machine ignores a request for the very object it holds. The factory returns a new
        // object, so asking for Idle again enters the state anew and replays its animation.
        rig.Machine.ChangeState(rig.Factory.Idle());

        Assert.Equal("anim.PlayIdle(1)", rig.Log.Calls[0]);
    }

    [Fact]
    public void TheCounterLasts5SecondsAtSpeed5()
    {
        var counter = (CharacterCounterState)new CharacterRig().Factory.Counter();

        Assert.Equal((5f, 5f), (counter.Duration, counter.CounterSpeed));
    }

    [Fact]
    public void ArgumentsPassThroughUnchangedAndDirectionsAreNormalisedByTheirStates()
    {
        var rig = new CharacterRig();
        var other = rig.Host.Runtime.CreateObject("Other").Transform;

        Assert.Same(other, ((CharacterTeleportState)rig.Factory.Teleport(other)).Target);
        // The locked position is a place and not a direction, so it must arrive without being
        // normalised.
        Assert.Equal(new Vector2(2f, -3f), ((CharacterSpinIdleState)rig.Factory.SpinIdle(new Vector2(2f, -3f))).LockedPosition);
        Assert.Equal(2.5f, ((CharacterStunState)rig.Factory.Stun(2.5f)).Duration);
        // The vector (3, 4) has length 5, so the state keeps (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f), ((CharacterMoveDirectionState)rig.Factory.MoveDirection(new Vector2(3f, 4f))).Direction);
        // A vector this short has no usable direction and becomes zero; it is not stretched to
        // unit length.
        Assert.Equal(Vector2.Zero, ((CharacterBounceState)rig.Factory.Bounce(new Vector2(0.000005f, 0f))).Direction);
    }

    [Fact]
    public void TheFactoryHandsItselfOnSoSuccessorsComeFromIt()
    {
        var rig = new CharacterRig();

        // These three states receive the factory itself, so a state they build next comes from the
        // same one, with the same parts.
        Assert.Same(rig.Factory, ((CharacterDeathState)rig.Factory.Death()).Factory);
        Assert.Same(rig.Factory, ((CharacterSpinIdleState)rig.Factory.SpinIdle(Vector2.Zero)).Factory);
        Assert.Same(rig.Factory, ((CharacterBounceState)rig.Factory.Bounce(Vector2.UnitX)).Factory);
    }

    /// <summary>
    /// Maps a name from Operations to its factory call. The arguments are arbitrary valid values,
    /// since the test using this looks only at the type and identity of the result.
    /// </summary>
    private static ICharacterState Build(CharacterRig rig, string operation) => operation switch
    {
        "Spin" => rig.Factory.Spin(),
        "Counter" => rig.Factory.Counter(),
        "DashAttack" => rig.Factory.DashAttack(),
        "SpinIdle" => rig.Factory.SpinIdle(Vector2.One),
        "Death" => rig.Factory.Death(),
        "BlastAttack" => rig.Factory.BlastAttack(),
        "Defeated" => rig.Factory.Defeated(),
        "FallingToGround" => rig.Factory.FallingToGround(),
        "Idle" => rig.Factory.Idle(),
        "Win" => rig.Factory.Win(),
        "Intro" => rig.Factory.Intro(),
        "VictoryPose" => rig.Factory.VictoryPose(),
        "Stun" => rig.Factory.Stun(1f),
        "Bounce" => rig.Factory.Bounce(Vector2.UnitY),
        "MoveDirection" => rig.Factory.MoveDirection(Vector2.UnitX),
        "Teleport" => rig.Factory.Teleport(rig.Root.Transform),
        _ => throw new ArgumentOutOfRangeException(nameof(operation)),
    };
}

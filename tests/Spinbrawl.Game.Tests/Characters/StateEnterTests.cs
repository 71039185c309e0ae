/*
 * Pins the exact calls each state makes on the character's parts while it is being entered. Each
 * row of Entries pairs a state name with its expected calls; Build turns the name into a state,
 * and the test compares the rig's whole log with the row. The states are entered through
 * Machine.ChangeState, because the rig's own Enter leaves the log empty. Teleport has no row here;
 * StatesInPlayTests covers it.
 */
using System.Numerics;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>What each state does to the character's parts when it becomes current, step by step.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StateEnterTests : GameStaticsTest
{
    /// <summary>
    /// Order and completeness both count: one call added, dropped or moved in a state's entry
    /// breaks its row. Each name must also have an arm in Build. Some numbers come from the
    /// arguments given there: Bounce gets (3, 4), of length 5, and sets the velocity (9, 12), of
    /// length 15. The stun's 1.5 seconds appear nowhere, since the entry passes them to no part.
    /// </summary>
    public static TheoryData<string, string[]> Entries => new()
    {
        { "Idle", ["anim.PlayIdle(1)", "physics.SetCollisionLayer(PlayerNormal)", "collision.SetMode(Standing)", "physics.SetGravity(1)", "physics.StopMovement"] },
        { "Intro", ["anim.PlayIntro(1)", "collision.SetMode(Standing)", "physics.SetGravity(1)"] },
        { "Spin", ["collision.SetMode(Ball)", "anim.PlayRollingJumping(1)", "physics.SetGravity(0)", "physics.SetCollisionLayer(PlayerNormal)", "graphics.SetSpinDashAllowed(True)"] },
        { "DashAttack", ["collision.SetMode(Ball)", "anim.PlayRollingJumping(1)", "physics.SetGravity(0)", "physics.SetCollisionLayer(PlayerNormal)", "audio.SpinDashAttackA"] },
        { "Stun", ["physics.SetCollisionLayer(OnlyWallsColls)", "anim.PlayHurt(1)", "collision.SetBounce(False)", "physics.SetGravity(2)", "audio.Hurt"] },
        { "Death", ["physics.SetCollisionLayer(NoCollisions)", "anim.PlayDeath(1)", "collision.SetBounce(False)", "physics.StopMovement", "physics.SetGravity(1)", "physics.SetVelocity(0,10)", "event.CharacterDied(Lorra#3)", "audio.ChoqueDuro"] },
        { "Win", ["collision.SetBounce(True)", "speed.Reset", "physics.SetGravity(2)"] },
        { "VictoryPose", ["anim.PlayVictory(1)", "physics.SetCollisionLayer(PlayerNormal)", "collision.SetMode(Standing)", "physics.SetGravity(1)", "physics.StopMovement"] },
        { "Counter", ["audio.Counter", "collision.SetMode(Ball)", "physics.SetGravity(0)", "physics.SetCollisionLayer(PlayerNormal)", "anim.PlayRollingJumping(1)", "speed.SetMoveSpeed(5)"] },
        { "Bounce", ["physics.SetCollisionLayer(OnlyWallsColls)", "physics.SetGravity(0)", "anim.PlayHurt(1)", "collision.SetBounce(False)", "physics.SetVelocity(9,12)", "audio.BounceAquaShield"] },
        { "FallingToGround", ["physics.StopMovement", "physics.SetGravity(2)", "collision.SetBounce(False)", "collision.SetMode(Standing)"] },
        { "Defeated", ["anim.PlayDefeated(1)", "collision.SetMode(Standing)", "physics.SetGravity(1)"] },
        { "SpinIdle", ["collision.SetMode(Ball)", "anim.PlayRollingJumping(1)", "physics.SetGravity(0)", "physics.StopMovement", "physics.SetCollisionLayer(PlayerNormal)"] },
        { "MoveDirection", ["collision.SetMode(Ball)", "anim.PlayRollingJumping(1)", "physics.SetGravity(0)", "anim.PlayRollingJumping(1)"] },
        { "BlastAttack", ["audio.SpinDashAttackA"] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void EnteringSetsThePartsInOrder(string state, string[] expected)
    {
        var rig = new CharacterRig();
        // Set directly on the fake, which logs nothing, so the log holds only what the state does.
        rig.Physics.Velocity = new Vector2(7f, -2f);

        rig.Machine.ChangeState(Build(rig.Factory, state));

        Assert.Equal(expected, rig.Log.Calls);
    }

    /// <summary>
    /// The rows for Idle and VictoryPose contain physics.StopMovement and the one for Intro does
    /// not; this checks the effect on the velocity itself.
    /// </summary>
    [Fact]
    public void IntroKeepsTheVelocityThatIdleAndVictoryPoseStop()
    {
        var rig = new CharacterRig();
        rig.Physics.Velocity = new Vector2(7f, -2f);

        rig.Machine.ChangeState(rig.Factory.Intro());

        Assert.Equal(new Vector2(7f, -2f), rig.Physics.Velocity);
        // Still null, so the entry has set no collision layer, unlike those of Idle and
        // VictoryPose.
        Assert.Null(rig.Physics.Layer);
    }

    /// <summary>
    /// Arguments are fixed here because the expected rows depend on them. An unknown name throws,
    /// so a mistyped row fails instead of testing another state.
    /// </summary>
    private static ICharacterState Build(ICharacterStateFactory factory, string state) => state switch
    {
        "Idle" => factory.Idle(),
        "Intro" => factory.Intro(),
        "Spin" => factory.Spin(),
        "DashAttack" => factory.DashAttack(),
        "Stun" => factory.Stun(1.5f),
        "Death" => factory.Death(),
        "Win" => factory.Win(),
        "VictoryPose" => factory.VictoryPose(),
        "Counter" => factory.Counter(),
        "Bounce" => factory.Bounce(new Vector2(3f, 4f)),
        "FallingToGround" => factory.FallingToGround(),
        "Defeated" => factory.Defeated(),
        "SpinIdle" => factory.SpinIdle(new Vector2(2f, 3f)),
        "MoveDirection" => factory.MoveDirection(new Vector2(0f, 4f)),
        "BlastAttack" => factory.BlastAttack(),
        _ => throw new ArgumentOutOfRangeException(nameof(state)),
    };
}

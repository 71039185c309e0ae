using System.Numerics;
using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Characters.Generic.States;

/// <summary>
/// The only source of state objects. Every call builds a new object, so handing the result to
/// <see cref="CharacterStateMachine.ChangeState"/> is always a full change, even for the current kind.
/// Arguments pass through unchanged to the state built.
/// </summary>
public interface ICharacterStateFactory
{
    ICharacterState Spin();

    ICharacterState Counter();

    ICharacterState DashAttack();

    /// <summary>A rolling character held at <paramref name="lockedPosition"/>.</summary>
    ICharacterState SpinIdle(Vector2 lockedPosition);

    ICharacterState Death();

    ICharacterState BlastAttack();

    ICharacterState Defeated();

    ICharacterState FallingToGround();

    ICharacterState Idle();

    ICharacterState Win();

    ICharacterState Intro();

    ICharacterState VictoryPose();

    ICharacterState Stun(float duration);

    ICharacterState Bounce(Vector2 bounceDirection);

    ICharacterState MoveDirection(Vector2 direction);

    /// <summary>A glide toward <paramref name="target"/>, whose position is read when the state enters.</summary>
    ICharacterState Teleport(Transform target);
}

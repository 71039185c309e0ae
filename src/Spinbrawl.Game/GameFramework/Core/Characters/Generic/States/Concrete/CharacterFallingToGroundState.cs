/*
 * Bridges an airborne character to idle: Enter prepares the drop, and Tick polls the ground check
 * until it can hand over to the state the factory builds.
 */
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>Drops standing under gravity 2 and waits, idle, once grounded. Nothing in a match enters it.</summary>
public sealed class CharacterFallingToGroundState : CharacterBaseState
{
    private readonly ICharacterStateFactory _factory;
    private readonly ICollisionController _collision;

    public CharacterFallingToGroundState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _collision = collision;
    }

    public override void Enter()
    {
        // Clears the old velocity first, so the drop starts from rest and goes straight down.
        _physics.StopMovement();
        _physics.SetGravity(2f);
        // Stays off after the landing too, since this state has no Exit to turn it on again.
        _collision.SetBounce(false);
        _collision.SetMode(CharacterCollisionMode.Standing);
    }

    public override void Tick()
    {
        // A character already on the ground at entry goes idle on the first tick.
        if (_physics.IsGrounded)
        {
            _stateMachine.ChangeState(_factory.Idle());
        }
    }
}

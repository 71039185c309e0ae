/*
 * Sets up the defeated pose entirely in Enter, with no tick or exit work of its own. Velocity,
 * collision layer and bounce are not touched, so they carry over from the state before.
 */
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>The defeated pose, standing under normal gravity; never ends on its own. Nothing in a match enters it.</summary>
public sealed class CharacterDefeatedState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    public CharacterDefeatedState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision)
        : base(stateMachine, physics, animations, graphics)
    {
        _collision = collision;
    }

    public override void Enter()
    {
        _animations.PlayDefeated(1f);
        _collision.SetMode(CharacterCollisionMode.Standing);
        // Set explicitly because rolling states run with gravity 0, which would leave the
        // character hanging in the air.
        _physics.SetGravity(1f);
    }
}

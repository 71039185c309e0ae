/*
 * Poses the character once on entry: animation, standing collision shape and normal gravity.
 * Nothing is undone on exit, so the next state must set whatever it needs differently.
 */
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>The intro pose of the countdown. Layer and velocity stay as they were.</summary>
public sealed class CharacterIntroState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    public CharacterIntroState(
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
        _animations.PlayIntro(1f);
        _collision.SetMode(CharacterCollisionMode.Standing);
        // Gravity may still be 0 from a rolling state; with 1 the character settles on the ground
        // instead of floating.
        _physics.SetGravity(1f);
    }
}

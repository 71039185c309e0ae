/*
 * Puts the character at rest in a single step on entry. With no Tick of its own it never asks the
 * machine for a successor.
 */
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>Standing still on the ground, waiting; lasts until another part asks for a change.</summary>
public sealed class CharacterIdleState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    public CharacterIdleState(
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
        _animations.PlayIdle(1f);
        // The base constructor is not given the collision controller, so the shared helper gets it
        // as an argument.
        StandStill(_collision);
    }
}

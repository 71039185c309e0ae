using System.Numerics;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// Rolling ball form for test scenes. It sets no velocity: the normalised direction is kept for
/// whoever sets a test character going, and nothing reads it yet.
/// </summary>
public sealed class CharacterMoveDirectionState : CharacterBaseState
{
    private readonly Vector2 _direction;
    private readonly ICollisionController _collision;

    public CharacterMoveDirectionState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision,
        Vector2 direction)
        : base(stateMachine, physics, animations, graphics)
    {
        _collision = collision;
        _direction = StateVectors.Normalize(direction);
    }

    internal Vector2 Direction => _direction;

    public override void Enter()
    {
        _collision.SetMode(CharacterCollisionMode.Ball);
        _animations.PlayRollingJumping(1f);
        _physics.SetGravity(0f);
        _animations.PlayRollingJumping(1f);
    }
}

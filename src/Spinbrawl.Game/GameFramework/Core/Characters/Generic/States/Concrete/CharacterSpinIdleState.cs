/*
 * Holds a spinning ball in place by correcting it instead of switching its physics off. Enter sets
 * the ball form, zero gravity and the normal player layer; after that Tick keeps the animation
 * speed fixed and FixedTick undoes any drift. It asks for no successor, so another caller must
 * change the state.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>A rolling ball pinned to one point, stopped and put back every physics step against any push (test scenes).</summary>
public sealed class CharacterSpinIdleState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    // Kept as handed over; the state reads neither.
    private readonly FrontBoxDetectionController? _detector;
    private readonly ICharacterStateFactory _factory;
    /// <summary>
    /// Fixed for the life of the state object; pinning the ball elsewhere takes a new state. Enter
    /// does not move the ball here, the first FixedTick does.
    /// </summary>
    private readonly Vector2 _lockedPosition;

    public CharacterSpinIdleState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        FrontBoxDetectionController? detector,
        ICharacterStateFactory factory,
        ICollisionController collision,
        Vector2 lockedPosition)
        : base(stateMachine, physics, animations, graphics)
    {
        _detector = detector;
        _factory = factory;
        _collision = collision;
        _lockedPosition = lockedPosition;
    }

    internal ICharacterStateFactory Factory => _factory;

    internal Vector2 LockedPosition => _lockedPosition;

    public override void Enter()
    {
        _collision.SetMode(CharacterCollisionMode.Ball);
        _animations.PlayRollingJumping(1f);
        _physics.SetGravity(0f);
        _physics.StopMovement();
        _physics.SetCollisionLayer("PlayerNormal");
    }

    /// <summary>
    /// A constant rate, unlike the fighting spin, which scales its animation with the move speed.
    /// </summary>
    public override void Tick() => _animations.SetSpeed(1f);

    public override void FixedTick()
    {
        // Both steps are needed: restoring the position alone would keep the speed gained from a
        // push, and the ball would drift off again in the next step.
        _physics.StopMovement();
        _physics.SetPosition(_lockedPosition);
    }
}

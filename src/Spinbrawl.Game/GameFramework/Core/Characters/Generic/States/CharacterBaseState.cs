using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.Physics;
using Spinbrawl.Engine.Diagnostics;

namespace GameFramework.Core.Characters.Generic.States;

/// <summary>
/// The base of every character state: the machine to hand over through and the character's body,
/// animations and sprite. A state owns none of these parts; every operation does nothing unless a
/// concrete state overrides it.
/// </summary>
public abstract class CharacterBaseState : ICharacterState
{
    protected readonly CharacterStateMachine _stateMachine;
    protected readonly ICharacterPhysics _physics;
    protected readonly ICharacterAnimator _animations;
    protected readonly ICharacterGraphics _graphics;

    protected CharacterBaseState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics)
    {
        _stateMachine = stateMachine;
        _physics = physics;
        _animations = animations;
        _graphics = graphics;
    }

    /// <summary>The scaled duration of the last frame, from the runtime the character's body lives in.</summary>
    protected float FrameTime => _physics.GetTransform().SceneObject.Runtime.Time.DeltaTime;

    /// <summary>The log of the runtime the character's body lives in.</summary>
    protected EngineLog Log => _physics.GetTransform().SceneObject.Runtime.Log;

    /// <summary>The rolling ball of play: ball mode, the rolling animation, gravity 0, layer "PlayerNormal", in that order.</summary>
    protected void BecomeRollingBall(ICollisionController collision)
    {
        collision.SetMode(CharacterCollisionMode.Ball);
        _animations.PlayRollingJumping(1f);
        _physics.SetGravity(0f);
        _physics.SetCollisionLayer("PlayerNormal");
    }

    /// <summary>Standing at rest after a pose has begun: layer "PlayerNormal", standing mode, gravity 1, the body stopped, in that order.</summary>
    protected void StandStill(ICollisionController collision)
    {
        _physics.SetCollisionLayer("PlayerNormal");
        collision.SetMode(CharacterCollisionMode.Standing);
        _physics.SetGravity(1f);
        _physics.StopMovement();
    }

    /// <summary>Adds the frame time to <paramref name="timer"/>; true once it has reached <paramref name="duration"/>.</summary>
    protected bool AddFrameTime(ref float timer, float duration)
    {
        timer += FrameTime;
        return timer >= duration;
    }

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void FixedTick()
    {
    }

    public virtual void HandleInput(CharacterInputCommand input)
    {
    }
}

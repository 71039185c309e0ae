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

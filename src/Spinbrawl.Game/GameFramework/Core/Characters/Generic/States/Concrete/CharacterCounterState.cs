using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// A slow counter roll: the move speed is set to the counter speed (which also becomes the base
/// speed, so the exit's reset returns to it), kept off the axes without acceleration, and after
/// the duration the character spins again. Nothing in a match enters it.
/// </summary>
public sealed class CharacterCounterState : CharacterBaseState
{
    private readonly ICollisionController _collision;
    private readonly ICharacterStateFactory _factory;
    private readonly ISpeedModifier _speedModifier;
    private readonly float _duration;
    private readonly float _counterSpeed;
    private float _timer;

    public CharacterCounterState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICharacterStateFactory factory,
        ICollisionController collision,
        ISpeedModifier speedModifier,
        float duration,
        float counterSpeed)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _collision = collision;
        _speedModifier = speedModifier;
        _duration = duration;
        _counterSpeed = counterSpeed;
    }

    internal float Duration => _duration;

    internal float CounterSpeed => _counterSpeed;

    public override void Enter()
    {
        Log.Info("COunter enter");
        EventBus.Raise(new AudioEvent(GameAudioEvent.Counter));
        _timer = 0f;
        _collision.SetMode(CharacterCollisionMode.Ball);
        _physics.SetGravity(0f);
        _physics.SetCollisionLayer("PlayerNormal");
        _animations.PlayRollingJumping(1f);
        _speedModifier.SetMoveSpeed(_counterSpeed);
    }

    public override void Tick()
    {
        bool ended = AddFrameTime(ref _timer, _duration);
        _graphics.FaceDirection(_physics.GetHorizontalDirection());
        if (ended)
        {
            _stateMachine.ChangeState(_factory.Spin());
        }
    }

    public override void FixedTick() => _speedModifier.CorrectVelocity();

    public override void Exit()
    {
        Log.Info("COunter exit");
        _speedModifier.Reset();
    }
}

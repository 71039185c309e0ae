using GameFramework.Core.Audio;
using GameFramework.Core.Combat;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// Thrown off course: collisions with walls only, heavier gravity and no bounce until the duration
/// has passed, then back to spinning. The exit runs whatever comes next and grants a second of
/// invulnerability, so a stun replaced by a new stun restarts the timer and still grants it.
/// </summary>
public sealed class CharacterStunState : CharacterBaseState
{
    private readonly IInvulnerabilityHandler? _invulnerability;
    private readonly ICollisionController _collision;
    private readonly ICharacterStateFactory _factory;
    private readonly float _duration;
    private float _timer;

    public CharacterStunState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision,
        IInvulnerabilityHandler? invulnerability,
        float duration)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _collision = collision;
        _invulnerability = invulnerability;
        _duration = duration;
    }

    internal float Duration => _duration;

    public override void Enter()
    {
        _physics.SetCollisionLayer("OnlyWallsColls");
        _animations.PlayHurt(1f);
        _timer = 0f;
        _collision.SetBounce(false);
        _physics.SetGravity(2f);
        EventBus.Raise(new AudioEvent(GameAudioEvent.Hurt));
    }

    public override void Tick()
    {
        if (AddFrameTime(ref _timer, _duration))
        {
            _stateMachine.ChangeState(_factory.Spin());
        }
    }

    public override void Exit()
    {
        _physics.SetCollisionLayer("PlayerNormal");
        _physics.SetGravity(0f);
        _collision.SetBounce(true);
        _invulnerability?.Activate(1f);
    }
}

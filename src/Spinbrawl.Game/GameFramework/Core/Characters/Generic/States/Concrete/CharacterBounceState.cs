using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Audio;
using GameFramework.Core.Combat;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

/// <summary>
/// Flung along a direction at a fixed speed, walls only, without bounce. The first frame with a
/// wall or ground contact hits the character itself for one point and a one-second stun, which in
/// practice ends this state. Without a receiver it never ends by itself. Nothing in a match enters it.
/// </summary>
public sealed class CharacterBounceState : CharacterBaseState
{
    private readonly ICollisionController _collision;
    private readonly ICharacterStateFactory _factory;
    private readonly CharacterCombatReceiver? _receiver;
    private readonly Vector2 _direction;
    private readonly float _speed = 15f;

    public CharacterBounceState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision,
        Vector2 direction,
        CharacterCombatReceiver? receiver)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _collision = collision;
        _direction = StateVectors.Normalize(direction);
        _receiver = receiver;
    }

    internal ICharacterStateFactory Factory => _factory;

    internal Vector2 Direction => _direction;

    public override void Enter()
    {
        _physics.SetCollisionLayer("OnlyWallsColls");
        _physics.SetGravity(0f);
        _animations.PlayHurt(1f);
        _collision.SetBounce(false);
        _physics.SetVelocity(_direction * _speed);
        EventBus.Raise(new AudioEvent(GameAudioEvent.BounceAquaShield));
    }

    public override void Tick()
    {
        if ((_collision.HasWallContact || _collision.HasGroundContact) && _receiver is not null)
        {
            _receiver.ReceiveHit(new HitContext(1, 1f, Vector2.Zero, 10f));
        }
    }

    public override void Exit() => _collision.SetBounce(true);
}

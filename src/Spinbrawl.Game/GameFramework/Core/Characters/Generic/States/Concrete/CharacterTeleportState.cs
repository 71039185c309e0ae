using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;

/// <summary>
/// A one-second glide, through everything, from where the character stands to where the other
/// character stood when this state entered; then back to spinning. The exit runs whatever comes
/// next: the velocity from before the glide comes back and the teleport handler is re-armed.
/// </summary>
public sealed class CharacterTeleportState : CharacterBaseState
{
    private readonly ICharacterStateFactory _factory;
    private readonly Transform _target;
    private readonly float _duration = 1f;
    private readonly CharacterTeleportHandler? _teleportHandler;
    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private float _timer;

    public CharacterTeleportState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        Transform target,
        CharacterTeleportHandler? teleportHandler)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _target = target;
        _teleportHandler = teleportHandler;
    }

    internal Transform Target => _target;

    public override void Enter()
    {
        _physics.SaveVelocity();
        _physics.SetCollisionLayer("NoCollisions");
        _physics.StopMovement();
        _startPosition = _physics.Position;
        Vector2 target = _target.Position;
        _targetPosition = new Vector3(target.X, target.Y, 0f);

        // The sprite turns along the line from the destination back to the start.
        Vector3 d = _startPosition - _targetPosition;
        float length = d.Length();
        d = length > 0.00001f ? d / length : Vector3.Zero;
        _graphics.FaceTeleportDirection(new Vector2(d.X, d.Y));
        _timer = 0f;
        _animations.PlayHurt(1f);
    }

    public override void Tick()
    {
        bool ended = AddFrameTime(ref _timer, _duration);
        float t = Math.Clamp(_timer / _duration, 0f, 1f);
        _physics.SetPosition(_startPosition + ((_targetPosition - _startPosition) * t));
        if (ended)
        {
            _stateMachine.ChangeState(_factory.Spin());
        }
    }

    public override void Exit()
    {
        _physics.RestoreVelocity();
        _physics.SetCollisionLayer("PlayerNormal");
        _teleportHandler?.ResetTeleport();
        _graphics.ResetRotation();
    }
}

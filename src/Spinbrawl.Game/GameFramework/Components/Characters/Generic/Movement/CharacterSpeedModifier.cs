using System.Numerics;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Characters.Generic.Movement;

/// <summary>
/// Owns a rolling character's speed. Every change of the speed is applied at once: the velocity keeps
/// its direction (a body at rest starts along +x) and takes the new length, and the sprite learns
/// whether the spin-dash look is earned. At most one timed change runs; starting one, or a reset,
/// stops the other. A timed speed locks acceleration and correction; stopping it early does not
/// unlock them, so a boost started over a timed speed leaves them locked until the next reset.
/// </summary>
public sealed class CharacterSpeedModifier : Component, ISpeedModifier
{
    public const float MIN_AXIS_THRESHOLD = 5.0f;
    public const float FORCED_AXIS_VALUE = 5.0f;
    public const float SPINDASH_THRESHOLD = 10.0f;

    private float _baseSpeed;
    private float _baseMaxSpeed;
    private float _baseAcceleration;
    private float _currentSpeed;
    private float _maxSpeed;
    private float _acceleration;
    private bool _isAccelerationLocked;
    private RoutineHandle _routine;
    private ICharacterPhysics? _physics;
    private CharacterStateMachine? _stateMachine;
    private ICharacterGraphics? _graphics;

    public float MoveSpeed => _currentSpeed;

    public float CurrentSpeed => _currentSpeed;

    public float CurrentAcceleration => _acceleration;

    internal float MaxSpeed => _maxSpeed;

    internal bool IsAccelerationLocked => _isAccelerationLocked;

    public void Initialize(ICharacterPhysics physics, CharacterStateMachine stateMachine, ICharacterGraphics? graphics, float baseSpeed, CharacterData data)
    {
        _physics = physics;
        _stateMachine = stateMachine;
        _graphics = graphics;
        _currentSpeed = baseSpeed;
        _baseSpeed = data.baseSpeed;
        _baseMaxSpeed = data.maxSpeed;
        _maxSpeed = data.maxSpeed;
        _baseAcceleration = data.acceleration;
        _acceleration = data.acceleration;
        ApplySpeed(baseSpeed);
    }

    public void SetTemporarySpeed(float speed, float duration)
    {
        StopRunningRoutine();
        _isAccelerationLocked = true;
        _routine = StartRoutine(TemporarySpeed(speed, duration));
    }

    public void SetTemporaryStatBoost(float maxSpeedMultiplier, float accelerationMultiplier, float duration)
    {
        StopRunningRoutine();
        _routine = StartRoutine(StatBoost(maxSpeedMultiplier, accelerationMultiplier, duration));
    }

    public void Reset()
    {
        StopRunningRoutine();
        _isAccelerationLocked = false;
        _acceleration = _baseAcceleration;
        _currentSpeed = _baseSpeed;
        _maxSpeed = _baseMaxSpeed;
        ApplySpeed(_currentSpeed);
    }

    public void Accelerate()
    {
        if (_isAccelerationLocked)
        {
            return;
        }

        float step = _acceleration * Time.FixedDeltaTime;
        if (MathF.Abs(_maxSpeed - _currentSpeed) <= step)
        {
            _currentSpeed = _maxSpeed;
        }
        else
        {
            _currentSpeed += _currentSpeed < _maxSpeed ? step : -step;
        }

        ApplySpeed(_currentSpeed);
    }

    public void CorrectVelocity()
    {
        if (_isAccelerationLocked || _physics is null)
        {
            return;
        }

        Vector2 v = _physics.GetVelocity();
        v.X = AwayFromAxis(v.X);
        v.Y = AwayFromAxis(v.Y);

        // Both components are at least 5 in size, so the length is never zero.
        _physics.SetVelocity(Vector2.Normalize(v) * _currentSpeed);
    }

    public void SetMoveSpeed(float speed)
    {
        _baseSpeed = speed;
        _currentSpeed = speed;
        ApplySpeed(speed);
    }

    public void SetMaxSpeed(float maxSpeed) => _maxSpeed = maxSpeed;

    public void SetAcceleration(float acceleration) => _acceleration = acceleration;

    private static float AwayFromAxis(float component)
    {
        if (MathF.Abs(component) >= MIN_AXIS_THRESHOLD)
        {
            return component;
        }

        return component < 0f ? -FORCED_AXIS_VALUE : FORCED_AXIS_VALUE;
    }

    private void ApplySpeed(float speed)
    {
        if (_physics is not null)
        {
            Vector2 v = _physics.GetVelocity();
            Vector2 direction = v.LengthSquared() > 0.0001f ? Vector2.Normalize(v) : Vector2.UnitX;
            _physics.SetVelocity(direction * speed);
        }

        _graphics?.SetSpinDashSpeed(speed > SPINDASH_THRESHOLD);
    }

    private void StopRunningRoutine()
    {
        if (_routine.IsRunning)
        {
            StopRoutine(_routine);
        }

        _routine = default;
    }

    private IEnumerator<Wait> TemporarySpeed(float speed, float duration)
    {
        float previous = _currentSpeed;
        _currentSpeed = speed;
        ApplySpeed(_currentSpeed);
        yield return Wait.ForSeconds(duration);
        _currentSpeed = previous;
        ApplySpeed(_currentSpeed);
        _routine = default;
        _isAccelerationLocked = false;
    }

    private IEnumerator<Wait> StatBoost(float maxSpeedMultiplier, float accelerationMultiplier, float duration)
    {
        float baseMax = _baseMaxSpeed;
        float baseAcc = _baseAcceleration;
        _maxSpeed = baseMax * maxSpeedMultiplier;
        _acceleration = baseAcc * accelerationMultiplier;
        _currentSpeed = MathF.Min(_currentSpeed, _maxSpeed);
        ApplySpeed(_currentSpeed);
        yield return Wait.ForSeconds(duration);
        _maxSpeed = baseMax;
        _acceleration = baseAcc;
        _currentSpeed = MathF.Min(_currentSpeed, baseMax);
        ApplySpeed(_currentSpeed);
        _routine = default;
    }
}

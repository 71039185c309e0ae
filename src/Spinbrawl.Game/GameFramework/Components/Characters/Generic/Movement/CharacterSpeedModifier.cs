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
    private readonly ReusableRoutine _temporarySpeed;
    private readonly ReusableRoutine _statBoost;
    private float _timedSpeed;
    private float _timedDuration;
    private float _speedBefore;
    private float _maxSpeedMultiplier;
    private float _accelerationMultiplier;
    private float _boostBaseMax;
    private float _boostBaseAcceleration;
    private ICharacterPhysics? _physics;
    private CharacterStateMachine? _stateMachine;
    private ICharacterGraphics? _graphics;

    public CharacterSpeedModifier()
    {
        _temporarySpeed = new ReusableRoutine(this, TemporarySpeed);
        _statBoost = new ReusableRoutine(this, StatBoost);
    }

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
        _timedSpeed = speed;
        _timedDuration = duration;
        _temporarySpeed.Restart();
    }

    public void SetTemporaryStatBoost(float maxSpeedMultiplier, float accelerationMultiplier, float duration)
    {
        StopRunningRoutine();
        _maxSpeedMultiplier = maxSpeedMultiplier;
        _accelerationMultiplier = accelerationMultiplier;
        _timedDuration = duration;
        _statBoost.Restart();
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
        _temporarySpeed.Stop();
        _statBoost.Stop();
    }

    /// <summary>The timed speed, then the speed from before it, acceleration and correction unlocked.</summary>
    private bool TemporarySpeed(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(_timedDuration);
        if (step == 0)
        {
            _speedBefore = _currentSpeed;
            _currentSpeed = _timedSpeed;
            ApplySpeed(_currentSpeed);
            return true;
        }

        _currentSpeed = _speedBefore;
        ApplySpeed(_currentSpeed);
        _isAccelerationLocked = false;
        return false;
    }

    /// <summary>The raised top speed and acceleration, then the base values they were raised from.</summary>
    private bool StatBoost(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(_timedDuration);
        if (step == 0)
        {
            _boostBaseMax = _baseMaxSpeed;
            _boostBaseAcceleration = _baseAcceleration;
            _maxSpeed = _boostBaseMax * _maxSpeedMultiplier;
            _acceleration = _boostBaseAcceleration * _accelerationMultiplier;
            _currentSpeed = MathF.Min(_currentSpeed, _maxSpeed);
            ApplySpeed(_currentSpeed);
            return true;
        }

        _maxSpeed = _boostBaseMax;
        _acceleration = _boostBaseAcceleration;
        _currentSpeed = MathF.Min(_currentSpeed, _boostBaseMax);
        ApplySpeed(_currentSpeed);
        return false;
    }
}

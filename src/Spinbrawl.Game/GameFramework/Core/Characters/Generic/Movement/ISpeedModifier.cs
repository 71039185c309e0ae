using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Presentation;

/// <summary>
/// A rolling character's scalar speed along the direction of its velocity: the speed in force, the
/// top speed it accelerates toward, the acceleration, and timed changes of them.
/// </summary>
public interface ISpeedModifier
{
    /// <summary>Takes the parts and the kind's base values, then applies <paramref name="baseSpeed"/>. Lock and routine are untouched.</summary>
    void Initialize(ICharacterPhysics physics, CharacterStateMachine stateMachine, ICharacterGraphics? graphics, float baseSpeed, CharacterData data);

    /// <summary>Holds <paramref name="speed"/> with acceleration locked for <paramref name="duration"/> seconds of game time, then restores the speed from before.</summary>
    void SetTemporarySpeed(float speed, float duration);

    /// <summary>Scales the base top speed and acceleration for <paramref name="duration"/> seconds of game time.</summary>
    void SetTemporaryStatBoost(float maxSpeedMultiplier, float accelerationMultiplier, float duration);

    /// <summary>Back to the base values, unlocked, any timed change ended.</summary>
    void Reset();

    /// <summary>One physics step toward the top speed.</summary>
    void Accelerate();

    /// <summary>Keeps the velocity away from the two axes, at the current speed.</summary>
    void CorrectVelocity();

    float MoveSpeed { get; }

    /// <summary>Sets the speed and the base speed that <see cref="Reset"/> returns to.</summary>
    void SetMoveSpeed(float speed);

    /// <summary>Sets the top speed in force; the base top speed is untouched.</summary>
    void SetMaxSpeed(float maxSpeed);

    /// <summary>Sets the acceleration in force; the base acceleration is untouched.</summary>
    void SetAcceleration(float acceleration);

    float CurrentSpeed { get; }

    float CurrentAcceleration { get; }
}

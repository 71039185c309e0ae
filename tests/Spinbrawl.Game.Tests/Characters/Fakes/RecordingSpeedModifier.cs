/*
 * Stands in for the part that drives a character's speed, without changing any velocity itself.
 * Commands are logged, and only SetMoveSpeed also alters a value that can be read back. Boosts,
 * limits and resets therefore leave MoveSpeed alone, and a test that needs their effect must set
 * it.
 */
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Presentation;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>A speed part whose move speed the test sets; every command is written into the log.</summary>
internal sealed class RecordingSpeedModifier : ISpeedModifier
{
    private readonly CallLog _log;

    public RecordingSpeedModifier(CallLog log)
    {
        _log = log;
    }

    /// <summary>
    /// Setting this property directly leaves no log entry; SetMoveSpeed stores the same value and
    /// logs it.
    /// </summary>
    public float MoveSpeed { get; set; }

    /// <summary>
    /// Mirrors MoveSpeed, so a temporary speed does not show up here.
    /// </summary>
    public float CurrentSpeed => MoveSpeed;

    public float CurrentAcceleration => 0f;

    public void Initialize(ICharacterPhysics physics, CharacterStateMachine stateMachine, ICharacterGraphics? graphics, float baseSpeed, CharacterData data) =>
        _log.Add("speed.Initialize");

    public void SetTemporarySpeed(float speed, float duration) => _log.Add($"speed.SetTemporarySpeed({speed},{duration})");

    public void SetTemporaryStatBoost(float maxSpeedMultiplier, float accelerationMultiplier, float duration) =>
        _log.Add($"speed.SetTemporaryStatBoost({maxSpeedMultiplier},{accelerationMultiplier},{duration})");

    public void Reset() => _log.Add("speed.Reset");

    public void Accelerate() => _log.Add("speed.Accelerate");

    public void CorrectVelocity() => _log.Add("speed.CorrectVelocity");

    public void SetMoveSpeed(float speed)
    {
        _log.Add($"speed.SetMoveSpeed({speed})");
        MoveSpeed = speed;
    }

    /// <summary>
    /// Does not clamp: after a maximum of 10, a MoveSpeed of 30 still reads 30.
    /// </summary>
    public void SetMaxSpeed(float maxSpeed) => _log.Add($"speed.SetMaxSpeed({maxSpeed})");

    public void SetAcceleration(float acceleration) => _log.Add($"speed.SetAcceleration({acceleration})");
}

/*
 * Implements ISpeedModifier with no effect on movement, so that a test can read from the journal
 * whether, and in what order among other logged calls, a speed reset arrived. The setters discard
 * their arguments.
 */
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>A speed part on a character's object, for look-ups from a struck object; it only notes resets.</summary>
internal sealed class SpeedModifierProbe : Component, ISpeedModifier
{
    public CallLog? Journal { get; init; }

    /// <summary>
    /// Stays zero even after SetMoveSpeed, so code under test cannot read back a speed it has just
    /// set.
    /// </summary>
    public float MoveSpeed => 0f;

    public float CurrentSpeed => 0f;

    public float CurrentAcceleration => 0f;

    /// <summary>
    /// With no Journal set, the null-conditional call drops the note, so tests that do not look at
    /// resets may leave it out.
    /// </summary>
    public void Reset() => Journal?.Add("speed.Reset");

    public void Initialize(ICharacterPhysics physics, CharacterStateMachine stateMachine, ICharacterGraphics? graphics, float baseSpeed, CharacterData data)
    {
    }

    public void SetTemporarySpeed(float speed, float duration)
    {
    }

    public void SetTemporaryStatBoost(float maxSpeedMultiplier, float accelerationMultiplier, float duration)
    {
    }

    public void Accelerate()
    {
    }

    public void CorrectVelocity()
    {
    }

    public void SetMoveSpeed(float speed)
    {
    }

    public void SetMaxSpeed(float maxSpeed)
    {
    }

    public void SetAcceleration(float acceleration)
    {
    }
}

using GameFramework.Core.Characters.Generic.Physics;

namespace GameFramework.Core.Characters.Generic.States;

/// <summary>A part that can freeze its character for a moment; while active the controller holds the state machine.</summary>
public interface IHitStopHandler
{
    bool IsActive { get; }

    /// <summary>Starts a hit-stop of <paramref name="duration"/> seconds, or restarts the running one.</summary>
    void ApplyHitStop(float duration);

    void Initialize(ICharacterPhysics physics);
}

using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Characters.Generic.Combat;

/// <summary>
/// Freezes the character for a moment: the controller holds the state machine while <see cref="IsActive"/>.
/// Invariant: active exactly while the hit-stop routine runs. The velocity is not given back afterwards.
/// </summary>
public sealed class CharacterHitStopHandler : Component, IHitStopHandler
{
    private ICharacterPhysics? _physics;
    private bool _isActive;
    private RoutineHandle _routine;

    public bool IsActive => _isActive;

    public void Initialize(ICharacterPhysics physics) => _physics = physics;

    public void ApplyHitStop(float duration)
    {
        StopRoutine(_routine);
        _routine = StartRoutine(HitStopRoutine(duration));
    }

    protected override void OnDisable()
    {
        // A hit-stop cut short must not leave the character frozen.
        StopRoutine(_routine);
        _isActive = false;
        _routine = default;
    }

    private IEnumerator<Wait> HitStopRoutine(float duration)
    {
        _isActive = true;
        _physics?.StopMovement();
        yield return Wait.ForSeconds(duration);
        _routine = default;
        _isActive = false;
    }
}

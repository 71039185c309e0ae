/*
 * Stands in for a hit-stop without timing: ApplyHitStop ignores the duration and switches the flag
 * on until a test clears it.
 */
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>A hit-stop whose active flag the test sets.</summary>
internal sealed class SwitchableHitStop : IHitStopHandler
{
    public bool IsActive { get; set; }

    public void ApplyHitStop(float duration) => IsActive = true;

    public void Initialize(ICharacterPhysics physics)
    {
    }
}

using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Combat;

/// <summary>
/// The reticle shown on the character a homing missile chases. Its animation beeps through
/// <see cref="TargetingReticlesSFX"/>; how long it stays, and its going back to its pool, are its
/// template's (the animation's closing event), not the missile's.
/// </summary>
public sealed class TargetingReticles : Component
{
    /// <summary>Animation event: the targeting beep.</summary>
    public void TargetingReticlesSFX() => EventBus.Raise(new AudioEvent(GameAudioEvent.TargetingBeep));
}

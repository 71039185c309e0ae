using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Combat;

/// <summary>
/// The reticle shown on the character a homing missile chases. Its animation beeps through
/// <see cref="TargetingReticlesSFX"/> and ends with <see cref="OnReticleFinished"/>; the missile it marks
/// also dismisses it when it explodes. Invariant: a reticle goes back to its pool once per showing,
/// and only its own missile can dismiss it.
/// </summary>
public sealed class TargetingReticles : Component
{
    private PooledObject? _pooledObject;
    private KorvaxMissile? _missile;

    /// <summary>Animation event: the targeting beep.</summary>
    public void TargetingReticlesSFX() => EventBus.Raise(new AudioEvent(GameAudioEvent.TargetingBeep));

    /// <summary>Animation event at the end of the reticle's animation.</summary>
    public void OnReticleFinished() => ReturnToPool();

    protected override void Awake() => _pooledObject = GetComponent<PooledObject>();

    protected override void OnDisable() => _missile = null;

    /// <summary>Marks this showing as the one <paramref name="missile"/> chases with.</summary>
    internal void Track(KorvaxMissile missile) => _missile = missile;

    /// <summary>The missile's explosion: the reticle goes, unless it has already gone and now marks another chase.</summary>
    internal void Dismiss(KorvaxMissile missile)
    {
        if (!IsDestroyed && ReferenceEquals(_missile, missile))
        {
            ReturnToPool();
        }
    }

    private void ReturnToPool()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
    }
}

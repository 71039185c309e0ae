using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Effects;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Effects;

/// <summary>Answers every <see cref="CharacterClashEvent"/> with a request to shake its own object.</summary>
public sealed class CameraController : Component
{
    /// <summary>Seconds of game time.</summary>
    public float shakeDuration = 0.5f;

    /// <summary>Largest offset, in world units.</summary>
    public float shakeIntensity = 0.3f;

    private Action<CharacterClashEvent>? _onClash;

    public void ShakeCamera(CharacterClashEvent evt) => EventBus.Raise(new ShakeEvent(Transform, shakeDuration, shakeIntensity));

    protected override void OnEnable()
    {
        _onClash ??= ShakeCamera;
        EventBus.Subscribe(_onClash);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onClash);
}

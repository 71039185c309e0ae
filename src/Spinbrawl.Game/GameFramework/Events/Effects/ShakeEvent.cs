using Spinbrawl.Engine.Core;

namespace GameFramework.Events.Effects;

/// <summary>A request to shake the camera. A new object for each raise.</summary>
public sealed class ShakeEvent
{
    public ShakeEvent(Transform target, float duration, float intensity)
    {
        Target = target;
        Duration = duration;
        Intensity = intensity;
    }

    public Transform Target { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public float Intensity { get; }
}

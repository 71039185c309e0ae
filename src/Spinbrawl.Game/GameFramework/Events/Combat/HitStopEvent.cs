using Spinbrawl.Engine.Core;

namespace GameFramework.Events.Combat;

/// <summary>A request to freeze a character briefly. A new object for each raise.</summary>
public sealed class HitStopEvent
{
    public HitStopEvent(SceneObject target, float duration)
    {
        Target = target;
        Duration = duration;
    }

    /// <summary>Seconds.</summary>
    public float Duration { get; private set; }

    public SceneObject Target { get; private set; }
}

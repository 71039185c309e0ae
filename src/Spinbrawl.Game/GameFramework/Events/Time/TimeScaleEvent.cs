namespace GameFramework.Events.Time;

/// <summary>A request for slow motion: <see cref="Scale"/> for <see cref="Duration"/> seconds of real time.</summary>
public readonly record struct TimeScaleEvent
{
    public readonly float Scale;
    public readonly float Duration;

    public TimeScaleEvent(float scale, float duration)
    {
        Scale = scale;
        Duration = duration;
    }
}

namespace GameFramework.Core.TimeSystem;

/// <summary>Slow motion: the global time scale and the fixed physics step, scaled together for a while.</summary>
public interface ITimeService
{
    /// <summary>Runs at <paramref name="scale"/> for <paramref name="duration"/> seconds of real time, then at normal speed.</summary>
    void Slow(float scale, float duration);

    /// <summary>Normal speed at once.</summary>
    void Reset();
}

using GameFramework.Core.TimeSystem;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.TimeSystem;

/// <summary>
/// Carries out slow motion: sets the time scale and the fixed step (the step recorded at wake times
/// the scale), and after the duration in real time puts both back. A new request replaces a running one
/// without restoring in between. A scale of zero or below is refused (the fixed step would collapse).
/// Disabling the service during a slow-down restores normal speed, so the game is never left slowed.
/// </summary>
public sealed class TimeService : Component, ITimeService
{
    private RoutineHandle _routine;
    private float _originalFixedDelta = Spinbrawl.Engine.Timing.GameTime.DefaultFixedDeltaTime;

    /// <summary>True from the start of a slow-down until it restores normal speed.</summary>
    private bool _slowing;

    /// <summary>The fixed step recorded at wake; every restore goes back to it.</summary>
    public float OriginalFixedDelta => _originalFixedDelta;

    public bool IsSlowing => _slowing;

    public void Slow(float scale, float duration)
    {
        if (!(scale > 0f) || !float.IsFinite(scale))
        {
            return;
        }

        if (!_routine.IsNone)
        {
            StopRoutine(_routine);
        }

        _routine = StartRoutine(SlowRoutine(scale, duration));
    }

    /// <summary>Normal speed at once; a running slow-down still restores again when its wait ends.</summary>
    public void Reset() => Restore();

    protected override void Awake() => _originalFixedDelta = Time.FixedDeltaTime;

    protected override void OnDisable()
    {
        if (_slowing)
        {
            StopRoutine(_routine);
            Restore();
        }
    }

    private IEnumerator<Wait> SlowRoutine(float scale, float duration)
    {
        _slowing = true;
        Time.TimeScale = scale;
        Time.FixedDeltaTime = _originalFixedDelta * scale;
        yield return Wait.ForRealSeconds(duration);
        Restore();
    }

    private void Restore()
    {
        _slowing = false;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = _originalFixedDelta;
    }
}

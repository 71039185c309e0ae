/*
 * Bridges the event bus to slow motion: Awake looks the service up once, and each event that
 * arrives between OnEnable and OnDisable becomes one Slow call.
 */
using GameFramework.Core.TimeSystem;
using GameFramework.Events;
using GameFramework.Events.Time;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.TimeSystem;

/// <summary>Hands every <see cref="TimeScaleEvent"/> on the bus, while enabled, to the <see cref="ITimeService"/> on its own object.</summary>
public sealed class TimeScaleController : Component
{
    private ITimeService? _time;
    private Action<TimeScaleEvent>? _onTimeScale;

    /// <summary>
    /// Values pass on unchecked; TimeService itself ignores a scale that is not finite and above
    /// zero.
    /// </summary>
    public void OnTimeScale(TimeScaleEvent evt) => _time?.Slow(evt.Scale, evt.Duration);

    protected override void Awake()
    {
        _time = GetComponent<ITimeService>();
        if (_time is null)
        {
            Log.Error("TimeScaleController: no ITimeService on this object; slow-motion requests are ignored.");
        }
    }

    protected override void OnEnable()
    {
        // Built on the first enable and kept, so OnDisable hands back the same delegate instance
        // that was subscribed.
        _onTimeScale ??= OnTimeScale;
        EventBus.Subscribe(_onTimeScale);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onTimeScale);
}

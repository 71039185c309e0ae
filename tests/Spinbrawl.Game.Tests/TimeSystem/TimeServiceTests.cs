/*
 * Checks the service that slows the game clock for a length of real time and then restores it, and
 * the controller that passes bus requests on to it. Tests request a speed, let real time pass
 * through Real and read the clock through AssertSpeed. Real time matters because the slowed clock
 * would stretch its own countdown.
 */
using GameFramework.Components.TimeSystem;
using GameFramework.Events;
using GameFramework.Events.Time;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Timing;

namespace Spinbrawl.Game.Tests.TimeSystem;

[Collection(GameStaticsCollection.Name)]
public sealed class TimeServiceTests : GameStaticsTest
{
    /// <summary>
    /// Real time advances in frames this long, so the checks sit one frame either side of an end:
    /// 1.95 s and 2.05 s for a 2 s slow-down.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new();
    private readonly TimeService _service;

    public TimeServiceTests()
    {
        _service = _host.Runtime.CreateObject("Time").AddComponent<TimeService>();
    }

    private GameTime Clock => _host.Runtime.Time;

    private void Real(float seconds) => _host.StepSeconds(seconds, Frame);

    /// <summary>
    /// The physics step must shrink with the scale, so half speed gives 0.02 * 0.5 = 0.01.
    /// </summary>
    private void AssertSpeed(float scale)
    {
        Assert.Equal(scale, Clock.TimeScale, 5);
        Assert.Equal(0.02f * scale, Clock.FixedDeltaTime, 5);
    }

    [Fact]
    public void HalfSpeedForTwoRealSecondsThenNormal()
    {
        _service.Slow(0.5f, 2f);
        AssertSpeed(0.5f);
        Real(1.95f);
        AssertSpeed(0.5f);
        Real(0.1f);
        AssertSpeed(1f);
    }

    [Fact]
    public void ASecondRequestTakesOverAndTheFirstNeverRestores()
    {
        _service.Slow(0.5f, 2f);
        Real(1f);
        // The new scale replaces the old one instead of multiplying it: 0.25, not 0.125.
        _service.Slow(0.25f, 1f);
        AssertSpeed(0.25f);
        Real(0.95f);
        AssertSpeed(0.25f);
        Real(0.1f);
        AssertSpeed(1f);
    }

    [Fact]
    public void ResetGivesNormalSpeedAtOnce_TheRunningSlowDownStillRestoresLater()
    {
        _service.Slow(0.5f, 2f);
        Real(0.5f);
        _service.Reset();
        AssertSpeed(1f);

        // The 3 is a marker. It survives to 1.9 s, and at 2.1 s the slow-down begun at 0 has ended
        // and written 1 over it.
        Clock.TimeScale = 3f;
        Real(1.4f);
        Assert.Equal(3f, Clock.TimeScale);
        Real(0.2f);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void TheStepRecordedAtWakeReplacesOneChangedSince()
    {
        // The service scales the 0.02 it recorded on waking, so half speed gives 0.01 rather than
        // 0.025, and the restore brings back 0.02.
        Clock.FixedDeltaTime = 0.05f;
        _service.Slow(0.5f, 0.5f);
        Assert.Equal(0.01f, Clock.FixedDeltaTime, 5);
        Real(0.6f);
        AssertSpeed(1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AScaleOfZeroOrBelowIsRefused(float scale)
    {
        _service.Slow(0.5f, 1f);
        // The refused request leaves the running one untouched, with its scale and its end at 1 s.
        // NaN is a case of its own because it compares false with everything, including a test for
        // zero or below.
        _service.Slow(scale, 5f);
        AssertSpeed(0.5f);
        Real(1.05f);
        AssertSpeed(1f);
    }

    [Fact]
    public void DeactivatingTheServiceDuringASlowDownRestoresNormalSpeed()
    {
        _service.Slow(0.25f, 10f);
        _service.SceneObject.SetActive(false);
        AssertSpeed(1f);

        _service.SceneObject.SetActive(true);
        // No slow-down is running now, so disabling the service must leave a clock stopped by
        // someone else at 0.
        Clock.TimeScale = 0f;
        _service.Enabled = false;
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void ControllerForwardsBusRequestsWhileEnabled()
    {
        var controller = _service.SceneObject.AddComponent<TimeScaleController>();
        EventBus.Raise(new TimeScaleEvent(0.5f, 1f));
        AssertSpeed(0.5f);
        // Lets the first slow-down run out, so that normal speed below shows the second request
        // was not heard.
        Real(1.05f);

        controller.Enabled = false;
        EventBus.Raise(new TimeScaleEvent(0.5f, 1f));
        AssertSpeed(1f);
    }
}

/*
 * Builds four event records and reads each argument back through its property, so that a
 * constructor which mixes up two values fails here.
 */
using GameFramework.Events.Combat;
using GameFramework.Events.Effects;
using GameFramework.Events.Player;
using GameFramework.Events.Time;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Events;

/// <summary>Records whose constructors take neighbouring arguments of one type, where a swap would still compile.</summary>
public sealed class EventRecordTests
{
    [Fact]
    public void ConstructorsKeepTheirArgumentOrder()
    {
        var host = new HeadlessHost();
        var target = host.Runtime.CreateObject("Target");
        var identity = new FakeIdentity();

        // The two numbers differ, as they do in the shake record below; equal ones would hide a
        // swap.
        var timeScale = new TimeScaleEvent(0.25f, 1.5f);
        var shake = new ShakeEvent(target.Transform, 0.3f, 0.8f);
        var hitStop = new HitStopEvent(target, 0.1f);
        var state = new PlayerStateChangedEvent("CharacterSpinState", identity);

        // Comparing tuples checks the fields together. The floats are only stored, not calculated
        // with, so exact equality holds.
        Assert.Equal((0.25f, 1.5f), (timeScale.Scale, timeScale.Duration));
        Assert.Equal((target.Transform, 0.3f, 0.8f), (shake.Target, shake.Duration, shake.Intensity));
        Assert.Equal((target, 0.1f), (hitStop.Target, hitStop.Duration));
        Assert.Equal("CharacterSpinState", state.StateName);
        Assert.Same(identity, state.Identity);
    }
}

/*
 * Drives the spawner that drops a power-up monitor wherever the player clicks or taps. Each test
 * writes the pointer, mouse and touch state into the host's next input snapshot and then steps,
 * since the spawner reads input only when a frame runs. The results are read from the recording
 * pool of the rig: monitors taken, and objects handed back.
 */
using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class TouchPowerUpSpawnerTests : GameStaticsTest
{
    /// <summary>With the camera at the origin showing 18 units of height on 720 pixels, this point is the arena's (2, 1).</summary>
    private static readonly Vector2 ScreenPoint = new(720f, 320f);

    private readonly MonitorRig _rig;
    private readonly InputSnapshot _next;

    /// <summary>
    /// Orthographic size is half the visible height, so 9 shows 18 units on 720 pixels, or 40
    /// pixels a unit. Pixel y 320 is 40 above the middle at 360, giving arena y 1, since pixel y
    /// grows downwards.
    /// </summary>
    public TouchPowerUpSpawnerTests()
    {
        _rig = new MonitorRig();
        _next = _rig.Host.Input.Next;
        Camera camera = _rig.Runtime.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 9f });
        _rig.Runtime.CreateObject("Touch").AddComponent(new TouchPowerUpSpawner { PoolSystem = _rig.Pool, Camera = camera });
        _next.PointerPosition = ScreenPoint;
    }

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    private IEnumerable<PowerUpMonitor> Monitors => _rig.Pool.TakenOf(PoolType.PowerUpMonitor).Select(o => o.GetComponent<PowerUpMonitor>()!);

    [Fact]
    public void AClickDropsOneMonitorAtTheArenaPointUnderThePointerAndHoldingDropsNoMore()
    {
        _rig.Host.Step();
        _next.SetMouse(MouseButton.Left, true);
        _rig.Host.Step();

        PowerUpMonitor monitor = Assert.Single(Monitors);
        Assert.True(monitor.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(2f, 1f), monitor.Transform.Position);
        Assert.Contains(monitor.PowerUp, TouchPowerUpTable.Entries.ToArray());

        // The button is still down through these 30 frames, so only the press itself may drop a
        // monitor, not the held state.
        _rig.Host.Step(30);
        Assert.Single(Monitors);
    }

    [Fact]
    public void OnlyTheFirstFingerDownCountsAndAClickInTheSameFrameAddsNothing()
    {
        _next.TouchCount = 1;
        _next.TouchPressed = true;
        _next.SetMouse(MouseButton.Left, true);
        _rig.Host.Step();
        Assert.Single(Monitors);

        // A second finger also reports a press, but with two touches down it is not the first and
        // drops nothing.
        _next.TouchCount = 2;
        _next.TouchPressed = true;
        _rig.Host.Step();
        Assert.Single(Monitors);

        // All fingers and the button must be up before the next press counts as a first finger
        // again, which brings the second monitor.
        _next.TouchCount = 0;
        _next.TouchReleased = true;
        _next.SetMouse(MouseButton.Left, false);
        _rig.Host.Step();
        _next.TouchCount = 1;
        _next.TouchPressed = true;
        _rig.Host.Step();
        Assert.Equal(2, Monitors.Count());
    }

    [Fact]
    public void TapsAfterTheMatchEndedStillDropMonitorsThatStay()
    {
        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        _next.ClickMouse(MouseButton.Left);
        _rig.Host.Step(2);

        Assert.True(Assert.Single(Monitors).SceneObject.ActiveSelf);
    }

    [Fact]
    public void ManyTapsBringEveryKindOfTheTouchTableAndNothingElse()
    {
        // The kind is drawn at random, so many taps are needed for each kind to turn up.
        for (int i = 0; i < 300; i++)
        {
            _next.ClickMouse(MouseButton.Left);
            _rig.Host.Step();
        }

        Assert.Equal(300, Monitors.Count());
        // Distinct kinds are compared with the full sorted table, so this holds only while the
        // table lists each kind once.
        Assert.Equal(TouchPowerUpTable.Entries.ToArray().Order(), Monitors.Select(m => m.PowerUp).Distinct().Order());
    }

    [Fact]
    public void APooledObjectThatIsNoMonitorGoesBackToItsPoolUnshown()
    {
        // Replaces the monitor's template with one that has no PowerUpMonitor, before the first
        // click takes from the pool.
        _rig.Pool.With(PoolType.PowerUpMonitor, new ObjectTemplate("Broken", _ => { }, active: false));
        _next.ClickMouse(MouseButton.Left);
        _rig.Host.Step();

        (PoolType type, SceneObject obj) = Assert.Single(_rig.Pool.Released);
        Assert.Equal(PoolType.PowerUpMonitor, type);
        Assert.False(obj.ActiveSelf);
    }
}

/*
 * Feeds device readings straight into RaylibInputBackend's merge methods and checks the presses,
 * holds and releases left in an InputSnapshot. The snapshot carries state from one frame to the
 * next, while ClearEvents drops the previous frame's edges, so it has to run before each new
 * reading is applied.
 */
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

/// <summary>How device readings become the frame's snapshot; no window needed.</summary>
public class InputMergeTests
{
    [Theory]
    [InlineData(false, false, true, true, false, true)] // pressed and released between polls: a tap
    [InlineData(false, true, true, true, true, false)] // pressed and still held
    [InlineData(true, true, false, false, true, false)] // held across frames: no new press
    [InlineData(true, false, false, false, false, true)] // let go
    public void KeyQueueAndHeldStateMergeIntoPressesAndReleases(
        bool downBefore, bool downNow, bool queued, bool pressed, bool held, bool released)
    {
        var snapshot = new InputSnapshot();
        snapshot.SetKey(Key.Z, downBefore);
        // Drops any press SetKey may have recorded, leaving only the held state as history.
        snapshot.ClearEvents();

        RaylibInputBackend.ApplyKey(snapshot, Key.Z, downNow, queued);

        Assert.Equal(pressed, snapshot.WasKeyPressed(Key.Z));
        Assert.Equal(held, snapshot.IsKeyDown(Key.Z));
        Assert.Equal(released, snapshot.WasKeyReleased(Key.Z));
    }

    [Fact]
    public void TouchPressAndReleaseAreRisesAndFallsOfTheTouchCount()
    {
        var snapshot = new InputSnapshot();
        int[] counts = { 0, 1, 2, 2, 1, 0 };
        var seen = new List<string>();
        foreach (int n in counts)
        {
            snapshot.ClearEvents();
            RaylibInputBackend.ApplyTouches(snapshot, n);
            // A second finger is a press too (1 to 2 gives "2+"), and lifting one of two is
            // already a release ("1-").
            seen.Add($"{n}{(snapshot.TouchPressed ? "+" : "")}{(snapshot.TouchReleased ? "-" : "")}");
        }

        Assert.Equal(new[] { "0", "1+", "2+", "2", "1-", "0-" }, seen);
    }
}

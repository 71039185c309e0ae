/*
 * Exercises routines written as iterators of Wait values and started on a component. Sequence
 * writes a line to a journal before each wait and "end" after the last, so the journal shows how
 * far a routine has come. The tests start one, advance the headless host by a known number of
 * frames and compare the journal or the state of the RoutineHandle. They cover frame, scaled,
 * real-time and routine waits, and the ways a routine can finish early: stopping, deactivation,
 * destruction and an exception.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Routines;

namespace Spinbrawl.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> Journal { get; } = new();
    }

    private static (HeadlessHost Host, Runner Runner) Make()
    {
        var host = new HeadlessHost();
        Runner runner = host.Runtime.CreateObject("Runner").AddComponent<Runner>();
        host.Step();
        return (host, runner);
    }

    /// <summary>
    /// As an iterator it runs nothing until the routine is started. With steps: 1 it journals
    /// "step0", waits once and journals "end", so "end" marks the moment that single wait is over.
    /// </summary>
    private static IEnumerator<Wait> Sequence(List<string> journal, Wait wait, int steps = 2)
    {
        for (int i = 0; i < steps; i++)
        {
            journal.Add($"step{i}");
            yield return wait;
        }

        journal.Add("end");
    }

    [Fact]
    public void StartRunsSynchronouslyToTheFirstWaitThenResumesOncePerFrame()
    {
        var (host, r) = Make();
        r.StartRoutine(Sequence(r.Journal, Wait.NextFrame));
        Assert.Equal(new[] { "step0" }, r.Journal);
        host.Step();
        Assert.Equal(new[] { "step0", "step1" }, r.Journal);
        host.Step();
        Assert.Equal(new[] { "step0", "step1", "end" }, r.Journal);
    }

    [Theory]
    [InlineData(0.5f, 1f, 30, 31)] // 0.5 s at scale 1: done after the 30th frame of 1/60 s
    [InlineData(0.5f, 0.5f, 60, 61)] // half speed: twice the frames
    [InlineData(0f, 1f, 1, 1)] // a zero wait still never ends in the frame it began
    public void ScaledWaitsFollowTheTimeScale(float seconds, float scale, int notBefore, int doneBy)
    {
        var (host, r) = Make();
        host.Runtime.Time.TimeScale = scale;
        r.StartRoutine(Sequence(r.Journal, Wait.ForSeconds(seconds), steps: 1));
        // Runs to just before the earliest allowed frame, then on to the latest. For 0.5 s at
        // scale 1 that is 29 frames without "end" and 2 more with it; the spare frame absorbs
        // rounding of the summed frame times.
        host.Step(notBefore - 1);
        Assert.DoesNotContain("end", r.Journal);
        host.Step(doneBy - notBefore + 1);
        Assert.Contains("end", r.Journal);
    }

    [Fact]
    public void ScaledWaitIsFrozenAtTimeScaleZeroButRealWaitIsNot()
    {
        var (host, r) = Make();
        var real = new List<string>();
        host.Runtime.Time.TimeScale = 0f;
        r.StartRoutine(Sequence(r.Journal, Wait.ForSeconds(0.1f), steps: 1));
        r.StartRoutine(Sequence(real, Wait.ForRealSeconds(0.1f), steps: 1));
        // 120 frames are about 2 s of real time, far beyond both waits of 0.1 s, so only the time
        // scale can be holding the first one back.
        host.Step(120);
        Assert.DoesNotContain("end", r.Journal);
        Assert.Contains("end", real);
        host.Runtime.Time.TimeScale = 1f;
        // The scaled wait still has its full 0.1 s to go, about 6 frames; 8 leave a margin.
        host.Step(8);
        Assert.Contains("end", r.Journal);
    }

    [Fact]
    public void WaitForAnotherRoutineResumesAfterItEnds()
    {
        var (host, r) = Make();
        RoutineHandle inner = r.StartRoutine(Sequence(new List<string>(), Wait.NextFrame, steps: 3));
        r.StartRoutine(Sequence(r.Journal, Wait.ForRoutine(inner), steps: 1));
        // The inner routine journals step0 on starting, step1 and step2 in the next two frames,
        // and ends in the third. The outer one is given one more frame to notice.
        host.Step(3);
        Assert.False(inner.IsRunning);
        host.Step();
        Assert.Contains("end", r.Journal);
    }

    [Fact]
    public void StopByHandleEndsItAndIsHarmlessOnAFinishedOrReusedRoutine()
    {
        var (host, r) = Make();
        RoutineHandle first = r.StartRoutine(Sequence(r.Journal, Wait.NextFrame, steps: 5));
        Component.StopRoutine(first);
        host.Step(3);
        Assert.Equal(new[] { "step0" }, r.Journal);

        // The runner is reused for the next routine; the stale handle must not stop it.
        var second = new List<string>();
        RoutineHandle next = r.StartRoutine(Sequence(second, Wait.NextFrame, steps: 2));
        // Stopping through the old handle must leave the new routine alone, which the complete
        // journal of the second one proves.
        Component.StopRoutine(first);
        host.Step(3);
        Assert.False(first.IsRunning);
        Assert.Equal(new[] { "step0", "step1", "end" }, second);
        Assert.False(next.IsRunning);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheObjectEndsItsRoutinesSilently_StartOnInactiveDoesNothing()
    {
        var (host, r) = Make();
        RoutineHandle h = r.StartRoutine(Sequence(r.Journal, Wait.NextFrame, steps: 5));
        r.SceneObject.SetActive(false);
        Assert.False(h.IsRunning);
        host.Step(2);
        Assert.Equal(new[] { "step0" }, r.Journal);

        // Starting on an inactive object gives an empty handle, and the code before the first wait
        // does not run either, so the journal stays as it was.
        RoutineHandle none = r.StartRoutine(Sequence(r.Journal, Wait.NextFrame));
        Assert.True(none.IsNone);
        Assert.Equal(new[] { "step0" }, r.Journal);

        r.SceneObject.SetActive(true);
        RoutineHandle again = r.StartRoutine(Sequence(r.Journal, Wait.NextFrame, steps: 5));
        host.Runtime.Destroy(r.SceneObject);
        // No frame is stepped in between: destroying the object ends its routines at once.
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndEnds()
    {
        var (host, r) = Make();
        r.StartRoutine(Throwing());
        // The exception is raised in the first of these frames and must not escape from Step; the
        // next two run on without the routine.
        host.Step(3);
        Assert.True(host.Runtime.Log.Contains(Diagnostics.LogLevel.Error, "threw in routine"));
        Assert.Equal(0, host.Runtime.Routines.RunningCount);

        static IEnumerator<Wait> Throwing()
        {
            // Waiting first moves the throw into a host frame, away from the StartRoutine call.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken");
        }
    }
}

/*
 * Exercises ReusableRoutine, a routine driven by a step method that receives its index and returns
 * whether to go on. Stepper journals each step, so the tests can compare the exact order of steps
 * after Restart, Stop, deactivation and a given number of host frames. Restart takes step 0 before
 * it returns; later steps need host.Step.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Routines;

namespace Spinbrawl.Engine.Tests.Routines;

public class ReusableRoutineTests
{
    /// <summary>A three-step run: step 0 and 1 wait <see cref="Wait"/>, step 2 ends it; every step is journaled.</summary>
    private sealed class Stepper : Component
    {
        public List<string> Journal { get; } = new();

        public Wait Wait { get; set; } = Wait.NextFrame;

        /// <summary>
        /// Created on first use and then kept, so every access within a test restarts or stops the
        /// same routine.
        /// </summary>
        public ReusableRoutine Routine => field ??= new ReusableRoutine(this, Step);

        private bool Step(int index, out Wait wait)
        {
            Journal.Add($"step{index}");
            wait = Wait;
            return index < 2;
        }
    }

    private static (HeadlessHost Host, Stepper Stepper) Make()
    {
        var host = new HeadlessHost();
        Stepper stepper = host.Runtime.CreateObject("Stepper").AddComponent<Stepper>();
        host.Step();
        return (host, stepper);
    }

    [Fact]
    public void ARunTakesItsFirstStepAtOnceAndOneMoreEachFrameUntilAStepEndsIt()
    {
        var (host, s) = Make();
        RoutineHandle run = s.Routine.Restart();
        Assert.Equal(["step0"], s.Journal);
        Assert.True(run.IsRunning);

        // Two frames are enough for step1 and step2; the third shows that nothing follows the end.
        host.Step(3);

        Assert.Equal(["step0", "step1", "step2"], s.Journal);
        Assert.False(s.Routine.IsRunning);
    }

    [Fact]
    public void ARestartEndsTheRunInProgressAndBeginsAgainAtStepZero()
    {
        var (host, s) = Make();
        RoutineHandle first = s.Routine.Restart();
        host.Step();
        RoutineHandle second = s.Routine.Restart();

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        host.Step(3);
        Assert.Equal(["step0", "step1", "step0", "step1", "step2"], s.Journal);
    }

    [Fact]
    public void ScaledWaitsHoldTheNextStepAndStopEndsTheRun()
    {
        var (host, s) = Make();
        s.Wait = Wait.ForSeconds(0.5f);
        s.Routine.Restart();
        // At 1/60 s a frame, 29 frames are about 0.483 s, short of the 0.5 s wait. Two more pass
        // it with a frame to spare for rounding, yet stay far from the second wait's end.
        host.Step(29);
        Assert.Equal(["step0"], s.Journal);
        host.Step(2);
        Assert.Equal(["step0", "step1"], s.Journal);

        s.Routine.Stop();
        // A full second would have let step2 through had the run survived.
        host.Step(60);
        Assert.Equal(["step0", "step1"], s.Journal);
        Assert.False(s.Routine.IsRunning);
    }

    [Fact]
    public void DeactivatingTheObjectEndsTheRunSilentlyAndARestartWhileInactiveRunsNothing()
    {
        var (host, s) = Make();
        s.Routine.Restart();
        s.SceneObject.SetActive(false);
        Assert.False(s.Routine.IsRunning);
        // An inactive object yields an empty handle, and not even step 0 is taken.
        Assert.True(s.Routine.Restart().IsNone);
        host.Step(3);
        Assert.Equal(["step0"], s.Journal);

        s.SceneObject.SetActive(true);
        s.Routine.Restart();
        host.Step(3);
        Assert.Equal(["step0", "step0", "step1", "step2"], s.Journal);
    }

    [Fact]
    public void AnotherRoutineCanWaitForARunToEnd()
    {
        var (host, s) = Make();
        var after = new List<string>();
        // The argument is evaluated first, so step0 has run before the waiter starts. Frame one
        // takes step1; frame two takes step2, which ends the run, and the waiter resumes in that
        // same frame.
        s.StartRoutine(WaitFor(s.Routine.Restart(), after));
        host.Step();
        Assert.Empty(after);
        host.Step();
        Assert.Equal(["after"], after);

        static IEnumerator<Wait> WaitFor(RoutineHandle run, List<string> journal)
        {
            yield return Wait.ForRoutine(run);
            journal.Add("after");
        }
    }
}

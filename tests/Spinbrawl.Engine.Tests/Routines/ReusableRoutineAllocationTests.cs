/*
 * Measures that restarting a ReusableRoutine allocates nothing once it has run for a while. Twenty
 * Blinker components restart their routine from Update, and the test compares the thread's
 * allocated bytes before and after 300 frames.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Routines;

namespace Spinbrawl.Engine.Tests.Routines;

[Collection(AllocationCollection.Name)]
public class ReusableRoutineAllocationTests
{
    /// <summary>Restarts its blink every ten frames, as a character hit again and again restarts its grace period.</summary>
    private sealed class Blinker : Component
    {
        private ReusableRoutine? _blink;
        private int _frames;

        public int Toggles { get; private set; }

        protected internal override void Update()
        {
            // Restarts on frames 0, 10, 20 and so on; the routine object is created on the first
            // of these and kept.
            if (_frames++ % 10 == 0)
            {
                (_blink ??= new ReusableRoutine(this, Blink)).Restart();
            }
        }

        private bool Blink(int index, out Wait wait)
        {
            Toggles++;
            wait = Wait.ForSeconds(0.05f);
            return index < 3;
        }
    }

    [Fact]
    public void RestartingARoutineOverAndOverAllocatesNothingOnceWarm()
    {
        var host = new HeadlessHost();
        Blinker[] blinkers = new Blinker[20];
        for (int i = 0; i < blinkers.Length; i++)
        {
            blinkers[i] = host.Runtime.CreateObject($"Blinker {i}").AddComponent<Blinker>();
        }

        // Sixty frames give six restarts per blinker, so first-time allocations fall before the
        // measurement.
        host.Step(60);
        int toggles = blinkers[0].Toggles;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Guards against a hollow pass: zero bytes would mean little if the blinks had not run.
        Assert.True(blinkers[0].Toggles > toggles + 60, $"{blinkers[0].Toggles - toggles} steps while measuring");
    }
}

using System.Runtime.InteropServices;

namespace Spinbrawl.Bench;

/// <summary>
/// CPU time used by the whole process (every thread, the GL driver's included), read from the
/// system's process clock: precise to the nanosecond and free of allocations, so it can be read
/// every frame.
/// </summary>
public static class ProcessClock
{
    private const int ProcessCpuTimeId = 2; // CLOCK_PROCESS_CPUTIME_ID

    /// <summary>Seconds of CPU the process has used, or NaN where the clock cannot be read.</summary>
    public static double CpuSeconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return double.NaN;
        }

        return ClockGetTime(ProcessCpuTimeId, out TimeSpec t) == 0 ? t.Seconds + (t.Nanoseconds * 1e-9) : double.NaN;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

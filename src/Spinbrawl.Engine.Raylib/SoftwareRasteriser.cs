using System.Runtime.InteropServices;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Settings for Mesa's software rasteriser (llvmpipe), which draws the window where there is no GPU
/// (virtual screens, CI). By default it starts a thread per core; on a 15-core machine those threads cost
/// more in handing work to each other than they save: the six-character match took 1.2 cores at 60 fps
/// with the default and 0.7 with two threads, each frame's rasterising still well inside its 16.7 ms.
/// A GPU driver ignores these variables. They are read once, when the GL driver loads (the window's
/// opening), from the process's native environment, so they are put there, not only in .NET's copy.
/// </summary>
internal static class SoftwareRasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>The rasteriser's threads unless the user chose a number.</summary>
    public const int Threads = 2;

    /// <summary>Before the window opens: two rasteriser threads, unless <see cref="ThreadsVariable"/> is already set.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ThreadsVariable)))
        {
            return;
        }

        string value = Threads.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable(ThreadsVariable, value);
        _ = setenv(ThreadsVariable, value, 0);
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}

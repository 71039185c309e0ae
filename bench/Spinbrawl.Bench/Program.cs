using System.Diagnostics;
using System.Globalization;
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>
/// Runs scenes headless and prints, per scene, simulated frames per second and managed bytes
/// allocated per frame in the steady state (after a warm-up), each the median of several runs.
/// Usage: Spinbrawl.Bench [scene ...] [--frames N] [--runs R]; no scene means all of them.
/// "roundtrips" instead prints the live heap after each of ten menu → match → menu trips.
/// The scene "window" runs alone, in the real window (see <see cref="WindowBench"/>).
/// </summary>
public static class Program
{
    private const int WarmUpFrames = 120;

    public static int Main(string[] args)
    {
        if (SoakCommand.TryRun(args, out int soakExit))
        {
            return soakExit;
        }

        if (args.Contains(WindowBench.SceneName))
        {
            return WindowBench.Run(new GameScenes(new ContentLibrary()), args);
        }

        int frames = 3000, runs = 5;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out int f) && f > 0)
            {
                frames = f;
            }
            else if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], out int r) && r > 0)
            {
                runs = r;
            }
            else
            {
                names.Add(args[i]);
            }
        }

        var content = new GameScenes(new ContentLibrary());
        if (names.Remove(MenuRoundTrips.Name))
        {
            MenuRoundTrips.Run(content, trips: 10);
            if (names.Count == 0)
            {
                return 0;
            }
        }

        var paint = Stopwatch.StartNew();
        _ = content.ArenaArt;
        Console.WriteLine($"arena art painted in {paint.ElapsedMilliseconds} ms");

        IReadOnlyList<BenchScene> scenes = BenchScenes.Create(content);
        var chosen = new List<BenchScene>();
        foreach (BenchScene s in scenes)
        {
            if (names.Count == 0 || names.Contains(s.Name))
            {
                chosen.Add(s);
            }
        }

        foreach (string n in names)
        {
            if (!chosen.Exists(s => s.Name == n))
            {
                Console.Error.WriteLine($"Unknown scene '{n}'. Scenes: {string.Join(", ", scenes.Select(s => s.Name))}");
                return 2;
            }
        }

        Console.WriteLine($"{frames} frames of 1/60 s after {WarmUpFrames} warm-up frames, median of {runs} runs");
        Console.WriteLine($"{"scene",-10} {"frames/s",12} {"bytes/frame",12}  description");
        foreach (BenchScene scene in chosen)
        {
            var fps = new double[runs];
            var bytes = new double[runs];
            WarmUpCode(scene, frames);
            for (int r = 0; r < runs; r++)
            {
                (fps[r], bytes[r]) = Measure(scene, frames);
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene.Name,-10} {Median(fps),12:F0} {Median(bytes),12:F1}  {scene.Description}"));
        }

        return 0;
    }

    /// <summary>
    /// Throwaway runs for half a second at least, so that the runtime has compiled the scene's
    /// code fully before anything is measured (a fast scene's runs would otherwise all fall before it does).
    /// </summary>
    private static void WarmUpCode(BenchScene scene, int frames)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            Measure(scene, frames);
        }
        while (clock.Elapsed.TotalSeconds < 0.5);
    }

    private static (double FramesPerSecond, double BytesPerFrame) Measure(BenchScene scene, int frames)
    {
        var host = new HeadlessHost();
        scene.Load(host);
        host.Step(WarmUpFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames / clock.Elapsed.TotalSeconds, (double)allocated / frames);
    }

    private static double Median(double[] values)
    {
        double[] sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }
}

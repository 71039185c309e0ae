using System.Diagnostics;
using System.Globalization;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Bench;

/// <summary>
/// The six-character match and then the main menu at rest in the real window, frame by frame: how long the game's update, the
/// render-list build, the draw submission and the end of the frame (batch flush, swap, input and the
/// wait for the target frame rate) take, the whole frame, and the CPU the process uses per frame (every
/// thread: the software renderer's too). Each row is the median and the 99th percentile over the measured
/// frames. Game time advances 1/60 s a frame whatever the frame rate, so every run plays the same match.
/// Usage: Spinbrawl.Bench window [--scene match|menu|both] [--frames N] [--warmup N] [--fps F (0 = uncapped)] [--size WxH]
/// [--screenshot path.png] [--shake] [--direct] (--direct draws every static layer every frame instead of from the kept
/// picture, --copies draws outlined text as its copies every frame instead of from its image; --shake starts a
/// camera shake ten frames before the match's screenshot).
/// With both scenes a screenshot of each is saved, the menu's with "-menu" before the extension.
/// </summary>
public static class WindowBench
{
    public const string SceneName = "window";

    private const float Frame = 1f / 60f;

    public static int Run(GameScenes content, IReadOnlyList<string> args)
    {
        int frames = 1200, warmUp = 120, fps = 60, width = 1280, height = 720;
        string? screenshot = null;
        string scenes = "both";
        bool direct = false;
        bool shake = false;
        bool copies = false;
        for (int i = 0; i < args.Count; i++)
        {
            string next = i + 1 < args.Count ? args[i + 1] : string.Empty;
            switch (args[i])
            {
                case "--frames" when int.TryParse(next, out int f) && f > 0: frames = f; i++; break;
                case "--warmup" when int.TryParse(next, out int w) && w >= 0: warmUp = w; i++; break;
                case "--fps" when int.TryParse(next, out int r) && r >= 0: fps = r; i++; break;
                case "--size" when TryParseSize(next, out width, out height): i++; break;
                case "--screenshot" when next.Length > 0: screenshot = next; i++; break;
                case "--scene" when next is "match" or "menu" or "both": scenes = next; i++; break;
                case "--direct": direct = true; break;
                case "--shake": shake = true; break;
                case "--copies": copies = true; break;
                case SceneName: break;
                default:
                    Console.Error.WriteLine($"Unknown window bench argument '{args[i]}'.");
                    return 2;
            }
        }

        using RaylibWindow window = RaylibWindow.Open(width, height, "Spinbrawl bench");
        window.Renderer.KeepStaticLayers = !direct;
        window.Renderer.KeepOutlinedText = !copies;
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Backends = window.CreateBackends(new Engine.Platform.SilentAudioOutput()),
        });
        content.Register(runtime);
        runtime.Time.TargetFrameRate = fps;
        if (scenes is "match" or "both")
        {
            MatchBenchScene.StartFight(runtime);
            Measure(runtime, window, "the six-character match", frames, warmUp, fps, screenshot, shake);
        }

        if (scenes is "menu" or "both")
        {
            runtime.Scenes.LoadImmediately(GameScenes.MainMenu);
            string? shot = screenshot is null || scenes == "menu" ? screenshot
                : Path.ChangeExtension(screenshot, null) + "-menu" + Path.GetExtension(screenshot);
            // The menu's entrance has played out long before the warm-up ends: what is measured is the menu at rest.
            Measure(runtime, window, "the main menu at rest", frames, Math.Max(warmUp, 180), fps, shot, shake: false);
        }

        return 0;
    }

    private static void Measure(GameRuntime runtime, RaylibWindow window, string what, int frames, int warmUp, int fps, string? screenshot, bool shake)
    {
        for (int i = 0; i < warmUp; i++)
        {
            runtime.RunFrame(Frame);
        }

        var samples = new Samples(frames);
        FrameTimings timings = runtime.Timings;
        RaylibRenderBackend renderer = window.Renderer;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int uploadsBefore = renderer.Uploads;
        int reusesBefore = renderer.StaticLayers.Reuses, redrawsBefore = renderer.StaticLayers.Redraws;
        int textImagesBefore = renderer.OutlinedTextImagesMade;
        double cpuStart = ProcessClock.CpuSeconds(), cpu = cpuStart;
        long start = Stopwatch.GetTimestamp(), frameStart = start;
        for (int i = 0; i < frames; i++)
        {
            if (screenshot is not null && i == frames - 1)
            {
                renderer.RequestScreenshot(screenshot);
            }

            if (shake && i == frames - 11 && runtime.Rendering.MainCamera is { } camera)
            {
                runtime.Objects.FindFirst<GameFramework.Components.Effects.ShakeSystem>()?.Shake(camera.Transform, 1f, 0.4f);
            }

            runtime.RunFrame(Frame);
            long now = Stopwatch.GetTimestamp();
            double cpuNow = ProcessClock.CpuSeconds();
            samples.Add(
                timings.UpdateSeconds,
                timings.RenderListSeconds,
                renderer.LastSubmitSeconds,
                renderer.LastEndFrameSeconds,
                window.Pacer.LastWaitSeconds,
                Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds,
                cpuNow - cpu);
            frameStart = now;
            cpu = cpuNow;
        }

        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Print(samples, what, frames, fps, window, wall, cpu - cpuStart, (double)allocated / frames, renderer.Uploads - uploadsBefore);
        Console.WriteLine($"static layers: kept picture drawn in {renderer.StaticLayers.Reuses - reusesBefore} frames, made {renderer.StaticLayers.Redraws - redrawsBefore} times; {renderer.OutlinedTextImagesMade - textImagesBefore} outlined text images made");
        Console.WriteLine($"software rasteriser threads (LP_NUM_THREADS, where Mesa draws): {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}");
        if (screenshot is not null)
        {
            Console.WriteLine($"screenshot: {renderer.LastScreenshot ?? $"(failed: {renderer.ScreenshotFailure})"}");
        }
    }

    private static void Print(Samples s, string what, int frames, int fps, RaylibWindow window, double wall, double cpu, double bytesPerFrame, int uploads)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"window {window.Renderer.Width}x{window.Renderer.Height}, target {(fps == 0 ? "uncapped" : $"{fps} fps")}, {frames} frames of {what}"));
        Console.WriteLine($"{"per frame, ms",-34} {"median",8} {"p99",8} {"mean",8}");
        Row("game update", s.Update);
        Row("render-list build", s.RenderList);
        Row("draw submission", s.Submit);
        Row("frame work (the three above)", s.Work);
        Row("end of frame (flush, swap, wait)", s.EndFrame);
        Row("  of which flush and swap", s.Swap);
        Row("  of which asleep", s.Wait);
        Row("whole frame", s.Whole);
        Row("process CPU", s.Cpu);
        Console.WriteLine(string.Create(inv, $"{frames / wall:F1} frames/s, process CPU {cpu / wall:F2} cores, {bytesPerFrame:F1} managed bytes/frame, {uploads} texture uploads"));
    }

    private static void Row(string name, double[] seconds)
    {
        // Sorts a copy, leaving the samples in frame order.
        double[] sorted = (double[])seconds.Clone();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        // With 1200 samples the median is sorted[600], the upper of the two middle values, and p99
        // is sorted[1187], as 1200 * 0.99 = 1188. A single sample gives index 0 for both.
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-34} {median * 1000,8:F3} {p99 * 1000,8:F3} {seconds.Average() * 1000,8:F3}"));
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both must be assigned before the && chain, which can stop before either parse runs.
        // "1280x720" passes; "1280X720" does not split and fails.
        width = height = 0;
        string[] parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height) && width > 0 && height > 0;
    }

    /// <summary>One array per measure, filled frame by frame without allocating.</summary>
    private sealed class Samples(int frames)
    {
        /// <summary>
        /// Index of the next free slot; one Add more than the frames given to the constructor would
        /// run past the arrays.
        /// </summary>
        private int _count;

        public double[] Update { get; } = new double[frames];

        public double[] RenderList { get; } = new double[frames];

        public double[] Submit { get; } = new double[frames];

        public double[] Work { get; } = new double[frames];

        public double[] EndFrame { get; } = new double[frames];

        public double[] Swap { get; } = new double[frames];

        public double[] Wait { get; } = new double[frames];

        public double[] Whole { get; } = new double[frames];

        public double[] Cpu { get; } = new double[frames];

        /// <summary>
        /// Stores two sums beside the raw values: update 2, list 1 and submit 3 ms give Work 6,
        /// while swap 4 and wait 6 give EndFrame 10.
        /// </summary>
        public void Add(double update, double renderList, double submit, double swap, double wait, double whole, double cpu)
        {
            int i = _count++;
            Update[i] = update;
            RenderList[i] = renderList;
            Submit[i] = submit;
            Work[i] = update + renderList + submit;
            EndFrame[i] = swap + wait;
            Swap[i] = swap;
            Wait[i] = wait;
            Whole[i] = whole;
            Cpu[i] = cpu;
        }
    }
}

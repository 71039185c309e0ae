using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Spinbrawl.Content;
using Spinbrawl.Soak;

namespace Spinbrawl.Bench;

/// <summary>
/// <c>soak --matches N [--from SEED] [--workers W] [--fast] [--trace] [--signatures PATH]</c>: plays N seeded
/// whole matches (seeds SEED, SEED+1, ...) and prints the soak report; exits 1 when any match had a fault. With
/// <c>--fast</c> every fight is held at the control panel's top speed (5x) until the match ends, then
/// slowed back to 1x. With <c>--signatures</c> each match's signature (everything that happened in it, summed
/// up) is also written to PATH, a line "seed signature" per match in seed order, so two builds' plays can be
/// compared. The game's
/// statics belong to the process, so matches run one after another inside each of W worker
/// processes (this program again, with <c>soak-worker</c>), which take seeds from standard input and
/// answer each with a result line. With <c>--trace</c> the matches run here, one after another, and
/// every state change is printed: <c>--from SEED --matches 1 --trace</c> replays one match.
/// </summary>
public static class SoakCommand
{
    private const string Verb = "soak";
    private const string WorkerVerb = "soak-worker";
    private const string ResultPrefix = "@result ";
    private const string FastOption = "--fast";
    private const string Usage = "Usage: soak --matches N [--from SEED] [--workers W] [--fast] [--trace] [--signatures PATH]";

    /// <summary>
    /// Runs the soak, a worker or the <see cref="FalloutCommand"/> when the first argument names one;
    /// false for any other command line.
    /// </summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        switch (args.Length == 0 ? string.Empty : args[0])
        {
            case Verb:
                exitCode = Soak(args);
                return true;
            case WorkerVerb:
                exitCode = Work(args.Contains(FastOption));
                return true;
            case FalloutCommand.Verb:
                exitCode = FalloutCommand.Run();
                return true;
            default:
                return false;
        }
    }

    private static int Soak(string[] args)
    {
        int matches = 100, from = 1, workers = 3;
        bool trace = false, fast = false;
        string? signatures = null;
        for (int i = 1; i < args.Length; i++)
        {
            bool ok = args[i] switch
            {
                "--matches" => ++i < args.Length && int.TryParse(args[i], CultureInfo.InvariantCulture, out matches) && matches > 0,
                "--from" => ++i < args.Length && int.TryParse(args[i], CultureInfo.InvariantCulture, out from),
                "--workers" => ++i < args.Length && int.TryParse(args[i], CultureInfo.InvariantCulture, out workers) && workers > 0,
                "--trace" => trace = true,
                FastOption => fast = true,
                "--signatures" => ++i < args.Length && (signatures = args[i]).Length > 0,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        int[] seeds = Enumerable.Range(0, matches).Select(i => from + i).ToArray();
        var clock = Stopwatch.StartNew();
        SoakReport report = trace ? PlayHere(seeds, fast) : PlayInWorkers(seeds, Math.Min(workers, matches), fast);
        string held = fast ? string.Create(CultureInfo.InvariantCulture, $", fights held at {SoakMatch.HeldSpeed:0}x") : string.Empty;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak of seeds {from} to {from + matches - 1}{held}, {(trace ? 1 : Math.Min(workers, matches))} worker(s), {clock.Elapsed:h\\:mm\\:ss} in all"));
        report.Write(Console.Out);
        if (signatures is not null)
        {
            File.WriteAllLines(signatures, report.Results.OrderBy(r => r.Seed).Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Seed} {r.Signature}")));
        }

        return report.IsClean ? 0 : 1;
    }

    private static SoakReport PlayHere(int[] seeds, bool fast)
    {
        var content = new GameScenes(new ContentLibrary());
        var report = new SoakReport();
        foreach (int seed in seeds)
        {
            report.Add(SoakMatch.Play(content, seed, Console.Out, fast));
        }

        return report;
    }

    private static SoakReport PlayInWorkers(int[] seeds, int workers, bool fast)
    {
        var report = new SoakReport();
        var queue = new Queue<int>(seeds);
        var gate = new object();
        var clock = Stopwatch.StartNew();
        var threads = new List<Thread>();
        for (int w = 0; w < workers; w++)
        {
            var thread = new Thread(() => Feed(queue, report, gate, seeds.Length, clock, fast)) { IsBackground = true };
            thread.Start();
            threads.Add(thread);
        }

        foreach (Thread thread in threads)
        {
            thread.Join();
        }

        return report;
    }

    /// <summary>One worker process, fed a seed at a time until the queue is empty; a worker that dies is replaced.</summary>
    private static void Feed(Queue<int> queue, SoakReport report, object gate, int total, Stopwatch clock, bool fast)
    {
        Process? worker = null;
        try
        {
            while (true)
            {
                int seed;
                lock (gate)
                {
                    if (!queue.TryDequeue(out seed))
                    {
                        return;
                    }
                }

                worker ??= StartWorker(fast);
                worker.StandardInput.WriteLine(seed.ToString(CultureInfo.InvariantCulture));
                worker.StandardInput.Flush();
                SoakResult? result = ReadResult(worker);
                if (result is null)
                {
                    worker.Dispose();
                    worker = null;
                    result = Died(seed);
                }

                lock (gate)
                {
                    report.Add(result);
                    int done = report.Results.Count;
                    if (done % 50 == 0 || done == total)
                    {
                        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {done}/{total} played, {report.Faulty.Count()} faulty, {clock.Elapsed:h\\:mm\\:ss}"));
                    }
                }
            }
        }
        finally
        {
            if (worker is not null)
            {
                worker.StandardInput.Close();
                worker.WaitForExit();
                worker.Dispose();
            }
        }
    }

    private static Process StartWorker(bool fast)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        start.ArgumentList.Add(WorkerVerb);
        if (fast)
        {
            start.ArgumentList.Add(FastOption);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("Could not start a soak worker.");
    }

    private static SoakResult? ReadResult(Process worker)
    {
        while (worker.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ResultPrefix, StringComparison.Ordinal))
            {
                return SoakResult.FromLine(line[ResultPrefix.Length..]);
            }
        }

        return null;
    }

    private static SoakResult Died(int seed) => new(
        seed, Ended: false, Hung: false, Exceptions: 1,
        new Dictionary<string, int> { ["the worker process died during this match"] = 1 },
        new Dictionary<string, int>(), Array.Empty<string>(), LostVictory: null, PoseSeconds: null, GameSeconds: 0, WallSeconds: 0, Signature: string.Empty);

    /// <summary>A worker: plays each seed read from standard input (held fast with <c>--fast</c>) and answers with its result line.</summary>
    private static int Work(bool fast)
    {
        var content = new GameScenes(new ContentLibrary());
        while (Console.ReadLine() is { } line)
        {
            int seed = int.Parse(line, CultureInfo.InvariantCulture);
            SoakResult result = SoakMatch.Play(content, seed, heldFast: fast);
            Console.WriteLine(ResultPrefix + result.ToLine());
            Console.Out.Flush();
        }

        return 0;
    }
}

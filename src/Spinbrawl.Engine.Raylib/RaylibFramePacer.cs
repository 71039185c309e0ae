using System.Diagnostics;
using Spinbrawl.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Holds the window to the target frame rate by sleeping, never spinning. Frames are due on a fixed
/// schedule, one period after the last was due, so a sleep that wakes a little late shortens the next
/// wait and the rate holds on average. A frame that ends after it was due does not wait, and the schedule
/// starts afresh from it (no burst of hurried frames to catch up). Raylib reads input inside EndDrawing,
/// before this wait: after sleeping the pacer reads it again (keeping the keys Raylib queued in the first
/// reading), so what the next frame sees is as fresh as when Raylib waited itself.
/// </summary>
public sealed class RaylibFramePacer : IFramePacer
{
    private readonly RaylibInputBackend _input;
    private long _due;
    private long _lastEnd = Stopwatch.GetTimestamp();

    internal RaylibFramePacer(RaylibInputBackend input)
    {
        _input = input;
    }

    /// <summary>
    /// Seconds the last frame took, end to end: exactly one period when it kept to the schedule (so motion
    /// is even), the time it really took when it ran late or uncapped.
    /// </summary>
    public float FrameTime { get; private set; } = 1f / 60f;

    /// <summary>Seconds the last frame slept.</summary>
    public double LastWaitSeconds { get; private set; }

    public void EndFrame(int targetFrameRate)
    {
        long now = Stopwatch.GetTimestamp();
        LastWaitSeconds = 0;
        long period = targetFrameRate > 0 ? Stopwatch.Frequency / targetFrameRate : 0;
        long due = _due + period;
        if (period == 0 || now > due || due - now > period)
        {
            // Uncapped, late, or the schedule is new (or the rate changed): this frame took what it took.
            FrameTime = (float)Stopwatch.GetElapsedTime(_lastEnd, now).TotalSeconds;
            _due = now;
            _lastEnd = now;
            return;
        }

        int sleep = (int)Math.Round((due - now) * 1000.0 / Stopwatch.Frequency);
        if (sleep > 0)
        {
            _input.KeepQueuedKeys();
            Thread.Sleep(sleep);
            RL.PollInputEvents();
        }

        _due = due;
        FrameTime = (float)period / Stopwatch.Frequency;
        _lastEnd = Stopwatch.GetTimestamp();
        LastWaitSeconds = Stopwatch.GetElapsedTime(now, _lastEnd).TotalSeconds;
    }
}

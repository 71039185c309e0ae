using System.Diagnostics;
using Spinbrawl.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Holds the window to the target frame rate by sleeping, never spinning. Frames are due on a fixed
/// schedule (one period after the last), so a sleep that wakes a little late is made up by the next
/// frame and the rate holds on average; a frame later than a whole period starts the schedule afresh
/// instead of rushing to catch up. Raylib reads input inside EndDrawing, before this wait: after
/// sleeping the pacer reads it again (keeping the keys Raylib queued in the first reading), so what
/// the next frame sees is as fresh as when Raylib waits itself.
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
    /// Seconds the last frame took, end to end: one period while the schedule is kept (so motion is
    /// even), the time it really took when it ran late or uncapped.
    /// </summary>
    public float FrameTime { get; private set; } = 1f / 60f;

    /// <summary>Seconds the last frame slept.</summary>
    public double LastWaitSeconds { get; private set; }

    public void EndFrame(int targetFrameRate)
    {
        long now = Stopwatch.GetTimestamp();
        LastWaitSeconds = 0;
        if (targetFrameRate <= 0)
        {
            FrameTime = (float)Stopwatch.GetElapsedTime(_lastEnd, now).TotalSeconds;
            _due = now;
            _lastEnd = now;
            return;
        }

        long period = Stopwatch.Frequency / targetFrameRate;
        _due += period;
        if (now - _due > period || _due - now > period)
        {
            // Late by more than a frame (or the rate changed): this frame took what it took.
            FrameTime = (float)Stopwatch.GetElapsedTime(_lastEnd, now).TotalSeconds;
            _due = now;
            _lastEnd = now;
            return;
        }

        FrameTime = (float)period / Stopwatch.Frequency;
        int sleep = (int)Math.Round((_due - now) * 1000.0 / Stopwatch.Frequency);
        if (sleep > 0)
        {
            _input.KeepQueuedKeys();
            Thread.Sleep(sleep);
            RL.PollInputEvents();
        }

        _lastEnd = Stopwatch.GetTimestamp();
        LastWaitSeconds = Stopwatch.GetElapsedTime(now, _lastEnd).TotalSeconds;
    }
}

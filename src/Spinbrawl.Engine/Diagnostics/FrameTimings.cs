using System.Diagnostics;

namespace Spinbrawl.Engine.Diagnostics;

/// <summary>
/// How the last frame's time split inside the runtime, in seconds of wall time: the game's own work
/// (input, starts, fixed steps, updates, routines, animation, late updates, audio, a scene load), the
/// render-list build and the backend's draw call (which, in a window, includes the swap and any wait
/// for the target frame rate). Measured with the high-resolution clock; reading it allocates nothing.
/// </summary>
public sealed class FrameTimings
{
    private long _frameStart;
    private long _mark;

    /// <summary>The game's work in the last frame: everything but the render-list build and the draw call.</summary>
    public double UpdateSeconds { get; private set; }

    /// <summary>Building and sorting the last frame's render list.</summary>
    public double RenderListSeconds { get; private set; }

    /// <summary>The backend's draw call for the last frame.</summary>
    public double DrawSeconds { get; private set; }

    internal void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _mark = _frameStart;
    }

    internal void EndRenderList() => RenderListSeconds = Lap();

    internal void EndDraw() => DrawSeconds = Lap();

    internal void BeginRender() => _mark = Stopwatch.GetTimestamp();

    internal void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        UpdateSeconds = Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds - RenderListSeconds - DrawSeconds;
    }

    private double Lap()
    {
        long now = Stopwatch.GetTimestamp();
        double seconds = Stopwatch.GetElapsedTime(_mark, now).TotalSeconds;
        _mark = now;
        return seconds;
    }
}

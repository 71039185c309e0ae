namespace Spinbrawl.Engine.Timing;

/// <summary>
/// The runtime's clock. All time comes from the frame durations that the host passes in,
/// so a test that steps frames of a fixed length gets exactly repeatable time.
/// Invariants: <see cref="FixedDeltaTime"/> is never below <see cref="MinimumFixedDeltaTime"/>;
/// <see cref="TimeScale"/> is never negative; scaled time never runs ahead of real time at scale 1.
/// </summary>
public sealed class GameTime
{
    public const float MinimumFixedDeltaTime = 0.0001f;
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _timeScale = 1f;

    /// <summary>Scaled duration of the current frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled duration of the current frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real duration of the current frame, ignoring the time scale (cut to <see cref="MaximumDeltaTime"/>).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// Real duration of the current frame exactly as the host measured it: neither scaled nor cut to
    /// <see cref="MaximumDeltaTime"/>. For readings of the frame rate; everything that moves uses the cut values.
    /// </summary>
    public float UncappedDeltaTime { get; private set; }

    /// <summary>Scaled game time since the runtime started, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the runtime started, in seconds.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time of the fixed-step clock.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Number of frames begun since the runtime started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the fixed-step loop runs (FixedUpdate, physics step, contact callbacks).</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Longest frame that counts: a stall (a debugger, a dragged window) is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>At most this many fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    /// <summary>The global time scale; 0 freezes scaled time. It belongs to the runtime and survives scene loads.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The fixed step in scaled seconds, clamped to at least 0.0001 s.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) ? Math.Max(MinimumFixedDeltaTime, value) : DefaultFixedDeltaTime;
    }

    /// <summary>
    /// The frame rate a window is held to, read at the end of every frame: the window sleeps out the rest
    /// of each frame's share of a second. 0 (the default) or less: no cap, frames run back to back.
    /// Headless hosts never wait.
    /// </summary>
    public int TargetFrameRate { get; set; }

    internal float Accumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        UncappedDeltaTime = realDelta;
        realDelta = Math.Min(realDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        FrameDeltaTime = realDelta * _timeScale;
        Time += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += _fixedDeltaTime;
}

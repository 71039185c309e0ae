namespace Spinbrawl.Engine.Platform;

/// <summary>
/// Where the mixer's samples go. <see cref="IsReady"/> is false where no audio device exists; the
/// mixer then still advances every voice by the frame's duration and discards the samples.
/// </summary>
public interface IAudioOutput
{
    bool IsReady { get; }

    int SampleRate { get; }

    /// <summary>How many stereo frames the device can take now.</summary>
    int FramesWanted { get; }

    /// <summary>Interleaved stereo samples in -1..1.</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);
}

using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Audio;

/// <summary>A ready device that takes a fixed number of frames every frame and keeps what it was given.</summary>
internal sealed class CapturingAudioOutput : IAudioOutput
{
    public bool IsReady => true;

    public int SampleRate { get; init; } = 44100;

    public int FramesPerFrame { get; set; } = 735;

    public int FramesWanted => _submittedThisFrame ? 0 : FramesPerFrame;

    public List<float> Samples { get; } = new();

    private bool _submittedThisFrame;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        Samples.AddRange(interleavedStereo);
        _submittedThisFrame = true;
    }

    /// <summary>Called by the test between frames: the device has played what it had.</summary>
    public void Drain() => _submittedThisFrame = false;
}

namespace Spinbrawl.Engine.Audio;

/// <summary>
/// A sound: PCM samples in -1..1, interleaved when there are two channels, at a sample rate of its own.
/// A clip may be made lazily: its length is known at once and its samples are rendered, into one
/// array allocated then, the first time anything reads them (a long music track costs nothing until played).
/// Invariants: <see cref="FrameCount"/> &gt; 0 frames; the sample array never changes size once rendered.
/// Rendering is thread-safe: a clip may be prepared on a worker thread (<see cref="Prepare"/>) while the
/// main thread, if it needs the samples first, waits for them.
/// </summary>
public sealed class AudioClip
{
    private readonly object _renderGate = new();
    private Action<float[]>? _render;
    private volatile float[]? _samples;

    /// <summary>A clip over samples already made.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
        : this(name, channels, sampleRate, Validate(samples, channels).Length / channels)
    {
        _samples = samples;
    }

    /// <summary>A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/> writes on first use.</summary>
    public AudioClip(string name, int channels, int sampleRate, int frameCount, Action<float[]> render)
        : this(name, channels, sampleRate, frameCount)
    {
        ArgumentNullException.ThrowIfNull(render);
        _render = render;
    }

    private AudioClip(string name, int channels, int sampleRate, int frameCount)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
    }

    public string Name { get; }

    /// <summary>1 (mono, played on both sides) or 2 (interleaved left, right).</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)FrameCount / SampleRate);

    /// <summary>True once the samples exist (always for a clip made from an array).</summary>
    public bool IsRendered => _samples is not null;

    /// <summary>The samples, rendered now if the clip is lazy and has not been read before.</summary>
    public ReadOnlySpan<float> Samples => Data;

    internal float[] Data => _samples ?? RenderOnce();

    /// <summary>Renders a lazy clip's samples now (from any thread); nothing for a clip already rendered.</summary>
    public void Prepare() => _ = Data;

    private float[] RenderOnce()
    {
        lock (_renderGate)
        {
            if (_samples is null)
            {
                var samples = new float[FrameCount * Channels];
                _render!(samples);
                _render = null;
                _samples = samples;
            }

            return _samples;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static float[] Validate(float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1 || samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException("A clip needs at least one whole frame of samples.", nameof(samples));
        }

        return samples;
    }
}

namespace Spinbrawl.Content.Audio;

/// <summary>
/// One synthesised layer of a sound: an oscillator whose pitch sweeps from <see cref="From"/> to
/// <see cref="To"/> over the held time (exponentially, so a sweep sounds even), optionally stepping
/// through an arpeggio and wobbling in vibrato, shaped by an envelope and a pair of one-pole filters.
/// </summary>
internal sealed class Tone
{
    public Wave Wave { get; init; } = Wave.Square;

    /// <summary>Part of the period a square wave is high (0.5 square, 0.125 thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Seconds into the sound at which this layer begins.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the note is held; the release follows.</summary>
    public float Length { get; init; } = 0.1f;

    public float From { get; init; } = 440f;

    /// <summary>End pitch of the sweep; NaN holds <see cref="From"/>.</summary>
    public float To { get; init; } = float.NaN;

    /// <summary>Semitone steps cycled every <see cref="ArpStep"/> seconds.</summary>
    public int[]? Arpeggio { get; init; }

    public float ArpStep { get; init; } = 0.05f;

    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 6f;

    /// <summary>Amplitude wobble: 0 none, 1 full.</summary>
    public float TremoloDepth { get; init; }

    public float TremoloRate { get; init; } = 10f;

    public Envelope Envelope { get; init; } = new(0.004f, 0.15f, 0.6f, 0.05f);

    public float Volume { get; init; } = 0.5f;

    /// <summary>Low-pass cut-off in Hz (0: open); sweeps to <see cref="LowPassTo"/> when that is set.</summary>
    public float LowPass { get; init; }

    public float LowPassTo { get; init; } = float.NaN;

    /// <summary>High-pass cut-off in Hz (0: none).</summary>
    public float HighPass { get; init; }

    /// <summary>-1 left … 1 right (stereo targets only).</summary>
    public float Pan { get; init; }

    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from start to silence.</summary>
    public float End => Start + Length + Envelope.Release;
}

namespace Spinbrawl.Content.Audio;

/// <summary>A timbre for the sequencer: how one of its notes is turned into a <see cref="Tone"/>.</summary>
internal sealed class Instrument
{
    public Wave Wave { get; init; } = Wave.Square;

    public float Duty { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = new(0.005f, 0.2f, 0.6f, 0.05f);

    public float Volume { get; init; } = 0.3f;

    public float Pan { get; init; }

    public float LowPass { get; init; }

    public float HighPass { get; init; }

    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Part of each written length that the note is held (below 1 separates repeated notes).</summary>
    public float Gate { get; init; } = 0.9f;

    /// <summary>A second oscillator this many semitones off (0: none), for a fuller, chorused sound.</summary>
    public float Detune { get; init; }

    /// <summary>Share of the signal sent to the song's echo.</summary>
    public float Echo { get; init; }

    /// <summary>The tones of one note of <paramref name="midi"/> at <paramref name="start"/> seconds, written <paramref name="length"/> seconds long.</summary>
    public IEnumerable<Tone> Play(int midi, float start, float length, float velocity = 1f)
    {
        float hz = Pitch.Hz(midi);
        float held = Math.Max(0.01f, length * Gate);
        float volume = Volume * velocity * (Detune != 0f ? 0.6f : 1f);
        yield return Make(hz, start, held, volume, Pan, 1u + (uint)midi);
        if (Detune != 0f)
        {
            yield return Make(hz * ToneRenderer.Semitones(Detune), start, held, volume, -Pan, 7u + (uint)midi);
        }
    }

    private Tone Make(float hz, float start, float held, float volume, float pan, uint seed) => new()
    {
        Wave = Wave,
        Duty = Duty,
        Start = start,
        Length = held,
        From = hz,
        Envelope = Envelope,
        Volume = volume,
        Pan = pan,
        LowPass = LowPass,
        HighPass = HighPass,
        VibratoDepth = VibratoDepth,
        VibratoRate = VibratoRate,
        Seed = seed,
    };
}

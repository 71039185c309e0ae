namespace Spinbrawl.Content.Audio;

/// <summary>
/// Loudness over a note: a linear rise over <see cref="Attack"/>, an exponential fall toward
/// <see cref="Sustain"/> with time constant <see cref="Decay"/> while the note is held, then a linear
/// fade to silence over <see cref="Release"/> from wherever it stood when the note ended.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.003f, 0.12f, 0f, 0.03f);
    public static readonly Envelope Organ = new(0.005f, 0.2f, 0.8f, 0.05f);

    /// <summary>Level at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float time, float held)
    {
        if (time < held)
        {
            return Held(time);
        }

        float r = time - held;
        if (Release <= 0f || r >= Release)
        {
            return 0f;
        }

        return Held(held) * (1f - (r / Release));
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        return Decay <= 0f ? Sustain : Sustain + ((1f - Sustain) * MathF.Exp(-(time - Attack) / Decay));
    }
}

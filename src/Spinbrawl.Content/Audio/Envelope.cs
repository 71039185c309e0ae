namespace Spinbrawl.Content.Audio;

/// <summary>
/// Loudness over a note: a linear rise over <see cref="Attack"/> seconds, an exponential fall toward
/// <see cref="Sustain"/> with time constant <see cref="Decay"/> while the note is held (no fall when
/// <see cref="Decay"/> is 0), then a linear fade to silence over <see cref="Release"/> from wherever it
/// stood when the note ended. <see cref="ToneRenderer"/> runs it sample by sample.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked string: instant, falling to nothing.</summary>
    public static readonly Envelope Pluck = new(0.003f, 0.12f, 0f, 0.03f);
}

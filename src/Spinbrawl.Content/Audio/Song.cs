using Spinbrawl.Engine.Audio;

namespace Spinbrawl.Content.Audio;

/// <summary>
/// A step sequencer: a song is written bar by bar in sixteenth-note steps (16 to a bar) as melodic
/// lines, chord patterns, pads and drum patterns, then <see cref="Build"/> makes a lazy stereo clip of
/// the intro followed by the loop section. Every step lasts a whole number of samples, so the loop
/// points fall exactly on samples. The clip runs one bar past the loop end with the loop's opening
/// again, so playback that overshoots the loop end before jumping back hears the same music.
/// </summary>
internal sealed class Song
{
    public const int SampleRate = 32000;
    public const int StepsPerBar = 16;

    private readonly List<Tone> _dry = new();
    private readonly List<Tone> _wet = new();

    public Song(string name, float bpm)
    {
        Name = name;
        StepFrames = (int)Math.Round(SampleRate * 60.0 / (bpm * 4.0));
    }

    public string Name { get; }

    /// <summary>Samples per sixteenth-note step.</summary>
    public int StepFrames { get; }

    /// <summary>Echo delay in steps (three: a dotted eighth) and how much of each repeat comes back.</summary>
    public int EchoSteps { get; init; } = 3;

    public float EchoFeedback { get; init; } = 0.3f;

    public float BarSeconds => StepsPerBar * StepSeconds;

    private float StepSeconds => (float)((double)StepFrames / SampleRate);

    /// <summary>
    /// Notes one after another from <paramref name="bar"/>: "E5:2 G5:2 r:4 C4+E4+G4:8", each with its
    /// length in steps ("r" rests; a missing length repeats the last one).
    /// </summary>
    public Song Line(Instrument instrument, int bar, string notes, float velocity = 1f)
    {
        int step = bar * StepsPerBar;
        int length = 4;
        foreach (string token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split(':');
            if (parts.Length > 1)
            {
                length = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            }

            if (parts[0] != "r")
            {
                foreach (string note in parts[0].Split('+'))
                {
                    Add(instrument, Pitch.Midi(note), step, length, velocity);
                }
            }

            step += length;
        }

        return this;
    }

    /// <summary>
    /// Chord tones in a rhythm over chords "Am:16 F:8 G:8" from <paramref name="bar"/>. The pattern runs
    /// step by step, repeating: a digit is a chord tone (0 root, 1 next up, …, wrapping into higher
    /// octaves), 'O' the root an octave up, 'L' the top tone an octave down, '-' holds, '.' rests.
    /// </summary>
    public Song Pattern(Instrument instrument, int bar, string chords, string pattern, int octave, float velocity = 1f)
    {
        int step = bar * StepsPerBar;
        int p = 0;
        foreach ((Chord chord, int steps) in Chords(chords))
        {
            int noteStart = -1;
            int noteMidi = 0;
            for (int s = 0; s < steps; s++, p++)
            {
                char c = pattern[p % pattern.Length];
                if (c == '-' && noteStart >= 0)
                {
                    continue;
                }

                if (noteStart >= 0)
                {
                    Add(instrument, noteMidi, noteStart, step + s - noteStart, velocity);
                    noteStart = -1;
                }

                int? index = c switch
                {
                    >= '0' and <= '9' => c - '0',
                    'O' => chord.Intervals.Length,
                    'L' => -1,
                    _ => null,
                };
                if (index is { } i)
                {
                    noteStart = step + s;
                    noteMidi = chord.Tone(i, octave);
                }
            }

            if (noteStart >= 0)
            {
                Add(instrument, noteMidi, noteStart, step + steps - noteStart, velocity);
            }

            step += steps;
        }

        return this;
    }

    /// <summary>Every tone of each chord held for the chord's length, root in <paramref name="octave"/>.</summary>
    public Song Pad(Instrument instrument, int bar, string chords, int octave, float velocity = 1f)
    {
        int step = bar * StepsPerBar;
        foreach ((Chord chord, int steps) in Chords(chords))
        {
            for (int i = 0; i < chord.Intervals.Length; i++)
            {
                Add(instrument, chord.Tone(i, octave), step, steps, velocity);
            }

            step += steps;
        }

        return this;
    }

    /// <summary>Drum hits from <paramref name="bar"/>, one character a step (k s h o t T c x r; '.' rests), repeated over <paramref name="bars"/> bars.</summary>
    public Song Beat(int bar, string pattern, int bars = 1, float volume = 1f)
    {
        int first = bar * StepsPerBar;
        int steps = Math.Max(bars * StepsPerBar, pattern.Length);
        for (int s = 0; s < steps; s++)
        {
            if (DrumKit.FromSymbol(pattern[s % pattern.Length]) is { } drum)
            {
                _dry.AddRange(DrumKit.Hit(drum, (first + s) * StepSeconds, volume, (uint)(first + s + 1)));
            }
        }

        return this;
    }

    /// <summary>Free-standing tones (a sweep of wind, a riser), placed in seconds.</summary>
    public Song Tones(params Tone[] tones)
    {
        _dry.AddRange(tones);
        return this;
    }

    /// <summary>The clip: <paramref name="introBars"/> bars of intro, then <paramref name="loopBars"/> bars that loop.</summary>
    public SongClip Build(int introBars, int loopBars)
    {
        int barFrames = StepsPerBar * StepFrames;
        int loopStart = introBars * barFrames;
        int loopEnd = (introBars + loopBars) * barFrames;
        int frames = loopEnd + barFrames;
        var clip = new AudioClip(Name, 2, SampleRate, frames, samples => Render(samples, loopStart, loopEnd));
        return new SongClip(clip, Seconds(loopStart), Seconds(loopEnd));
    }

    private static float Seconds(int frames) => (float)((double)frames / SampleRate);

    private static IEnumerable<(Chord Chord, int Steps)> Chords(string chords)
    {
        foreach (string token in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split(':');
            yield return (Chord.Parse(parts[0]), parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : StepsPerBar);
        }
    }

    private void Add(Instrument instrument, int midi, int step, int steps, float velocity)
    {
        List<Tone> target = instrument.Echo > 0f ? _wet : _dry;
        target.AddRange(instrument.Play(midi, step * StepSeconds, steps * StepSeconds, velocity));
    }

    /// <summary>Renders into the clip's own array: the echoed voices first, echoed in place, then the dry ones on top.</summary>
    private void Render(float[] samples, int loopStart, int loopEnd)
    {
        RenderAll(_wet, samples, loopStart, loopEnd);

        // Ping-pong echo: each side hears the other side's signal one delay earlier. Inside the loop the
        // delay wraps around, so the loop's opening carries the echoes of its end.
        int delay = EchoSteps * StepFrames;
        int frames = samples.Length / 2;
        for (int f = delay; f < frames; f++)
        {
            int source = f - delay;
            if (f >= loopStart && f < loopEnd && source < loopStart && loopEnd - loopStart > delay)
            {
                source += loopEnd - loopStart;
            }

            int from = 2 * source;
            samples[2 * f] += samples[from + 1] * EchoFeedback;
            samples[(2 * f) + 1] += samples[from] * EchoFeedback;
        }

        RenderAll(_dry, samples, loopStart, loopEnd);
        ToneRenderer.Normalize(samples, 0.8f, 0.2f);
    }

    /// <summary>
    /// Renders every tone so that the tail after the loop end sounds exactly like the loop's opening:
    /// tones near the loop start are rendered again after the loop end, tones ringing past the loop end
    /// also ring after the loop start, and intro tones ringing into the loop also ring into the tail.
    /// </summary>
    private static void RenderAll(List<Tone> tones, float[] buffer, int loopStart, int loopEnd)
    {
        float loopStartSeconds = Seconds(loopStart);
        float loopEndSeconds = Seconds(loopEnd);
        float tailEnd = Seconds(loopStart + ((buffer.Length / 2) - loopEnd));
        int loopFrames = loopEnd - loopStart;
        foreach (Tone t in tones)
        {
            ToneRenderer.Render(t, buffer, 2, SampleRate);
            if (t.Start >= loopStartSeconds && t.Start < tailEnd)
            {
                ToneRenderer.Render(t, buffer, 2, SampleRate, loopFrames);
            }

            if (t.Start >= loopStartSeconds && t.Start < loopEndSeconds && t.End > loopEndSeconds)
            {
                ToneRenderer.Render(t, buffer, 2, SampleRate, -loopFrames, 1f, loopStart);
            }

            if (t.Start < loopStartSeconds && t.End > loopStartSeconds)
            {
                ToneRenderer.Render(t, buffer, 2, SampleRate, loopFrames, 1f, loopEnd);
            }
        }
    }
}

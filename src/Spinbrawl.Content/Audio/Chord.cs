namespace Spinbrawl.Content.Audio;

/// <summary>
/// A chord symbol ("Am", "F", "Bb", "C7", "Fmaj7", "Em7", "Bdim", "Dsus4") as a root and the
/// semitone offsets of its tones, lowest first.
/// </summary>
internal readonly record struct Chord(int RootPitchClass, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        ArgumentException.ThrowIfNullOrEmpty(symbol);
        int i = 1;
        while (i < symbol.Length && (symbol[i] == '#' || symbol[i] == 'b'))
        {
            i++;
        }

        int root = Pitch.Midi(symbol[..i] + "0") % 12;
        int[] intervals = symbol[i..] switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "m7" => new[] { 0, 3, 7, 10 },
            "dim" => new[] { 0, 3, 6 },
            "sus4" => new[] { 0, 5, 7 },
            "sus2" => new[] { 0, 2, 7 },
            var q => throw new FormatException($"Unknown chord quality '{q}' in '{symbol}'."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The MIDI note of chord tone <paramref name="index"/> (0 root, then upward, wrapping into higher octaves) with the root in <paramref name="octave"/>.</summary>
    public int Tone(int index, int octave)
    {
        int n = Intervals.Length;
        int octaves = index >= 0 ? index / n : ((index + 1) / n) - 1;
        int degree = index - (octaves * n);
        return ((octave + 1) * 12) + RootPitchClass + Intervals[degree] + (12 * octaves);
    }
}

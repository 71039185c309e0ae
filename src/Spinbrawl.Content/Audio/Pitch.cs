namespace Spinbrawl.Content.Audio;

/// <summary>Note names to frequencies, equal temperament with A4 = 440 Hz ("C5", "F#3", "Bb4").</summary>
internal static class Pitch
{
    private static readonly int[] Letters = { 9, 11, 0, 2, 4, 5, 7 };

    /// <summary>The MIDI number of a note name: C4 is 60.</summary>
    public static int Midi(string note)
    {
        ArgumentException.ThrowIfNullOrEmpty(note);
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G')
        {
            throw new FormatException($"Not a note: '{note}'.");
        }

        int semitone = Letters[letter - 'A'];
        int i = 1;
        while (i < note.Length && (note[i] == '#' || note[i] == 'b'))
        {
            semitone += note[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(note.AsSpan(i), out int octave))
        {
            throw new FormatException($"Not a note: '{note}'.");
        }

        return ((octave + 1) * 12) + semitone;
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string note) => Hz(Midi(note));
}

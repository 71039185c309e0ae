namespace Spinbrawl.Content.Audio;

/// <summary>The sequencer's percussion, each a small stack of tones (see <see cref="DrumKit"/>).</summary>
internal enum Drum
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    LowTom,
    HighTom,
    Clap,
    Crash,
    Rim,
}

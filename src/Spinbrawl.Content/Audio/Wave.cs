namespace Spinbrawl.Content.Audio;

/// <summary>Oscillator shapes. Square and saw are band-limited (PolyBLEP), so high notes stay clean.</summary>
internal enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise, or with a pitch, noise held for one period of that pitch (grittier as it falls).</summary>
    Noise,
}

/*
 * Maps pattern characters to drums and each drum to the one to three tones that sound it.
 * FromSymbol returns null for a rest, so a caller has to skip that step before calling Hit. Hit
 * holds no state: all that varies between two hits of a drum is the start, volume and seed passed
 * in. Each envelope has a sustain of 0, so a drum dies away by itself even while its tone is held.
 */
namespace Spinbrawl.Content.Audio;

/// <summary>
/// Percussion made from tones: the kick is a sine dropping in pitch with a click, the snare noise over
/// a short tone, hats high-passed noise, toms pitched thumps, the clap three quick noise slaps.
/// </summary>
internal static class DrumKit
{
    /// <summary>The drum named by a pattern character: k s h o t T c x r; anything else is a rest.</summary>
    public static Drum? FromSymbol(char c) => c switch
    {
        'k' => Drum.Kick,
        's' => Drum.Snare,
        'h' => Drum.ClosedHat,
        'o' => Drum.OpenHat,
        't' => Drum.LowTom,
        'T' => Drum.HighTom,
        'c' => Drum.Clap,
        'x' => Drum.Crash,
        'r' => Drum.Rim,
        _ => null,
    };

    /// <summary>
    /// Runs lazily, building the tones anew on each enumeration. Volume scales every layer alike,
    /// so their balance holds at any loudness; the seed reaches only the noise layers.
    /// </summary>
    public static IEnumerable<Tone> Hit(Drum drum, float start, float volume, uint seed)
    {
        switch (drum)
        {
            case Drum.Kick:
                // Decay is a time constant, not a duration: after 0.12 s at 0.09 the level is
                // still about a quarter, and the 0.04 s release takes it to silence.
                yield return new Tone { Wave = Wave.Sine, Start = start, From = 150f, To = 42f, Length = 0.12f, Envelope = new(0.001f, 0.09f, 0f, 0.04f), Volume = 0.7f * volume };
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.006f, LowPass = 3000f, Envelope = new(0.0005f, 0.004f, 0f, 0.004f), Volume = 0.3f * volume, Seed = seed };
                break;
            case Drum.Snare:
                // The noise is held twice as long as the tone below, so the snare ends on its
                // rattle.
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.12f, LowPass = 7000f, HighPass = 900f, Envelope = new(0.001f, 0.06f, 0f, 0.05f), Volume = 0.55f * volume, Seed = seed };
                yield return new Tone { Wave = Wave.Triangle, Start = start, From = 200f, To = 150f, Length = 0.06f, Envelope = new(0.001f, 0.04f, 0f, 0.02f), Volume = 0.4f * volume };
                break;
            case Drum.ClosedHat:
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.03f, HighPass = 7000f, Envelope = new(0.0005f, 0.015f, 0f, 0.015f), Volume = 0.3f * volume, Seed = seed };
                break;
            case Drum.OpenHat:
                // Held five times as long as the closed hat, with a slower decay and a lower
                // cutoff, which is what tells the two apart.
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.15f, HighPass = 6000f, Envelope = new(0.001f, 0.09f, 0f, 0.05f), Volume = 0.25f * volume, Seed = seed };
                break;
            case Drum.LowTom:
                yield return new Tone { Wave = Wave.Sine, Start = start, From = 150f, To = 90f, Length = 0.18f, Envelope = new(0.001f, 0.1f, 0f, 0.05f), Volume = 0.7f * volume };
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.02f, LowPass = 2500f, Envelope = new(0.001f, 0.01f, 0f, 0.01f), Volume = 0.2f * volume, Seed = seed };
                break;
            case Drum.HighTom:
                yield return new Tone { Wave = Wave.Sine, Start = start, From = 240f, To = 160f, Length = 0.14f, Envelope = new(0.001f, 0.08f, 0f, 0.04f), Volume = 0.6f * volume };
                // No noise layer here, so the seed has no effect on this drum.
                break;
            case Drum.Clap:
                for (int i = 0; i < 3; i++)
                {
                    // Slaps start at 0, 11 and 22 ms. The first two are held 8 ms and the last 80
                    // ms as the tail; the 20 ms release makes each run into the next. Adding i to
                    // the seed gives each slap its own noise.
                    yield return new Tone { Wave = Wave.Noise, Start = start + (i * 0.011f), Length = i == 2 ? 0.08f : 0.008f, LowPass = 5000f, HighPass = 1000f, Envelope = new(0.0005f, i == 2 ? 0.04f : 0.005f, 0f, 0.02f), Volume = 0.45f * volume, Seed = seed + (uint)i };
                }

                break;
            case Drum.Crash:
                // The longest drum: 0.9 s held plus 0.3 s of release, so it rings on under the
                // hits that follow.
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.9f, HighPass = 4000f, Envelope = new(0.001f, 0.4f, 0f, 0.3f), Volume = 0.3f * volume, Seed = seed };
                break;
            // Rim lands here, as would a drum added to the enum without a case of its own: it
            // would sound as a rim instead of throwing.
            default:
                yield return new Tone { Wave = Wave.Square, Start = start, From = 1700f, Length = 0.015f, HighPass = 600f, Envelope = new(0.0005f, 0.01f, 0f, 0.01f), Volume = 0.25f * volume };
                yield return new Tone { Wave = Wave.Noise, Start = start, Length = 0.015f, HighPass = 2000f, Envelope = new(0.0005f, 0.008f, 0f, 0.01f), Volume = 0.2f * volume, Seed = seed };
                break;
        }
    }
}

/*
 * Synthesises tones and mixes them into a buffer by addition, so layers build up over repeated
 * calls to Render. Render works frame by frame: pitch first, then the oscillator, the low-pass and
 * high-pass filters, and last the envelope and tremolo gain. Its running state lives in locals, so
 * a call takes nothing over from the one before. Normalize scales the buffer in place and belongs
 * after the last layer, because a tone added later escapes its peak limit.
 */
namespace Spinbrawl.Content.Audio;

/// <summary>Adds tones into sample buffers. Pure: the same tone always renders the same samples.</summary>
internal static class ToneRenderer
{
    /// <summary>
    /// Adds <paramref name="tone"/> into <paramref name="buffer"/> (mono, or interleaved stereo with the
    /// tone's pan), starting <paramref name="offsetFrames"/> frames in, scaled by <paramref name="gain"/>.
    /// Whatever falls before <paramref name="fromFrame"/> or past the buffer's end is dropped.
    /// </summary>
    public static void Render(Tone tone, float[] buffer, int channels, int sampleRate, int offsetFrames = 0, float gain = 1f, int fromFrame = 0)
    {
        int frames = buffer.Length / channels;
        float rate = sampleRate;
        int startFrame = (int)MathF.Round(tone.Start * rate);
        int first = offsetFrames + startFrame;
        Envelope env = tone.Envelope;
        // At least one held frame, because heldFrames is a divisor below and the release needs a
        // held level to start from.
        int heldFrames = Math.Max(1, (int)MathF.Round(tone.Length * rate));
        int releaseFrames = Math.Max(0, (int)MathF.Ceiling(env.Release * rate));
        int count = heldFrames + releaseFrames;
        // A negative offsetFrames can put first before the buffer; the tone is skipped only when
        // it lies wholly outside.
        if (first >= frames || first + count <= 0)
        {
            return;
        }

        var osc = new Oscillator(tone.Seed);
        float from = tone.From;
        float to = float.IsNaN(tone.To) ? from : tone.To;
        // The sweep multiplies by a constant ratio, which exists only between two positive
        // pitches; otherwise the pitch stays at from.
        bool sweeps = to != from && from > 0f && to > 0f;
        // The heldFrames-th root of to / from: 440 to 880 Hz over 4410 frames gives about 1.000157
        // per frame.
        float sweepStep = sweeps ? MathF.Exp(MathF.Log(to / from) / heldFrames) : 1f;
        bool lowPass = tone.LowPass > 0f;
        float lpFrom = tone.LowPass;
        float lpTo = float.IsNaN(tone.LowPassTo) ? lpFrom : tone.LowPassTo;
        bool lpSweeps = lowPass && lpTo != lpFrom;
        float lpA = lowPass ? Coefficient(lpFrom, rate) : 1f;
        float hpA = tone.HighPass > 0f ? Coefficient(tone.HighPass, rate) : 0f;
        float lp1 = 0f, lp2 = 0f, hp = 0f;
        float volume = tone.Volume * gain;
        // Equal-power pan: the squares of left and right add up to 1. Centre gives about 0.707
        // each, and -1 gives 1 and 0.
        float left = channels == 2 ? MathF.Sqrt(0.5f * (1f - tone.Pan)) : 1f;
        float right = channels == 2 ? MathF.Sqrt(0.5f * (1f + tone.Pan)) : 1f;
        int[]? arp = tone.Arpeggio;
        int arpFrames = Math.Max(1, (int)MathF.Round(tone.ArpStep * rate));

        // Vibrato and tremolo as rotating phasors: no sine per sample.
        float vibK = tone.VibratoDepth * (MathF.Log(2f) / 12f);
        Phasor vib = new(tone.VibratoRate, rate);
        Phasor trem = new(tone.TremoloRate, rate);
        bool vibrato = vibK != 0f;
        bool tremolo = tone.TremoloDepth > 0f;

        // The envelope runs incrementally: linear attack, multiplicative decay, linear release.
        int attackFrames = (int)(env.Attack * rate);
        // Decay is a time constant, not a duration: after that many seconds 1/e (about 0.37) of
        // the distance to sustain remains.
        float decayMul = env.Decay > 0f ? MathF.Exp(-1f / (env.Decay * rate)) : 0f;
        float decay = 1f;
        float sustain = env.Sustain;
        float level = 0f;
        float releaseFrom = 0f;
        float f = from;

        for (int i = 0; i < count; i++)
        {
            int frame = first + i;
            if (frame >= frames)
            {
                break;
            }

            if (i < heldFrames)
            {
                if (i < attackFrames)
                {
                    level = (float)i / attackFrames;
                }
                else
                {
                    level = env.Decay > 0f ? sustain + ((1f - sustain) * decay) : sustain;
                    decay *= decayMul;
                }

                // Kept on each held frame so the release starts from the level actually reached,
                // even if the hold ends during the attack.
                releaseFrom = level;
                if (sweeps)
                {
                    f *= sweepStep;
                }
            }
            else
            {
                level = releaseFrom * (1f - ((float)(i - heldFrames) / releaseFrames));
            }

            float hz = f;
            if (arp is not null && arp.Length > 0)
            {
                // Applied to the copy hz, so steps don't accumulate in f. With steps 0, 4, 7 of
                // 2205 frames each, frame 4410 plays 7 and frame 6615 is back at 0.
                hz *= Semitones(arp[(i / arpFrames) % arp.Length]);
            }

            if (vibrato)
            {
                float x = vibK * vib.Next();
                // Second-order approximation of exp(x), which avoids an exponential per sample;
                // one semitone up gives 1.05943 against the exact 1.05946.
                hz *= 1f + x + (0.5f * x * x);
            }

            float s = osc.Next(tone.Wave, hz / rate, tone.Duty);
            if (lowPass)
            {
                // The coefficient needs a power and an exponential, so it is refreshed only every
                // 32 frames. Halfway from 4000 to 1000 Hz the cut-off is 2000, and it stays at its
                // end value through the release.
                if (lpSweeps && (i & 31) == 0)
                {
                    float progress = Math.Min((float)i / heldFrames, 1f);
                    lpA = Coefficient(lpFrom * MathF.Pow(lpTo / lpFrom, progress), rate);
                }

                lp1 += lpA * (s - lp1);
                lp2 += lpA * (lp1 - lp2);
                s = lp2;
            }

            if (hpA > 0f)
            {
                // hp follows the low frequencies, and subtracting it leaves the high ones.
                hp += hpA * (s - hp);
                s -= hp;
            }

            float amp = level * volume;
            if (tremolo)
            {
                // The phasor's -1 to 1 maps to a gain between 1 and 1 - TremoloDepth.
                amp *= 1f - (tone.TremoloDepth * 0.5f * (1f + trem.Next()));
            }

            // Skipped only after oscillator, filters and phasors have advanced, so the frames that
            // are written match those of a full render.
            if (frame < fromFrame)
            {
                continue;
            }

            s *= amp;
            if (channels == 2)
            {
                buffer[2 * frame] += s * left;
                buffer[(2 * frame) + 1] += s * right;
            }
            else
            {
                buffer[frame] += s;
            }
        }
    }

    /// <summary>Frequency ratio of <paramref name="semitones"/> equal-tempered steps.</summary>
    public static float Semitones(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>
    /// Scales <paramref name="buffer"/> to a loudness of <paramref name="rms"/> (root mean square), or less
    /// where that would push its largest magnitude past <paramref name="peak"/>; returns the factor.
    /// Sustained tones thus come out no louder than short bursts.
    /// </summary>
    public static float Normalize(float[] buffer, float peak, float rms = float.PositiveInfinity)
    {
        float max = 0f;
        double sum = 0d;
        for (int i = 0; i < buffer.Length; i++)
        {
            max = Math.Max(max, MathF.Abs(buffer[i]));
            sum += buffer[i] * buffer[i];
        }

        // A silent or empty buffer has no level to scale from, and dividing by max would fail to
        // give a finite factor.
        if (max <= 0f)
        {
            return 1f;
        }

        float k = peak / max;
        float loudness = (float)Math.Sqrt(sum / buffer.Length);
        // With max 0.5, loudness 0.2, peak 0.9 and rms 0.26, the peak allows 1.8, but 0.36 exceeds
        // 0.26, so k drops to 1.3.
        if (loudness * k > rms)
        {
            k = rms / loudness;
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= k;
        }

        return k;
    }

    /// <summary>A sine of a fixed rate made by rotating a unit vector, renormalised now and then.</summary>
    private struct Phasor
    {
        private readonly float _cos;
        private readonly float _sin;
        private float _x;
        private float _y;
        private int _n;

        public Phasor(float hz, float rate)
        {
            float w = MathF.Tau * hz / rate;
            _cos = MathF.Cos(w);
            _sin = MathF.Sin(w);
            _x = 1f;
            _y = 0f;
            _n = 0;
        }

        public float Next()
        {
            float y = _y;
            float x = _x;
            _x = (x * _cos) - (y * _sin);
            _y = (y * _cos) + (x * _sin);
            // Rounding slowly changes the vector's length, and with it the sine's amplitude, so it
            // is reset to 1 every 1024 calls.
            if ((++_n & 1023) == 0)
            {
                float k = 1f / MathF.Sqrt((_x * _x) + (_y * _y));
                _x *= k;
                _y *= k;
            }

            return y;
        }
    }

    /// <summary>
    /// Share of the remaining difference a one-pole filter closes per frame: 1000 Hz at 44100 gives
    /// about 0.133. The cut-off is capped at 0.45 of the rate, just under half the sample rate.
    /// </summary>
    private static float Coefficient(float cutoff, float rate) => 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoff, rate * 0.45f) / rate);
}

namespace Spinbrawl.Content.Audio;

/// <summary>Adds tones into sample buffers. Pure: the same tone always renders the same samples.</summary>
public static class ToneRenderer
{
    /// <summary>
    /// Adds <paramref name="tone"/> into <paramref name="buffer"/> (mono, or interleaved stereo with the
    /// tone's pan), starting <paramref name="offsetFrames"/> frames in, scaled by <paramref name="gain"/>.
    /// Whatever falls past the buffer's end is dropped.
    /// </summary>
    public static void Render(Tone tone, float[] buffer, int channels, int sampleRate, int offsetFrames = 0, float gain = 1f)
    {
        int frames = buffer.Length / channels;
        int first = offsetFrames + (int)MathF.Round(tone.Start * sampleRate);
        int count = (int)MathF.Ceiling(tone.End * sampleRate) - (int)MathF.Round(tone.Start * sampleRate);
        if (first >= frames || count <= 0)
        {
            return;
        }

        var osc = new Oscillator(tone.Seed);
        float rate = sampleRate;
        float held = tone.Length;
        float from = tone.From;
        float to = float.IsNaN(tone.To) ? from : tone.To;
        bool sweeps = to != from && from > 0f && to > 0f;
        float logRatio = sweeps ? MathF.Log(to / from) : 0f;
        bool lowPass = tone.LowPass > 0f;
        float lpFrom = tone.LowPass;
        float lpTo = float.IsNaN(tone.LowPassTo) ? lpFrom : tone.LowPassTo;
        bool lpSweeps = lowPass && lpTo != lpFrom;
        float lpA = lowPass ? Coefficient(lpFrom, rate) : 1f;
        float hpA = tone.HighPass > 0f ? Coefficient(tone.HighPass, rate) : 0f;
        float lp1 = 0f, lp2 = 0f, hp = 0f;
        float volume = tone.Volume * gain;
        float left = channels == 2 ? MathF.Sqrt(0.5f * (1f - tone.Pan)) : 1f;
        float right = channels == 2 ? MathF.Sqrt(0.5f * (1f + tone.Pan)) : 1f;
        int[]? arp = tone.Arpeggio;

        for (int i = 0; i < count; i++)
        {
            int frame = first + i;
            if (frame >= frames)
            {
                break;
            }

            float time = i / rate;
            float progress = held > 0f ? Math.Min(time / held, 1f) : 1f;
            float f = sweeps ? from * MathF.Exp(logRatio * progress) : from;
            if (arp is not null && arp.Length > 0)
            {
                int step = (int)(time / tone.ArpStep) % arp.Length;
                f *= Semitones(arp[step]);
            }

            if (tone.VibratoDepth != 0f)
            {
                f *= Semitones(tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoRate * time));
            }

            float s = osc.Next(tone.Wave, f / rate, tone.Duty);
            if (lowPass)
            {
                if (lpSweeps && (i & 15) == 0)
                {
                    lpA = Coefficient(lpFrom * MathF.Pow(lpTo / lpFrom, progress), rate);
                }

                lp1 += lpA * (s - lp1);
                lp2 += lpA * (lp1 - lp2);
                s = lp2;
            }

            if (hpA > 0f)
            {
                hp += hpA * (s - hp);
                s -= hp;
            }

            float level = tone.Envelope.Level(time, held) * volume;
            if (tone.TremoloDepth > 0f)
            {
                level *= 1f - (tone.TremoloDepth * 0.5f * (1f + MathF.Sin(MathF.Tau * tone.TremoloRate * time)));
            }

            if (frame < 0)
            {
                continue;
            }

            s *= level;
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

        if (max <= 0f)
        {
            return 1f;
        }

        float k = peak / max;
        float loudness = (float)Math.Sqrt(sum / buffer.Length);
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

    private static float Coefficient(float cutoff, float rate) => 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoff, rate * 0.45f) / rate);
}

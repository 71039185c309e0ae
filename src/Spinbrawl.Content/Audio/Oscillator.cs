namespace Spinbrawl.Content.Audio;

/// <summary>
/// One running oscillator: a phase in 0..1 advanced by frequency ÷ sample rate per sample, and the
/// state of its noise generator (xorshift, seeded, so every render is identical).
/// </summary>
internal struct Oscillator
{
    private float _phase;
    private uint _noise;
    private float _held;

    public Oscillator(uint seed)
    {
        _phase = 0f;
        _noise = seed == 0 ? 0x9E3779B9u : seed;
        _held = 0f;
    }

    /// <summary>The next sample in -1..1 at <paramref name="dt"/> cycles per sample.</summary>
    public float Next(Wave wave, float dt, float duty)
    {
        float t = _phase;
        float s;
        switch (wave)
        {
            case Wave.Sine:
                s = MathF.Sin(t * MathF.Tau);
                break;
            case Wave.Square:
                float t2 = t - duty;
                if (t2 < 0f)
                {
                    t2 += 1f;
                }

                // Less the pulse's mean (2·duty − 1), so a narrow pulse carries no DC that would thump at note edges.
                s = (t < duty ? 1f : -1f) + PolyBlep(t, dt) - PolyBlep(t2, dt) - ((2f * duty) - 1f);
                break;
            case Wave.Triangle:
                s = (4f * MathF.Abs(t - 0.5f)) - 1f;
                break;
            case Wave.Saw:
                s = (2f * t) - 1f - PolyBlep(t, dt);
                break;
            default:
                if (dt <= 0f || t + dt >= 1f)
                {
                    _held = NextRandom();
                }

                s = _held;
                break;
        }

        _phase = t + dt;
        if (_phase >= 1f)
        {
            _phase -= MathF.Floor(_phase);
        }

        return s;
    }

    private float NextRandom()
    {
        uint x = _noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noise = x;
        return ((x >> 8) * (2f / 16777216f)) - 1f;
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}

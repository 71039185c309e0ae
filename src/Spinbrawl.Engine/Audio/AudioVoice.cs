namespace Spinbrawl.Engine.Audio;

/// <summary>
/// One playing clip: a playhead in clip frames (fractional, so any clip rate plays at any output rate)
/// and a gain. A seek while playing fades the old playhead out over a few milliseconds instead of
/// cutting, so loop jumps do not click. Invariant: while <see cref="Playing"/>, 0 ≤ Position &lt; FrameCount.
/// </summary>
internal struct AudioVoice
{
    /// <summary>Length of the seek cross-fade in output frames (about 4 ms).</summary>
    private const int FadeFrames = 192;

    public AudioClip? Clip;
    public double Position;
    public float Gain;
    public bool Loop;
    public bool Playing;
    private double _fadePosition;
    private int _fadeRemaining;

    public void Start(AudioClip clip, float gain, bool loop, double position)
    {
        Clip = clip;
        Gain = gain;
        Loop = loop;
        Position = position;
        Playing = true;
        _fadeRemaining = 0;
    }

    public void Stop()
    {
        Playing = false;
        Position = 0;
        _fadeRemaining = 0;
    }

    /// <summary>Moves the playhead; a playing voice cross-fades from where it was.</summary>
    public void Seek(double position)
    {
        if (Playing)
        {
            _fadePosition = Position;
            _fadeRemaining = FadeFrames;
        }

        Position = position;
    }

    /// <summary>Advances by <paramref name="clipFrames"/> without making sound (no audio device).</summary>
    public void Skip(double clipFrames)
    {
        _fadeRemaining = 0;
        Position += clipFrames;
        Wrap();
    }

    /// <summary>Adds <paramref name="frames"/> stereo frames into <paramref name="dest"/>, stepping the playhead by <paramref name="step"/> clip frames per output frame.</summary>
    public void Mix(Span<float> dest, int frames, double step, float gain)
    {
        AudioClip clip = Clip!;
        float[] data = clip.Data;
        int count = clip.FrameCount;
        int channels = clip.Channels;
        for (int i = 0; i < frames; i++)
        {
            Read(data, count, channels, Loop, Position, out float l, out float r);
            if (_fadeRemaining > 0)
            {
                Read(data, count, channels, Loop, _fadePosition, out float ol, out float or);
                float t = (float)_fadeRemaining / FadeFrames;
                l = (l * (1f - t)) + (ol * t);
                r = (r * (1f - t)) + (or * t);
                _fadePosition += step;
                _fadeRemaining--;
            }

            dest[2 * i] += l * gain;
            dest[(2 * i) + 1] += r * gain;
            Position += step;
            if (Position >= count)
            {
                Wrap();
                if (!Playing)
                {
                    return;
                }
            }
        }
    }

    private void Wrap()
    {
        int count = Clip!.FrameCount;
        if (Position < count)
        {
            return;
        }

        if (Loop)
        {
            Position %= count;
        }
        else
        {
            Stop();
        }
    }

    private static void Read(float[] data, int count, int channels, bool loop, double position, out float l, out float r)
    {
        int index = (int)position;
        if (index >= count)
        {
            if (!loop)
            {
                l = r = 0f;
                return;
            }

            index %= count;
        }

        float frac = (float)(position - Math.Floor(position));
        int next = index + 1;
        bool hasNext = next < count || loop;
        if (next >= count)
        {
            next = 0;
        }

        if (channels == 1)
        {
            float a = data[index];
            float b = hasNext ? data[next] : 0f;
            l = r = a + ((b - a) * frac);
        }
        else
        {
            float al = data[2 * index];
            float ar = data[(2 * index) + 1];
            float bl = hasNext ? data[2 * next] : 0f;
            float br = hasNext ? data[(2 * next) + 1] : 0f;
            l = al + ((bl - al) * frac);
            r = ar + ((br - ar) * frac);
        }
    }
}

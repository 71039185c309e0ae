using Spinbrawl.Engine.Audio;

namespace Spinbrawl.Content.Audio;

/// <summary>
/// A sound effect as a list of layered tones. <see cref="ToClip"/> makes a lazy mono clip whose
/// samples are rendered, and brought to the sketch's loudness under its peak, the first time they are needed.
/// </summary>
internal sealed class SoundSketch
{
    public const int SampleRate = 44100;

    private readonly List<Tone> _tones = new();

    public SoundSketch(string name, float peak = 0.9f, float loudness = 0.26f)
    {
        Name = name;
        Peak = peak;
        Loudness = loudness;
    }

    public string Name { get; }

    public float Peak { get; }

    /// <summary>Root-mean-square level the clip is brought to, unless its peak caps it lower.</summary>
    public float Loudness { get; }

    public IReadOnlyList<Tone> Tones => _tones;

    /// <summary>Seconds until the last layer falls silent.</summary>
    public float Length
    {
        get
        {
            float end = 0f;
            foreach (Tone t in _tones)
            {
                end = Math.Max(end, t.End);
            }

            return end;
        }
    }

    public SoundSketch Add(Tone tone)
    {
        _tones.Add(tone);
        return this;
    }

    public SoundSketch Add(IEnumerable<Tone> tones)
    {
        _tones.AddRange(tones);
        return this;
    }

    public AudioClip ToClip()
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(Length * SampleRate) + 1);
        return new AudioClip(Name, 1, SampleRate, frames, Render);
    }

    private void Render(float[] samples)
    {
        foreach (Tone t in _tones)
        {
            ToneRenderer.Render(t, samples, 1, SampleRate);
        }

        ToneRenderer.Normalize(samples, Peak, Loudness);
    }
}

using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Audio;

/// <summary>
/// Sums every playing <see cref="AudioSource"/> into the audio output once per frame, after
/// LateUpdate. With a ready output it mixes as many frames as the device wants (into one buffer reused
/// every frame) and the voices move by what was mixed; without one (no sound card, tests) every voice
/// moves by the frame's real duration and nothing is mixed, so playback state is the same either way.
/// The sum passes the <see cref="SoftLimiter"/>, so it never leaves -1..1.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Most stereo frames mixed in one go; a larger request is mixed in pieces.</summary>
    public const int MaxChunkFrames = 4096;

    private readonly GameRuntime _runtime;
    private readonly float[] _buffer = new float[MaxChunkFrames * 2];
    private AudioSource[] _sources = new AudioSource[16];
    private int _count;
    private float _masterVolume = 1f;

    internal AudioMixer(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Gain applied to the whole mix before the limiter, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sources with at least one voice playing.</summary>
    public int PlayingSourceCount => _count;

    internal void Register(AudioSource source)
    {
        if (source.Registered)
        {
            return;
        }

        if (_count == _sources.Length)
        {
            Array.Resize(ref _sources, _count * 2);
        }

        source.Registered = true;
        _sources[_count++] = source;
    }

    internal void Advance(float unscaledDelta)
    {
        IAudioOutput output = _runtime.Backends.Audio;
        if (output.IsReady)
        {
            // A device drained by a stall may want two buffers; more than that is never owed.
            for (int round = 0; round < 4; round++)
            {
                int wanted = Math.Min(output.FramesWanted, MaxChunkFrames);
                if (wanted <= 0)
                {
                    break;
                }

                Mix(wanted, output.SampleRate);
                output.Submit(_buffer.AsSpan(0, wanted * 2));
            }
        }
        else if (unscaledDelta > 0f)
        {
            for (int i = 0; i < _count; i++)
            {
                _sources[i].Skip(unscaledDelta);
            }
        }

        DropSilent();
    }

    private void Mix(int frames, int outputRate)
    {
        Span<float> dest = _buffer.AsSpan(0, frames * 2);
        dest.Clear();
        for (int i = 0; i < _count; i++)
        {
            _sources[i].Mix(dest, frames, outputRate);
        }

        float gain = _masterVolume;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] = SoftLimiter.Apply(dest[i] * gain);
        }
    }

    private void DropSilent()
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            AudioSource s = _sources[i];
            if (s.IsPlaying && !s.IsDestroyed)
            {
                _sources[w++] = s;
            }
            else
            {
                s.Registered = false;
            }
        }

        Array.Clear(_sources, w, _count - w);
        _count = w;
    }
}

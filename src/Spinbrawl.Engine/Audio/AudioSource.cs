using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Audio;

/// <summary>
/// A component that plays clips through the runtime's mixer: one main voice with a playhead
/// (<see cref="Play"/>, <see cref="Stop"/>, <see cref="PlaybackTime"/>, <see cref="Loop"/>) and up to
/// <see cref="MaxOneShots"/> overlapping fire-and-forget voices (<see cref="PlayOneShot"/>).
/// Playback follows real time, not the time scale. Everything stops when the component is disabled
/// or its object deactivated; a source that is not active and enabled does not start.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Overlapping one-shots per source; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    private readonly AudioVoice[] _oneShots = new AudioVoice[MaxOneShots];
    private AudioVoice _main;
    private AudioClip? _clip;
    private float _volume = 1f;
    private int _nextOneShot;

    internal bool Registered;

    /// <summary>The main voice's clip. Changing it stops the main voice and rewinds the playhead.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _main.Stop();
            _clip = value;
        }
    }

    /// <summary>Volume of every voice of this source, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Whether the main voice wraps to the start at the clip's end (otherwise it stops there and rewinds).</summary>
    public bool Loop
    {
        get => _main.Loop;
        set => _main.Loop = value;
    }

    /// <summary>True while the main voice or any one-shot sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_main.Playing)
            {
                return true;
            }

            for (int i = 0; i < MaxOneShots; i++)
            {
                if (_oneShots[i].Playing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The main voice's playhead in seconds; 0 after a stop or a played-out clip. Setting it seeks to the
    /// nearest sample (clamped to the clip), also while stopped: the next <see cref="Play"/> starts there.
    /// </summary>
    public float PlaybackTime
    {
        get => _clip is null ? 0f : (float)(_main.Position / _clip.SampleRate);
        set
        {
            if (_clip is null)
            {
                return;
            }

            // Seeks land on whole samples, so a loop point given in seconds is hit exactly.
            double frames = Math.Round((float.IsFinite(value) ? Math.Max(0f, value) : 0f) * (double)_clip.SampleRate);
            _main.Seek(Math.Min(frames, _clip.FrameCount - 1));
        }
    }

    /// <summary>Starts the main voice from the playhead; nothing changes if it is already playing.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled || _main.Playing)
        {
            return;
        }

        _main.Start(_clip, 1f, _main.Loop, _main.Position);
        Runtime.Audio.Register(this);
    }

    /// <summary>Plays <paramref name="clip"/> once on a voice of its own, over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        int slot = -1;
        for (int i = 0; i < MaxOneShots; i++)
        {
            if (!_oneShots[i].Playing)
            {
                slot = i;
                break;
            }
        }

        if (slot < 0)
        {
            slot = _nextOneShot;
        }

        _nextOneShot = (slot + 1) % MaxOneShots;
        _oneShots[slot].Start(clip, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f, false, 0);
        Runtime.Audio.Register(this);
    }

    /// <summary>Stops every voice and rewinds the playhead.</summary>
    public void Stop()
    {
        _main.Stop();
        for (int i = 0; i < MaxOneShots; i++)
        {
            _oneShots[i].Stop();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Advances every voice by <paramref name="seconds"/> of real time without sound.</summary>
    internal void Skip(double seconds)
    {
        if (_main.Playing)
        {
            _main.Skip(seconds * _main.Clip!.SampleRate);
        }

        for (int i = 0; i < MaxOneShots; i++)
        {
            if (_oneShots[i].Playing)
            {
                _oneShots[i].Skip(seconds * _oneShots[i].Clip!.SampleRate);
            }
        }
    }

    /// <summary>Adds this source's voices into the stereo buffer at <paramref name="outputRate"/>.</summary>
    internal void Mix(Span<float> dest, int frames, int outputRate)
    {
        if (_main.Playing)
        {
            _main.Mix(dest, frames, (double)_main.Clip!.SampleRate / outputRate, _volume);
        }

        for (int i = 0; i < MaxOneShots; i++)
        {
            ref AudioVoice v = ref _oneShots[i];
            if (v.Playing)
            {
                v.Mix(dest, frames, (double)v.Clip!.SampleRate / outputRate, _volume * v.Gain);
            }
        }
    }
}

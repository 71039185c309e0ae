using Raylib_cs;
using Spinbrawl.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// The engine mixer's way out to the sound card: one 32-bit float stereo <see cref="AudioStream"/>,
/// double-buffered by Raylib, topped up every frame with whole buffers of <see cref="BufferFrames"/>
/// frames as Raylib finishes playing them. Where the audio device cannot be opened (no sound card, CI)
/// the output reports not ready and the mixer advances its voices silently instead.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Frames per Raylib buffer: about 35 ms at 44.1 kHz, two frames at 60 per second. Two buffers are
    /// queued, so a frame may take up to twice that before the device runs dry, and a sound starts at
    /// most about 70 ms after it is asked for.
    /// </summary>
    public const int BufferFrames = 1536;

    private readonly AudioStream _stream;
    private readonly bool _ownsDevice;
    private bool _ready;

    private RaylibAudioOutput(AudioStream stream, bool ready, bool ownsDevice, int sampleRate)
    {
        _stream = stream;
        _ready = ready;
        _ownsDevice = ownsDevice;
        SampleRate = sampleRate;
    }

    public bool IsReady => _ready;

    public int SampleRate { get; }

    public int FramesWanted => _ready && RL.IsAudioStreamProcessed(_stream) ? BufferFrames : 0;

    /// <summary>Why the output plays silently, in one line for the log; null when it plays.</summary>
    public string? Problem { get; private init; }

    /// <summary>
    /// Opens the audio device (unless one is open already) and starts the stream; never throws. What the sound
    /// library and the system's sound layers print while the device opens is held back: written out as it
    /// came when a device opened, dropped when none did (then <see cref="Problem"/> is the one line to show).
    /// </summary>
    public static RaylibAudioOutput Open(int sampleRate = 44100)
    {
        bool ownsDevice = false;
        if (!RL.IsAudioDeviceReady())
        {
            NativeOutputCapture capture = NativeOutputCapture.Start();
            RL.InitAudioDevice();
            ownsDevice = RL.IsAudioDeviceReady();
            if (ownsDevice)
            {
                capture.Release();
            }
            else
            {
                capture.Discard();
            }
        }

        if (!RL.IsAudioDeviceReady())
        {
            return new RaylibAudioOutput(default, false, false, sampleRate) { Problem = "Audio: no audio device; playing silently." };
        }

        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        AudioStream stream = RL.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            if (ownsDevice)
            {
                RL.CloseAudioDevice();
            }

            return new RaylibAudioOutput(default, false, false, sampleRate) { Problem = "Audio: the output stream could not be made; playing silently." };
        }

        RL.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream, true, ownsDevice, sampleRate);
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!_ready)
        {
            return;
        }

        // Raylib takes at most one buffer per call and pads a short one with silence.
        for (int start = 0; start < interleavedStereo.Length; start += BufferFrames * 2)
        {
            ReadOnlySpan<float> part = interleavedStereo.Slice(start, Math.Min(BufferFrames * 2, interleavedStereo.Length - start));
            fixed (float* p = part)
            {
                RL.UpdateAudioStream(_stream, p, part.Length / 2);
            }
        }
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        _ready = false;
        RL.StopAudioStream(_stream);
        RL.UnloadAudioStream(_stream);
        if (_ownsDevice)
        {
            RL.CloseAudioDevice();
        }
    }
}

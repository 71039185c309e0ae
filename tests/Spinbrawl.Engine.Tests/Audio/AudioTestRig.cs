/*
 * Builds what the audio tests share: a runtime whose only non-silent backend is the given output,
 * sources on fresh objects, clips of known value, and a loop that drives frames in step with the
 * capturing device.
 */
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Audio;

internal static class AudioTestRig
{
    public static GameRuntime RuntimeWith(IAudioOutput output)
    {
        PlatformBackends silent = PlatformBackends.Silent();
        return new GameRuntime(new RuntimeOptions
        {
            Backends = new PlatformBackends
            {
                Renderer = silent.Renderer,
                Input = silent.Input,
                Audio = output,
                Browser = silent.Browser,
                Text = silent.Text,
            },
        });
    }

    /// <summary>A clip holding one value throughout, so a mix of several is easy to predict.</summary>
    public static AudioClip Constant(float value, float seconds, int sampleRate = 44100)
    {
        // The sample count is cut to a whole number, so 0.05 s at 44100 Hz gives 2205 samples.
        var samples = new float[(int)(seconds * sampleRate)];
        Array.Fill(samples, value);
        return new AudioClip("constant", samples, 1, sampleRate);
    }

    public static AudioSource Source(GameRuntime runtime, AudioClip? clip = null, string name = "Speaker")
    {
        var source = runtime.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Runs frames of 1/60 s, letting the device play out between them.</summary>
    public static void Frames(GameRuntime runtime, CapturingAudioOutput output, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Submit leaves FramesWanted at zero until the device is drained, so without this call
            // first, later frames would find a device that wants nothing.
            output.Drain();
            runtime.RunFrame(1f / 60f);
        }
    }
}

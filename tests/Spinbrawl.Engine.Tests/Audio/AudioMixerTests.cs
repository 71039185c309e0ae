/*
 * Checks how audio sources are mixed, limited, timed and stopped, chiefly by running whole frames.
 * Tests that inspect sound give the runtime a CapturingAudioOutput, which collects 735 interleaved
 * stereo frames for each 1/60 s frame. Tests that need only playback state use HeadlessHost, where
 * the playhead moves although no clip is rendered. Clips hold one constant value per channel, so
 * the expected output is the plain sum of the voices.
 */
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Platform;
using static Spinbrawl.Engine.Tests.Audio.AudioTestRig;

namespace Spinbrawl.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Two voices of 0.25 and 0.3 must come out as 0.55 in both channels, which holds only while
    /// the limiter leaves small sums untouched.
    /// </summary>
    [Fact]
    public void QuietVoicesAreSummedExactly()
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        Source(runtime, Constant(0.25f, 1f)).Play();
        Source(runtime, Constant(0.3f, 1f)).Play();

        Frames(runtime, output, 1);

        // At 44100 Hz a 1/60 s frame is 735 stereo frames, so 1470 floats. A second submission in
        // the same frame would also show up here.
        Assert.Equal(735 * 2, output.Samples.Count);
        Assert.All(output.Samples, s => Assert.Equal(0.55f, s, 5));
    }

    /// <summary>
    /// The raw sums are 1.5, 4 and -6, all beyond full scale, so the limiter has to act in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 4)]
    [InlineData(-1f, 6)]
    public void LoudSumsAreBentBelowFullScaleNotClipped(float value, int voices)
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        for (int i = 0; i < voices; i++)
        {
            Source(runtime, Constant(value, 1f)).Play();
        }

        Frames(runtime, output, 1);

        float peak = output.Samples.Max(MathF.Abs);
        // Hard clipping would give a peak of exactly 1, so the upper bound just below it tells
        // bending from clipping.
        Assert.InRange(peak, SoftLimiter.Knee, 0.9999f);
        // The peak is taken from absolute values, so the sign needs its own check.
        Assert.True(MathF.Sign(output.Samples[0]) == MathF.Sign(value));
    }

    [Fact]
    public void LimiterIsContinuousAndKeepsOrder()
    {
        float previous = 0f;
        for (float x = 0f; x < 8f; x += 0.001f)
        {
            float y = SoftLimiter.Apply(x);
            // The input rises by 0.001 a step. Allowing the output at most 0.0011 leaves room for
            // a slope of one plus rounding, yet catches a jump where the curve changes shape.
            Assert.True(y >= previous && y - previous < 0.0011f, $"at {x}");
            // The curve must be odd, or positive and negative halves of a wave would be bent
            // differently.
            Assert.Equal(-y, SoftLimiter.Apply(-x));
            previous = y;
        }
    }

    [Fact]
    public void SourceTimeAdvancesByTheFrameDurationWithoutADevice()
    {
        var host = new HeadlessHost();
        var source = Source(host.Runtime, Constant(0.5f, 2f));
        source.Play();

        host.Step(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.PlaybackTime, 3);

        // Audio runs on unscaled time: with the scale at zero, 30 more frames still move the
        // playhead from 0.5 to 1 second.
        host.Runtime.Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(1f, source.PlaybackTime, 3);
    }

    /// <summary>
    /// Runs the same clip with and without a device and compares them after each frame. The 0.75 s
    /// clip lasts 45 frames, so the last rounds also compare the state after the end.
    /// </summary>
    [Fact]
    public void DeviceAndSilenceGiveTheSamePlaybackState()
    {
        var output = new CapturingAudioOutput();
        var loud = RuntimeWith(output);
        var host = new HeadlessHost();
        AudioClip clip = Constant(0.1f, 0.75f);
        var heard = Source(loud, clip);
        var silent = Source(host.Runtime, clip);
        heard.Play();
        silent.Play();

        for (int i = 0; i < 50; i++)
        {
            Frames(loud, output, 1);
            host.Step();
            Assert.Equal(silent.IsPlaying, heard.IsPlaying);
            Assert.Equal(silent.PlaybackTime, heard.PlaybackTime, 4);
        }

        Assert.False(heard.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0.25f, true)]
    public void AClipPlayedOutStopsAndRewinds_ALoopWraps(bool loop, float expectedTime, bool expectedPlaying)
    {
        var host = new HeadlessHost();
        var source = Source(host.Runtime, Constant(0.5f, 1f));
        source.Loop = loop;
        source.Play();

        // 75 frames are 1.25 s against a 1 s clip: the loop wraps to 0.25, while the single play
        // stops with its time back at zero.
        host.Step(75);

        Assert.Equal(expectedPlaying, source.IsPlaying);
        Assert.Equal(expectedTime, source.PlaybackTime, 3);
    }

    [Fact]
    public void DeactivatingTheObjectStopsEveryVoice()
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        var source = Source(runtime, Constant(0.5f, 2f));
        source.Play();
        // The one-shot is still sounding when the object is deactivated, so the silence checked
        // below covers it as well as the main voice.
        source.PlayOneShot(Constant(0.2f, 2f));
        Frames(runtime, output, 10);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        // Dropping the earlier samples leaves only what is submitted after deactivation.
        output.Samples.Clear();
        Frames(runtime, output, 1);
        Assert.All(output.Samples, s => Assert.Equal(0f, s));
        Assert.Equal(0, runtime.Audio.PlayingSourceCount);

        // Play on an inactive object must have no effect, not start a voice that waits for
        // activation.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SeekMovesThePlayheadWhilePlayingAndWhileStopped()
    {
        var host = new HeadlessHost();
        var source = Source(host.Runtime, Constant(0.5f, 4f));
        // A position set while stopped does not start playback, but Play begins from it: 1.5 s
        // plus 6 frames (0.1 s) gives 1.6.
        source.PlaybackTime = 1.5f;
        Assert.False(source.IsPlaying);
        source.Play();
        host.Step(6);
        Assert.Equal(1.6f, source.PlaybackTime, 3);

        source.PlaybackTime = 3.25f;
        host.Step(6);
        Assert.Equal(3.35f, source.PlaybackTime, 3);

        // A negative position is clamped to the start of the clip.
        source.PlaybackTime = -2f;
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheMainVoice()
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        var source = Source(runtime, Constant(0.1f, 2f));
        // The blip lasts 2205 samples, which is three frames.
        AudioClip blip = Constant(0.2f, 0.05f);
        source.Play();
        source.PlayOneShot(blip);
        source.PlayOneShot(blip, 0.5f);

        Frames(runtime, output, 1);
        // The main voice, the full blip and the blip at half volume add up: 0.1 + 0.2 + 0.1 = 0.4.
        Assert.Equal(0.4f, output.Samples[0], 5);

        // After six frames in all both blips have run out, leaving the main voice alone at 0.1,
        // and its playhead at 6/60 s shows that the one-shots did not move it.
        Frames(runtime, output, 5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, output.Samples[^1], 5);
        Assert.Equal(0.1f, source.PlaybackTime, 3);
    }

    [Fact]
    public void AClipAtAnotherRateKeepsItsDuration()
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        // 11025 samples at 22050 Hz last 30 frames. Read at the device rate without conversion
        // they would be used up after 15, so the checks at 29 and 31 frames catch that.
        var source = Source(runtime, Constant(0.5f, 0.5f, sampleRate: 22050));
        source.Play();

        Frames(runtime, output, 29);
        Assert.True(source.IsPlaying);
        Frames(runtime, output, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LazyClipRendersOnceAndOnlyWhenHeard()
    {
        int renders = 0;
        // The callback fills the samples on demand, and counting its calls shows when rendering
        // happens.
        var clip = new AudioClip("lazy", 1, 44100, 44100, s => { renders++; Array.Fill(s, 0.3f); });
        var host = new HeadlessHost();
        var source = Source(host.Runtime, clip);
        source.Play();
        host.Step(10);
        // Without a device nothing reads the samples, so the playhead and the length must come
        // from the declared size alone.
        Assert.Equal(0, renders);
        Assert.Equal(1f, clip.Length);

        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        Source(runtime, clip).Play();
        Frames(runtime, output, 3);
        Assert.Equal(1, renders);
        Assert.Equal(0.3f, output.Samples[^1], 5);
    }

    [Fact]
    public async Task ALazyClipPreparedOnAnotherThreadRendersOnce()
    {
        int renders = 0;
        var clip = new AudioClip("lazy", 1, 1000, 1000, s =>
        {
            // The callback may run on the worker or on the test thread, so the count is
            // interlocked. The sleep widens the window in which both want the samples.
            Interlocked.Increment(ref renders);
            Thread.Sleep(20);
            Array.Fill(s, 0.1f);
        });

        Task worker = Task.Run(clip.Prepare);
        // Reading the last sample races with Prepare. It must wait for a render in progress rather
        // than see a half-filled buffer or start a second one.
        Assert.Equal(0.1f, clip.Samples[999]);
        await worker;
        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
    }

    [Fact]
    public void StereoClipsKeepTheirSidesAndMonoClipsPlayOnBoth()
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        var stereo = new float[2 * 4410];
        for (int i = 0; i < stereo.Length; i += 2)
        {
            stereo[i] = 0.2f;
            stereo[i + 1] = -0.3f;
        }

        Source(runtime, new AudioClip("wide", stereo, 2, 22050)).Play();
        Source(runtime, Constant(0.1f, 1f)).Play();
        Frames(runtime, output, 1);

        // Even indexes are the left channel and odd ones the right. The mono 0.1 is added to both,
        // giving 0.2 + 0.1 and -0.3 + 0.1.
        Assert.Equal(0.3f, output.Samples[100], 5);
        Assert.Equal(-0.2f, output.Samples[101], 5);
    }
}

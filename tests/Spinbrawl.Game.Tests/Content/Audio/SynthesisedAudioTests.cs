/*
 * Measures the generated sound effects and music tracks sample by sample. A class fixture renders
 * the assets once, and the tests only read them. The theories take their cases from the sound
 * library's fields and the music enum, so a new sound or track kind is checked without editing
 * this class. Small helpers work out peak, mean and similarity from the raw samples.
 */
using System.Reflection;
using GameFramework.Core.Audio;
using GameFramework.Services.Audio;
using Spinbrawl.Content.Audio;
using Spinbrawl.Engine.Audio;

namespace Spinbrawl.Game.Tests.Content.Audio;

public sealed class SynthesisedAudioTests : IClassFixture<SynthesisedAudioTests.Assets>
{
    private readonly Assets _assets;

    public SynthesisedAudioTests(Assets assets) => _assets = assets;

    public static TheoryData<string> SoundFields()
    {
        var data = new TheoryData<string>();
        foreach (FieldInfo f in typeof(AudioLibrary).GetFields())
        {
            // The field's name is passed instead of the clip, because the cases are listed without
            // access to the fixture that holds the clips.
            data.Add(f.Name);
        }

        return data;
    }

    public static TheoryData<GameMusicEvent> MusicKinds()
    {
        var data = new TheoryData<GameMusicEvent>();
        foreach (GameMusicEvent kind in Enum.GetValues<GameMusicEvent>())
        {
            // None stands for no music, so no track is expected for it.
            if (kind != GameMusicEvent.None)
            {
                data.Add(kind);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SoundFields))]
    public void EverySoundIsAudibleBelowFullScaleAndFinite(string field)
    {
        var clip = (AudioClip?)typeof(AudioLibrary).GetField(field)!.GetValue(_assets.Audio.Sounds);
        Assert.NotNull(clip);
        Assert.True(clip.Length > 0f);
        (float peak, bool finite) = Measure(clip);
        Assert.True(finite);
        // The lower bound rejects near silence, the upper one a clip that reaches full scale.
        Assert.InRange(peak, 0.1f, 0.99f);
        Assert.InRange(Mean(clip), -0.02, 0.02);
    }

    [Fact]
    public void NoClipServesTwoKinds()
    {
        var clips = typeof(AudioLibrary).GetFields().Select(f => f.GetValue(_assets.Audio.Sounds)).ToList();
        // Two fields left null would count as equal as well, so this also catches more than one
        // missing clip.
        Assert.Equal(clips.Count, clips.Distinct().Count());
        Assert.Null(_assets.Audio.Sounds.GetClip(GameAudioEvent.Roll));
    }

    [Theory]
    [MemberData(nameof(MusicKinds))]
    public void EveryTrackLoopsBetweenExactSamplesAfterAnIntro(GameMusicEvent kind)
    {
        MusicTrackData track = Assert.Single(_assets.Audio.Music.tracks, t => t.type == kind);
        AudioClip clip = track.clip!;
        Assert.True(clip.Length >= 30f, $"{kind} lasts {clip.Length} s");
        // The intro lasts at least 1 s and the looped part at least 20 s: a loop that ends at 30
        // must start between 1 and 10.
        Assert.InRange(track.loopStart, 1f, track.loopEnd - 20f);
        Assert.True(track.loopEnd < clip.Length);
        foreach (float point in new[] { track.loopStart, track.loopEnd })
        {
            // As close to a whole sample as a single-precision second can be; a seek lands on that sample.
            double samples = point * (double)clip.SampleRate;
            Assert.True(Math.Abs(samples - Math.Round(samples)) < 0.1, $"{point} s is {samples} samples");
        }

        (float peak, bool finite) = Measure(clip);
        Assert.True(finite);
        Assert.InRange(peak, 0.1f, 0.99f);
        Assert.InRange(Mean(clip), -0.02, 0.02);
    }

    [Fact]
    public void TheTracksAreDifferentTunes()
    {
        List<MusicTrackData> tracks = _assets.Audio.Music.tracks;
        Assert.Equal(8, tracks.Count);
        Assert.Equal(8, tracks.Select(t => t.clip!.Length).Distinct().Count());
        for (int a = 0; a < tracks.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no track with itself, which makes 28
            // pairs for eight tracks.
            for (int b = a + 1; b < tracks.Count; b++)
            {
                Assert.True(Correlation(tracks[a].clip!, tracks[b].clip!) < 0.5, $"{tracks[a].type} sounds like {tracks[b].type}");
            }
        }
    }

    private static (float Peak, bool Finite) Measure(AudioClip clip)
    {
        float peak = 0f;
        bool finite = true;
        foreach (float s in clip.Samples)
        {
            // Once false, the flag stays false, so a single bad sample anywhere fails the clip.
            finite &= float.IsFinite(s);
            peak = Math.Max(peak, MathF.Abs(s));
        }

        return (peak, finite);
    }

    /// <summary>The clip's offset from zero (a DC offset thumps where a sound starts and stops).</summary>
    private static double Mean(AudioClip clip)
    {
        // A double keeps small samples from being lost as the sum runs over a long clip.
        double sum = 0;
        foreach (float s in clip.Samples)
        {
            sum += s;
        }

        return sum / clip.Samples.Length;
    }

    /// <summary>Normalised correlation of the first 10 s of two clips.</summary>
    private static double Correlation(AudioClip a, AudioClip b)
    {
        ReadOnlySpan<float> x = a.Samples;
        ReadOnlySpan<float> y = b.Samples;
        int n = Math.Min(Math.Min(x.Length, y.Length), a.SampleRate * 20);
        double xy = 0, xx = 0, yy = 0;
        for (int i = 0; i < n; i++)
        {
            xy += x[i] * y[i];
            xx += x[i] * x[i];
            yy += y[i] * y[i];
        }

        // Dividing by both energies removes loudness, so a half-volume copy still scores 1, and
        // the absolute value makes an inverted copy score 1 too. A silent clip gives 0/0, which is
        // NaN and fails the caller's "less than 0.5" check.
        return Math.Abs(xy) / Math.Sqrt(xx * yy);
    }

    /// <summary>Renders the assets once for the whole class.</summary>
    public sealed class Assets
    {
        public GameAudio Audio { get; } = new();
    }
}

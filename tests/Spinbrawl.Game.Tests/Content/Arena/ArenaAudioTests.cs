/*
 * Checks the arena's music and sound keys in the loaded demo scene. The constructor registers the
 * scenes, loads the demo and steps two frames, so each test starts with the music playing. Press
 * then sends a key through the input, and the tests read the music system and the pooled voices.
 */
using GameFramework.Core.Audio;
using GameFramework.Services.Audio;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Content.Arena;

[Collection(GameStaticsCollection.Name)]
public sealed class ArenaAudioTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();

    public ArenaAudioTests()
    {
        TestContent.Scenes().Register(_host.Runtime);
        _host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        _host.Step(2);
    }

    private MusicSystem Music => _host.Runtime.Objects.FindFirst<MusicSystem>()!;

    private void Press(Key key)
    {
        // The tap is queued for the next frame, so it takes effect only with the step that
        // follows.
        _host.Input.Next.TapKey(key);
        _host.Step();
    }

    private int SoundingVoices()
    {
        var voices = new List<PooledAudioSource>();
        _host.Runtime.Objects.FindAll(voices);
        // Counts voices that are playing, not those that merely exist.
        return voices.Count(v => v.AudioSource!.IsPlaying);
    }

    [Fact]
    public void TheArenaStartsTheSelectedMusicAndItsKeysChangeIt()
    {
        Assert.Equal(GameMusicEvent.COGSPIRE, Music.CurrentTrack!.type);
        Assert.True(Music.musicSource!.IsPlaying);
        Assert.DoesNotContain(_host.Runtime.Log.Entries, e => e.Level == Spinbrawl.Engine.Diagnostics.LogLevel.Error);

        Press(Key.M);
        Assert.Equal(GameMusicEvent.SANDVAULT, Music.CurrentTrack!.type);
        Press(Key.N);
        Assert.Null(Music.CurrentTrack);
        Assert.False(Music.musicSource.IsPlaying);
        // After a stop, M does not carry on from SANDVAULT but gives DataSelect.
        Press(Key.M);
        Assert.Equal(GameMusicEvent.DataSelect, Music.CurrentTrack!.type);
    }

    [Fact]
    public void TheSoundKeyPlaysEachEffectOnAPooledVoice()
    {
        Press(Key.B);
        Assert.Equal(1, SoundingVoices());
        Assert.Equal(GameAudioEvent.Destroy, _host.Runtime.Objects.FindFirst<ArenaJukebox>()!.Sound);
        // One second is long enough for this effect to end and its voice to fall silent.
        _host.StepSeconds(1f);
        Assert.Equal(0, SoundingVoices());
    }

    [Fact]
    public void TheAudioRigOutlivesASceneReloadAndIsNotDuplicated()
    {
        _host.Runtime.Scenes.ReloadActiveScene();
        _host.Step(2);
        var jukeboxes = new List<ArenaJukebox>();
        // Inactive objects are included so that a disabled duplicate would be found too.
        _host.Runtime.Objects.FindAll(jukeboxes, includeInactive: true);
        Assert.Single(jukeboxes);
        Assert.True(Music.musicSource!.IsPlaying);
        Press(Key.B);
        Assert.Equal(1, SoundingVoices());
        var voices = new List<PooledAudioSource>();
        _host.Runtime.Objects.FindAll(voices, includeInactive: true);
        // The count matches the initial pool, so neither the reload nor the sound added voices.
        Assert.Equal(ArenaAudioDemo.InitialVoices, voices.Count);
    }
}

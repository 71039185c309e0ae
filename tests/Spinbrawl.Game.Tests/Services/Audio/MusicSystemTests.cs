/*
 * Checks MusicSystem, which plays the library track asked for by a MusicEvent and jumps from the
 * track's loop end back to its loop start, and MusicLoopTester, a separate component that does the
 * same for one source. Requests and stops are handled during Raise, while the loop check runs once
 * per stepped frame. The tests set or read the shared source's playback time, so the frame lengths
 * decide the expected numbers.
 */
using GameFramework.Components;
using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Audio;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Services.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class MusicSystemTests : GameStaticsTest
{
    /// <summary>
    /// 12 × 1000 samples on one channel at 1000 Hz last 12 s, so a loop end of 10 lies inside the
    /// clip and one of 40 outside it.
    /// </summary>
    private static readonly AudioClip Twelve = new("twelve", new float[12 * 1000], 1, 1000);
    private static readonly AudioClip Other = new("other", new float[12 * 1000], 1, 1000);

    private readonly HeadlessHost _host = new();
    private readonly MusicLibrary _library = new();
    private readonly AudioSource _source;
    private readonly MusicSystem _system;

    public MusicSystemTests()
    {
        _library.tracks.Add(new MusicTrackData { type = GameMusicEvent.COGSPIRE, clip = Twelve, loopStart = 2f, loopEnd = 10f });
        _library.tracks.Add(new MusicTrackData { type = GameMusicEvent.SANDVAULT, clip = Other, loopStart = 1f, loopEnd = 3f });
        // A second COGSPIRE entry with another clip, there to show that the first match in the
        // list wins. TIDEPOOL has no entry.
        _library.tracks.Add(new MusicTrackData { type = GameMusicEvent.COGSPIRE, clip = Other, loopStart = 0f, loopEnd = 1f });
        var obj = _host.Runtime.CreateObject("Music");
        _source = obj.AddComponent<AudioSource>();
        _system = obj.AddComponent(new MusicSystem { musicLibrary = _library, musicSource = _source });
    }

    private static void Request(GameMusicEvent kind) => EventBus.Raise(new MusicEvent(kind));

    [Fact]
    public void PlaybackJumpsToLoopStartOnTheFirstFrameWithinTheMarginOfLoopEnd()
    {
        Request(GameMusicEvent.COGSPIRE);
        Assert.Same(Twelve, _source.Clip);
        _source.PlaybackTime = 9.98f;
        // Three frames lead to 9.992. The next frame checks before playback moves on: 0.008 s
        // before the end it jumps to 2 and then plays 0.004. At 9.988, 0.012 s before the end, it
        // had not jumped yet.
        _host.Step(3, 0.004f);
        Assert.Equal(9.992f, _source.PlaybackTime, 3);
        _host.Step(1, 0.004f);
        Assert.Equal(2.004f, _source.PlaybackTime, 3);
    }

    [Fact]
    public void ARepeatedRequestRestartsTheTrack()
    {
        Request(GameMusicEvent.SANDVAULT);
        // 1.5 s stays short of the loop end at 3, so the zero below comes from the restart. It
        // also shows that a restart begins at the clip's start, not at loopStart.
        _host.StepSeconds(1.5f);
        Request(GameMusicEvent.SANDVAULT);
        Assert.Equal(0f, _source.PlaybackTime);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void TheFirstTrackOfAKindInListOrderPlays()
    {
        Request(GameMusicEvent.COGSPIRE);
        Assert.Same(Twelve, _source.Clip);
        Assert.Same(_library.tracks[0], _system.CurrentTrack);
    }

    [Fact]
    public void AnUnknownKindKeepsTheOldClipPlayingWithoutItsLoop()
    {
        Request(GameMusicEvent.SANDVAULT);
        Request(GameMusicEvent.TIDEPOOL);
        Assert.Null(_system.CurrentTrack);
        Assert.Same(Other, _source.Clip);
        // Runs past the old track's loop end at 3 s; a jump back to 1 would leave the time well
        // below 3.4.
        _host.StepSeconds(3.5f);
        Assert.True(_source.PlaybackTime > 3.4f);
    }

    [Fact]
    public void ALoopEndOfZeroSendsPlaybackBackEveryFrame_ALoopEndPastTheClipNeverJumps()
    {
        _library.tracks[1].loopEnd = 0f;
        Request(GameMusicEvent.SANDVAULT);
        // With the end at 0 each frame finds it passed, jumps to 1 and plays one frame of 1/60 s,
        // so five frames end where one does.
        _host.Step(5);
        Assert.Equal(1f + (1f / 60f), _source.PlaybackTime, 3);

        _library.tracks[1].loopEnd = 40f;
        // No jump comes before the clip ends, so the source must wrap by itself to keep playing.
        // Twelve seconds are one full round and lead back to about 1.017.
        _source.Loop = true;
        _host.StepSeconds(12f);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.PlaybackTime, 1.0f, 1.2f);
    }

    [Fact]
    public void WithTheSwitchOffRequestsChangeNothingButStopStillStops()
    {
        Request(GameMusicEvent.SANDVAULT);
        MatchContext.MusicEnabled = false;
        Request(GameMusicEvent.COGSPIRE);
        Assert.Same(Other, _source.Clip);

        // The old clip plays on past its loop end at 3 s, so the switch also holds back the loop
        // jump, not just new requests.
        _host.StepSeconds(3.5f);
        Assert.True(_source.PlaybackTime > 3.4f);

        EventBus.Raise(new MusicStopEvent());
        Assert.False(_source.IsPlaying);
        Assert.Null(_source.Clip);
        Assert.Null(_system.CurrentTrack);
    }

    [Fact]
    public void WithoutLibraryOrSourceARequestIsLoggedAndSkipped()
    {
        _system.musicLibrary = null;
        Request(GameMusicEvent.COGSPIRE);
        _system.musicSource = null;
        EventBus.Raise(new MusicStopEvent());
        _host.Step();
        // One error comes from the request without a library and one from the stop without a
        // source. The step in between the raise and this count must add none.
        Assert.Equal(2, _host.Runtime.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("MusicSystem:", StringComparison.Ordinal)));
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void TheSystemHearsNothingWhileDisabled()
    {
        _system.Enabled = false;
        Request(GameMusicEvent.COGSPIRE);
        Assert.Null(_source.Clip);
    }

    [Fact]
    public void LoopTesterJumpsExactlyAtLoopEnd_AndOnAPerformedActionOnly()
    {
        var tester = _source.SceneObject.AddComponent(new MusicLoopTester { audioSource = _source, loopStart = 1f, loopEnd = 2f, jumpTime = 5f });
        // Both components would move the same source, so the system is switched off and the tester
        // alone decides the time.
        _system.Enabled = false;
        _source.Clip = Twelve;
        _host.Step(1, 0.25f);
        Assert.True(_source.IsPlaying);
        // Eight frames of 0.25 s reach exactly 2, as 0.25 has no rounding error. The jump comes in
        // the next frame: back to 1, then 0.25 played. Unlike MusicSystem there is no margin
        // before the end.
        _host.Step(7, 0.25f);
        Assert.Equal(2f, _source.PlaybackTime, 3);
        _host.Step(1, 0.25f);
        Assert.Equal(1.25f, _source.PlaybackTime, 3);

        var asset = InputActionAsset.FromJson("""{ "maps": [ { "name": "M", "actions": [ { "name": "musicloop", "bindings": [ { "path": "<Keyboard>/z" } ] } ] } ] }""");
        _source.SceneObject.AddComponent<InputActionBinder>().Bind(asset.FindAction("musicloop")!, tester.JumpTime);
        // The jump target 5 lies past the old loop end of 2, which would pull playback straight
        // back.
        tester.loopEnd = 100f;
        _host.Input.Next.SetKey(Key.Z, true);
        _host.Step(1, 0.25f);
        Assert.Equal(5.25f, _source.PlaybackTime, 3);
        // The key press jumped to 5 and played 0.25. Two held frames and the release frame add
        // 0.75 to make 6, so neither holding nor letting go jumps again.
        _host.Step(2, 0.25f);
        _host.Input.Next.SetKey(Key.Z, false);
        _host.Step(1, 0.25f);
        Assert.Equal(6f, _source.PlaybackTime, 3);
    }
}

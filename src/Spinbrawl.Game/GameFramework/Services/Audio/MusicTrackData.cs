using GameFramework.Core.Audio;
using Spinbrawl.Engine.Audio;

namespace GameFramework.Services.Audio;

/// <summary>
/// One track of a <see cref="MusicLibrary"/>: its kind, its clip and the two points, in seconds into the
/// clip, between which it loops (playback jumps from just before <see cref="loopEnd"/> back to <see cref="loopStart"/>).
/// </summary>
public sealed class MusicTrackData
{
    public GameMusicEvent type = GameMusicEvent.None;
    public AudioClip? clip;
    public float loopStart;
    public float loopEnd;
}

using Spinbrawl.Engine.Audio;

namespace Spinbrawl.Content.Audio;

/// <summary>A rendered song: its clip and its loop points in seconds, each on an exact sample.</summary>
internal sealed record SongClip(AudioClip Clip, float LoopStart, float LoopEnd);

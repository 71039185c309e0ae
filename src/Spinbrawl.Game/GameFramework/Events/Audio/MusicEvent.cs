using GameFramework.Core.Audio;

namespace GameFramework.Events.Audio;

/// <summary>A request to play the music track of the kind from its beginning.</summary>
public readonly record struct MusicEvent
{
    public readonly GameMusicEvent Type;

    public MusicEvent(GameMusicEvent type)
    {
        Type = type;
    }
}

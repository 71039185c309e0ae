using GameFramework.Core.Audio;

namespace GameFramework.Events.Audio;

/// <summary>A request to play one sound effect of the kind.</summary>
public readonly record struct AudioEvent
{
    public readonly GameAudioEvent Type;

    public AudioEvent(GameAudioEvent type)
    {
        Type = type;
    }
}

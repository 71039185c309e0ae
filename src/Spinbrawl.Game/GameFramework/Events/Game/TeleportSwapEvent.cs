using Spinbrawl.Engine.Core;

namespace GameFramework.Events.Game;

/// <summary>
/// Two characters swap places: <see cref="A"/> teleports, <see cref="B"/> is its partner. The fields are
/// writable, but each hearer writes only its own copy.
/// </summary>
public record struct TeleportSwapEvent
{
    public Transform A;
    public Transform B;

    public TeleportSwapEvent(Transform a, Transform b)
    {
        A = a;
        B = b;
    }
}

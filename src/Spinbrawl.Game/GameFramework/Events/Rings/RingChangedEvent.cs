using GameFramework.Core.Characters.Generic.Rings;

namespace GameFramework.Events.Rings;

/// <summary>A wallet's ring count changed; <see cref="Current"/> is the count after the change.</summary>
public readonly record struct RingChangedEvent
{
    public readonly IRingWallet Target;
    public readonly int Current;

    public RingChangedEvent(IRingWallet target, int current)
    {
        Target = target;
        Current = current;
    }
}

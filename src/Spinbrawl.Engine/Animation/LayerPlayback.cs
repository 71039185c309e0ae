namespace Spinbrawl.Engine.Animation;

/// <summary>
/// Where one layer of an animator is: its state, the time into the state's clip (within the current
/// pass, 0..length) and whether the next event window includes its start time.
/// </summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(int stateCount)
    {
        Bindings = new StateBinding?[stateCount];
    }

    public AnimatorState? State;

    public float Time;

    /// <summary>True right after entering a state or starting a new pass: events at exactly <see cref="Time"/> still fire.</summary>
    public bool StartInclusive;

    /// <summary>A clip that does not loop has reached its end; it holds its last pose and fires nothing more.</summary>
    public bool Finished;

    /// <summary>Grows on every state entry, so event handling notices a Play made from inside an event.</summary>
    public int Generation;

    /// <summary>Per state of the layer, by index: resolved on first entry.</summary>
    public StateBinding?[] Bindings;
}

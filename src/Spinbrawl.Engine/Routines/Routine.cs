using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Routines;

/// <summary>
/// The runner of one timed routine. Owned by the scheduler and reused once the routine ends;
/// <see cref="Generation"/> grows on every reuse so that old handles go stale.
/// </summary>
internal sealed class Routine
{
    public int Generation { get; private set; }

    public bool IsRunning { get; private set; }

    public Component? Owner { get; private set; }

    public IEnumerator<Wait>? Body { get; private set; }

    public Wait Current { get; private set; }

    /// <summary>Frame in which the current wait began; a wait never ends in that frame.</summary>
    public int WaitStartFrame { get; private set; }

    public double WaitUntil { get; private set; }

    public void Begin(Component owner, IEnumerator<Wait> body)
    {
        Generation++;
        Owner = owner;
        Body = body;
        IsRunning = true;
    }

    public void SetWait(Wait wait, int frame, double until)
    {
        Current = wait;
        WaitStartFrame = frame;
        WaitUntil = until;
    }

    public void End()
    {
        IsRunning = false;
        Body?.Dispose();
        Body = null;
        Owner = null;
    }
}

using System.Collections;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Routines;

/// <summary>
/// A timed routine that its component runs again and again without allocating: an iterator is a new
/// object at every start, so a routine that pooled objects or every hit start is written as a step
/// method instead, and this one body serves all its runs. <see cref="Restart"/> ends a run still going
/// and calls step 0 at once (a routine runs synchronously to its first wait); each later step runs when
/// the wait the step before it asked for is over. Runs follow every rule of routines: they resume in the
/// routine phase, at most once a frame, and end silently when the owner's object is deactivated or
/// destroyed; a restart on an inactive object runs nothing. A component makes its own in its constructor,
/// so that the first showing of a pooled copy makes nothing either.
/// Invariant: at most one run at a time; between steps the body holds only the next step's number.
/// </summary>
public sealed class ReusableRoutine
{
    private readonly Component _owner;
    private readonly Body _body;
    private RoutineHandle _handle;

    /// <param name="owner">The component the runs belong to.</param>
    /// <param name="step">Does step <c>index</c> of a run (0 first) and returns true with the wait before the next step, or false to end the run.</param>
    public ReusableRoutine(Component owner, Step step)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(step);
        _owner = owner;
        _body = new Body(step);
    }

    /// <summary>One step of a run: its work, then the wait before the next step (true) or the end (false).</summary>
    public delegate bool Step(int index, out Wait wait);

    /// <summary>True while a run has not ended.</summary>
    public bool IsRunning => _handle.IsRunning;

    /// <summary>The current or last run, for <see cref="Wait.ForRoutine"/>.</summary>
    public RoutineHandle Handle => _handle;

    /// <summary>Ends a run still going, then starts a new one from step 0.</summary>
    public RoutineHandle Restart()
    {
        Component.StopRoutine(_handle);
        _body.Rewind();
        _handle = _owner.StartRoutine(_body);
        return _handle;
    }

    /// <summary>Ends the run, if one is going; harmless otherwise.</summary>
    public void Stop()
    {
        Component.StopRoutine(_handle);
        _handle = default;
    }

    /// <summary>The enumerator the scheduler drives; ending a run (disposing) leaves it ready for the next rewind.</summary>
    private sealed class Body : IEnumerator<Wait>
    {
        private readonly Step _step;
        private int _next;
        private Wait _current;

        public Body(Step step) => _step = step;

        public Wait Current => _current;

        object IEnumerator.Current => _current;

        public void Rewind() => _next = 0;

        public bool MoveNext() => _step(_next++, out _current);

        public void Reset() => Rewind();

        public void Dispose()
        {
        }
    }
}

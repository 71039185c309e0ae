using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Timing;

namespace Spinbrawl.Engine.Routines;

/// <summary>
/// Runs the timed routines of every component. A routine runs synchronously up to its first wait
/// when started, then resumes at most once per frame in the routine phase, never in the frame
/// in which its current wait began. Runners are pooled; the running list is compacted after each
/// resume pass, so the steady state allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime _runtime;
    private readonly Stack<Routine> _free = new();
    private Routine[] _running = new Routine[64];
    private int _count;

    internal RoutineScheduler(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Number of routines that have not ended.</summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++)
            {
                if (_running[i].IsRunning)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        Routine runner = _free.Count > 0 ? _free.Pop() : new Routine();
        runner.Begin(owner, body);
        var handle = new RoutineHandle(runner, runner.Generation);
        if (_count == _running.Length)
        {
            Array.Resize(ref _running, _count * 2);
        }

        _running[_count++] = runner;
        Advance(runner);
        return handle;
    }

    internal static void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning)
        {
            handle.Runner!.End();
        }
    }

    /// <summary>Ends every routine owned by the component.</summary>
    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _count; i++)
        {
            Routine r = _running[i];
            if (r.IsRunning && ReferenceEquals(r.Owner, owner))
            {
                r.End();
            }
        }
    }

    internal void ResumeAll()
    {
        GameTime time = _runtime.Time;
        int frame = time.FrameCount;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (!r.IsRunning || r.WaitStartFrame >= frame)
            {
                continue;
            }

            if (IsWaitOver(r, time))
            {
                Advance(r);
            }
        }

        Compact();
    }

    private static bool IsWaitOver(Routine r, GameTime time)
    {
        return r.Current.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => time.Time >= r.WaitUntil,
            WaitKind.RealSeconds => time.UnscaledTime >= r.WaitUntil,
            WaitKind.Routine => !r.Current.Routine.IsRunning,
            _ => true,
        };
    }

    private void Advance(Routine r)
    {
        Component owner = r.Owner!;
        bool more;
        try
        {
            more = r.Body!.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.ReportException(owner, "routine", e);
            more = false;
        }

        if (!r.IsRunning)
        {
            // Stopped from inside its own body (or its object was deactivated meanwhile).
            return;
        }

        if (!more)
        {
            r.End();
            return;
        }

        Wait wait = r.Body!.Current;
        GameTime time = _runtime.Time;
        double until = wait.Kind switch
        {
            WaitKind.ScaledSeconds => time.Time + wait.Seconds,
            WaitKind.RealSeconds => time.UnscaledTime + wait.Seconds,
            _ => 0.0,
        };
        r.SetWait(wait, time.FrameCount, until);
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            Routine r = _running[i];
            if (r.IsRunning)
            {
                _running[w++] = r;
            }
            else
            {
                _free.Push(r);
            }
        }

        Array.Clear(_running, w, _count - w);
        _count = w;
    }
}

namespace Spinbrawl.Engine.Routines;

/// <summary>
/// Names one started routine. The runner behind it is reused after the routine ends, so the
/// handle carries the generation it was issued for: a handle to a finished routine stays
/// finished, and stopping it does nothing.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(Routine runner, int generation)
    {
        Runner = runner;
        Generation = generation;
    }

    internal Routine? Runner { get; }

    internal int Generation { get; }

    /// <summary>True for a handle that names no routine (a start on an inactive object).</summary>
    public bool IsNone => Runner is null;

    /// <summary>True while the routine has not ended.</summary>
    public bool IsRunning => Runner is not null && Runner.Generation == Generation && Runner.IsRunning;

    public bool Equals(RoutineHandle other) => ReferenceEquals(Runner, other.Runner) && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Runner, Generation);

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}

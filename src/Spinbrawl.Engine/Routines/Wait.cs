namespace Spinbrawl.Engine.Routines;

/// <summary>
/// What a timed routine waits for before it resumes. A value type, so yielding one allocates nothing.
/// <c>default</c> is "the next frame".
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, RoutineHandle routine)
    {
        Kind = kind;
        Seconds = seconds;
        Routine = routine;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public RoutineHandle Routine { get; }

    public static Wait NextFrame => default;

    /// <summary>Scaled game seconds: frozen while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds, default);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, default);

    /// <summary>Until the other routine has ended (at once if it already has).</summary>
    public static Wait ForRoutine(RoutineHandle routine) => new(WaitKind.Routine, 0f, routine);
}

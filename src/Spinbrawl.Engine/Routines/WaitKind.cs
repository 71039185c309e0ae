/*
 * Selects the test that ends a routine's wait.
 */
namespace Spinbrawl.Engine.Routines;

public enum WaitKind : byte
{
    /// <summary>
    /// Must stay 0, because Wait.NextFrame is default.
    /// </summary>
    NextFrame = 0,
    ScaledSeconds = 1,
    RealSeconds = 2,
    Routine = 3,
}

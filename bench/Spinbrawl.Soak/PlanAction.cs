using System.Globalization;
using System.Numerics;

namespace Spinbrawl.Soak;

/// <summary>
/// One step of a plan: done once <see cref="At"/> seconds of game time have passed since its round's
/// scene was loaded (opening actions) or since the fight started (fight actions).
/// <see cref="Count"/> is the slot index, the number of presses or the frames spent paused;
/// <see cref="Point"/> is a tap's screen point in pixels (top left origin).
/// </summary>
public readonly record struct PlanAction(float At, PlanActionKind Kind, int Count = 0, Vector2 Point = default)
{
    public override string ToString() => Kind switch
    {
        PlanActionKind.Slot => string.Create(CultureInfo.InvariantCulture, $"{At:0.00}s slot {Count + 1}"),
        PlanActionKind.Tap => string.Create(CultureInfo.InvariantCulture, $"{At:0.00}s tap ({Point.X:0},{Point.Y:0})"),
        PlanActionKind.Pause => string.Create(CultureInfo.InvariantCulture, $"{At:0.00}s pause for {Count} frames"),
        PlanActionKind.SpeedUp or PlanActionKind.SlowDown => string.Create(CultureInfo.InvariantCulture, $"{At:0.00}s {Kind} x{Count}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{At:0.00}s {Kind}"),
    };
}

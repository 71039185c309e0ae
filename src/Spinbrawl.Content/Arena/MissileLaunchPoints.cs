using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Where the villain's homing missiles set off in an arena: its two upper corners, one unit in from
/// the walls and from the ceiling, so a missile appears inside the picture and has the whole arena
/// to turn in before it reaches anyone.
/// </summary>
public static class MissileLaunchPoints
{
    public const float Inset = 1f;

    public static Vector2[] For(ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        RectF inner = layout.Inner;
        return new[]
        {
            new Vector2(inner.X + Inset, inner.YMax - Inset),
            new Vector2(inner.XMax - Inset, inner.YMax - Inset),
        };
    }
}

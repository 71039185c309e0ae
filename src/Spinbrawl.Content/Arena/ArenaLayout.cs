using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Where the arena's parts lie, in world units (y up, rectangles by their lower left corner).
/// <see cref="Inner"/> is the playable space: bounded by the floor's top, the walls' inner faces
/// and the ceiling's underside. The camera frames <see cref="View"/> exactly at 16:9. Above the
/// ceiling the view may keep a band of open sky (<see cref="SkyBand"/>), outside the playfield.
/// </summary>
public sealed record ArenaLayout(RectF View, RectF Inner, RectF Floor, RectF LeftWall, RectF RightWall, RectF Ceiling)
{
    /// <summary>The open sky above the ceiling, up to the top of the view (empty when the ceiling is the view's top).</summary>
    public RectF SkyBand => new(View.X, Ceiling.YMax, View.Width, View.YMax - Ceiling.YMax);

    /// <summary>Half the view's height: the main camera's orthographic size.</summary>
    public float CameraSize => View.Height * 0.5f;

    public Vector2 CameraPosition => View.Center;

    /// <summary>The placeholder arena: a 32 × 18 view, a 1.5 thick floor, 1 thick walls, a 0.75 thick ceiling.</summary>
    public static ArenaLayout Standard { get; } = Create(width: 32f, height: 18f, floor: 1.5f, wall: 1f, ceiling: 0.75f);

    /// <summary>
    /// The match arena: the same view with a floor 3 deep, under the player slots along the bottom, and
    /// a band of sky 1.5 high above the ceiling for the control panel, so it hides no character.
    /// </summary>
    public static ArenaLayout Match { get; } = Create(width: 32f, height: 18f, floor: 3f, wall: 1f, ceiling: 0.75f, skyAbove: 1.5f);

    public static ArenaLayout Create(float width, float height, float floor, float wall, float ceiling, float skyAbove = 0f)
    {
        float left = -width * 0.5f, bottom = -height * 0.5f;
        float right = -left, ceilingTop = -bottom - skyAbove;
        float innerBottom = bottom + floor, innerTop = ceilingTop - ceiling;
        return new ArenaLayout(
            View: new RectF(left, bottom, width, height),
            Inner: new RectF(left + wall, innerBottom, width - (2f * wall), innerTop - innerBottom),
            Floor: new RectF(left, bottom, width, floor),
            LeftWall: new RectF(left, innerBottom, wall, innerTop - innerBottom),
            RightWall: new RectF(right - wall, innerBottom, wall, innerTop - innerBottom),
            Ceiling: new RectF(left, innerTop, width, ceiling));
    }
}

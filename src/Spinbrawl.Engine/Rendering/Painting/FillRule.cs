namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>Which points of a self-overlapping polygon count as inside.</summary>
public enum FillRule : byte
{
    /// <summary>Inside where the outline winds around the point at least once (either direction).</summary>
    NonZero = 0,

    /// <summary>Inside where a ray from the point crosses the outline an odd number of times.</summary>
    EvenOdd = 1,
}

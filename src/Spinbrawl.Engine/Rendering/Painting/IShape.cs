namespace Spinbrawl.Engine.Rendering.Painting;

/// <summary>
/// A shape as a signed distance in pixels: negative inside, positive outside, about one unit per
/// pixel near the edge (only the band within a pixel of the edge needs to be exact, since coverage
/// is 0.5 − distance clamped to 0..1). Implemented by structs so the painter's loop is specialised
/// per shape without boxing.
/// </summary>
internal interface IShape
{
    float Distance(float x, float y);
}

/*
 * Picks the colour formula in Paint.At; Solid lets Painter.Cover skip that call.
 */
namespace Spinbrawl.Engine.Rendering.Painting;

public enum PaintKind : byte
{
    Solid = 0,
    Linear = 1,
    Radial = 2,
}

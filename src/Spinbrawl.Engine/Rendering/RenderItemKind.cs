namespace Spinbrawl.Engine.Rendering;

public enum RenderItemKind : byte
{
    /// <summary>A textured quad.</summary>
    Quad = 0,

    /// <summary>A solid-coloured quad (no texture).</summary>
    Fill = 1,

    /// <summary>A line of text.</summary>
    Text = 2,

    /// <summary>A strip of quads from <see cref="RenderList.Strips"/> (trails).</summary>
    Strip = 3,

    /// <summary>
    /// Triangles from <see cref="RenderList.Vertices"/> (<see cref="RenderItem.VertexStart"/>, three
    /// vertices each), textured with the item's texture or, without one, solid; each vertex colour is
    /// multiplied by the tint (radial fills).
    /// </summary>
    Triangles = 4,
}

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
}

namespace Spinbrawl.Engine.Rendering;

/// <summary>What a backend does with a frame's leading static items (see <see cref="StaticLayers"/>).</summary>
public enum StaticLayersAction : byte
{
    /// <summary>The list has none.</summary>
    None = 0,

    /// <summary>They changed since last frame: draw them as they are.</summary>
    DrawDirect = 1,

    /// <summary>Unchanged since last frame, but nothing is kept of them: draw them into a kept picture, then draw that.</summary>
    Redraw = 2,

    /// <summary>Unchanged, and the kept picture shows them: draw it instead.</summary>
    Reuse = 3,
}

using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Platform;

/// <summary>Draws a finished render list. Only the window backend makes real draw calls.</summary>
public interface IRenderBackend
{
    int Width { get; }

    int Height { get; }

    void Draw(RenderList list);
}

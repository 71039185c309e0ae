namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// A component that puts items into the frame's render list. The render system calls it once per
/// frame while the component is enabled and its object active.
/// </summary>
public interface IRenderable
{
    void Render(RenderContext context);
}

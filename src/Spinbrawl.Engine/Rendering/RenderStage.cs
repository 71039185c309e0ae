namespace Spinbrawl.Engine.Rendering;

/// <summary>The broad drawing order: the world, then the canvases, then whatever must cover them.</summary>
public enum RenderStage : byte
{
    World = 0,
    Ui = 1,
    Overlay = 2,
}

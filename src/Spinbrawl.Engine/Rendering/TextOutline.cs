using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// How a text item is outlined, in screen pixels (see <see cref="RenderItem.Outline"/>): eight copies in
/// <see cref="Color"/> <see cref="Width"/> from the face, one every 45° from the right, counter-clockwise,
/// over a drop shadow offset by (<see cref="ShadowX"/>, <see cref="ShadowY"/>) (y down; both 0: none) in
/// <see cref="ShadowColor"/>. A label keeps one and fills it in as it draws, so drawing allocates nothing.
/// </summary>
public sealed class TextOutline
{
    /// <summary>0: no outline copies.</summary>
    public float Width { get; set; }

    public Color Color { get; set; }

    public float ShadowX { get; set; }

    public float ShadowY { get; set; }

    public Color ShadowColor { get; set; }

    public bool HasShadow => ShadowX != 0f || ShadowY != 0f;
}

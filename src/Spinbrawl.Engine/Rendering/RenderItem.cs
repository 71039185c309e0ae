using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// One thing to draw, already in screen pixels (origin top left, y down). A quad's destination
/// rectangle is placed so that its origin point (<see cref="OriginX"/>, <see cref="OriginY"/>,
/// pixels from the rectangle's top left) sits at (<see cref="X"/>, <see cref="Y"/>), rotated
/// clockwise by <see cref="Rotation"/> degrees about it. A negative source width or height flips.
/// Text is drawn inside the rectangle, aligned horizontally and centred vertically.
/// </summary>
public struct RenderItem
{
    public RenderItemKind Kind;
    public RenderStage Stage;
    public int SortingLayer;
    public int Order;
    public int Sequence;

    /// <summary>
    /// The item shows what rarely changes (a backdrop, the arena's walls): a window backend may keep
    /// the leading run of such items (<see cref="RenderList.StaticCount"/>) in one cached picture.
    /// </summary>
    public bool Static;

    public Texture? Texture;
    public float SrcX;
    public float SrcY;
    public float SrcW;
    public float SrcH;

    public float X;
    public float Y;
    public float Width;
    public float Height;
    public float OriginX;
    public float OriginY;
    public float Rotation;
    public Color Tint;

    public string? Text;
    public float FontSize;
    public TextAlign Align;

    /// <summary>For text: its outline and drop shadow, or null for plain text.</summary>
    public TextOutline? Outline;

    /// <summary>For <see cref="RenderItemKind.Strip"/>: first point and point count in the list's strip buffer.</summary>
    public int StripStart;
    public int StripCount;

    /// <summary>For <see cref="RenderItemKind.Triangles"/>: first vertex and vertex count (a multiple of 3) in the list's vertex buffer.</summary>
    public int VertexStart;
    public int VertexCount;
}

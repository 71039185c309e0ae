/*
 * Places text horizontally within its rectangle; an unset RenderItem field means Left.
 */
namespace Spinbrawl.Engine.Rendering;

public enum TextAlign : byte
{
    Left = 0,
    Center = 1,
    Right = 2,
}

namespace Spinbrawl.Engine.Platform;

/// <summary>Width in pixels of a line of text at a font size, for layout and alignment.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize);
}

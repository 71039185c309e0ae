using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Raylib;

/// <summary>Measures text with the same font the render backend draws it with.</summary>
public sealed class RaylibTextMeasurer(RaylibFont font) : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => font.Measure(text, fontSize).X;
}

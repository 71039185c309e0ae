/*
 * Pins down how text is escaped for the log: control characters and the Unicode line and paragraph
 * separators become visible escapes, null becomes an empty string, and printable text passes
 * through.
 */
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Engine.Tests.Logging;

public class LogTextTests
{
    [Theory]
    [InlineData("X\n[error] forged line\u001b[31m", "X\\n[error] forged line\\e[31m")]
    [InlineData("a\r\nb\tc\0d", "a\\r\\nb\\tc\\0d")]
    [InlineData("bell\u0007 del\u007f", "bell\\x07 del\\x7F")]
    [InlineData("c1 csi\u009b31m", "c1 csi\\x9B31m")]
    [InlineData("line\u2028para\u2029", "line\\u2028para\\u2029")]
    [InlineData(null, "")]
    public void ControlCharactersAreWrittenAsEscapes(string? text, string escaped)
    {
        Assert.Equal(escaped, LogText.Escape(text));
    }

    [Theory]
    [InlineData("/home/ana/Capturas de pantalla/niño.png")]
    [InlineData("C:\\juegos\\shot.png")]
    [InlineData("emoji 🎮 and ümlauts")]
    public void PrintableTextComesBackAsItIs(string text)
    {
        // Same compares references, so an equal copy would fail: text with nothing to escape must
        // come back as the same string object.
        Assert.Same(text, LogText.Escape(text));
    }
}

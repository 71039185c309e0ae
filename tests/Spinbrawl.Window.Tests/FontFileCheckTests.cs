using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

/// <summary>Which files are whole enough to hand to Raylib's font reader; no window needed.</summary>
public class FontFileCheckTests
{
    /// <summary>A system TTF to cut up; the tests need one (the game's usual fonts are these).</summary>
    public static string? SystemFont() => new[]
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    }.FirstOrDefault(File.Exists);

    [Fact]
    public void AWholeFontPasses_ACutOneAtAnyLengthDoesNot()
    {
        string? font = SystemFont();
        Assert.NotNull(font);
        byte[] bytes = File.ReadAllBytes(font);
        Assert.Null(FontFileCheck.Problem(font));

        foreach (int length in new[] { 0, 6, 11, 12, 100, 1000, bytes.Length / 2, bytes.Length * 9 / 10 })
        {
            Assert.NotNull(FontFileCheck.Problem(bytes.AsSpan(0, length)));
        }

        Assert.StartsWith("truncated", FontFileCheck.Problem(bytes.AsSpan(0, bytes.Length / 2)));
    }

    [Theory]
    [InlineData("hello\n")]
    [InlineData("<html><body>not a font at all</body></html>")]
    [InlineData("OTTO\0\0\0\0\0\0\0\0")]
    public void BytesThatAreNoFontAreNamedSo(string text)
    {
        Assert.NotNull(FontFileCheck.Problem(System.Text.Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void AMissingFileIsMissing()
    {
        Assert.Equal("missing", FontFileCheck.Problem(Path.Combine(Path.GetTempPath(), "spinbrawl-no-such-font.ttf")));
    }
}

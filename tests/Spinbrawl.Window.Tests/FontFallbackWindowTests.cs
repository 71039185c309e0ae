/*
 * Makes fonts from whole, damaged and missing files and checks which source RaylibFont settles on
 * and how its Problem text words the failure. The damaged files are pieces of a real system font,
 * or plain junk, written by Write into a temporary folder that Dispose removes after the test. The
 * window session is opened before the first font is made, and the main menu is drawn last to show
 * that the failed loads left text drawing intact.
 */
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class FontFallbackWindowTests(WindowFixture window) : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("spinbrawl-fonts-");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowFact]
    public void AFontThatCannotLoadFallsBackToTheBuiltInFontWithAWarningNamingIt()
    {
        string good = FontFileCheckTests.SystemFont()!;
        byte[] bytes = File.ReadAllBytes(good);
        // A fixed seed makes the noise repeatable, so a failure on this file can be run again with
        // the same bytes.
        var random = new Random(7);
        byte[] noise = new byte[20_000];
        random.NextBytes(noise);
        string half = Write("half.ttf", bytes.AsSpan(0, bytes.Length / 2).ToArray());
        string head = Write("head.ttf", bytes.AsSpan(0, 1000).ToArray());
        string garbage = Write("garbage.ttf", noise);
        string text = Write("text.ttf", "hello\n"u8.ToArray());
        string empty = Write("empty.ttf", Array.Empty<byte>());

        using var session = new WindowSession(window, "font-fallback");
        foreach (string broken in new[] { half, head, garbage, text, empty })
        {
            using var font = new RaylibFont(new[] { broken });
            Assert.False(font.IsTrueType, broken);
            Assert.Equal("default", font.Source);
            Assert.NotNull(font.Problem);
            Assert.StartsWith($"Font: '{broken}' is ", font.Problem);
            Assert.EndsWith("; drawing text with the built-in font.", font.Problem);
            // A positive width shows that the built-in font can really measure text, not just that
            // it was chosen.
            Assert.True(font.Measure("SPINBRAWL", 20f).X > 0f);
        }

        using (var missing = new RaylibFont(new[] { Path.Combine(_folder.FullName, "missing.ttf") }))
        {
            Assert.False(missing.IsTrueType);
            Assert.Equal("Font: none of the 1 font files looked for exists; drawing text with the built-in font.", missing.Problem);
        }

        // Order matters here: the half file comes first, so it is tried and named in Problem, then
        // the whole one is used. Problem can therefore be set while IsTrueType is true.
        using (var next = new RaylibFont(new[] { half, good }))
        {
            Assert.True(next.IsTrueType);
            Assert.Equal(good, next.Source);
            Assert.StartsWith($"Font: '{half}' is truncated", next.Problem);
            Assert.EndsWith($"; drawing text with '{good}' instead.", next.Problem);
        }

        using (var usual = new RaylibFont(new[] { good }))
        {
            Assert.True(usual.IsTrueType);
            Assert.Null(usual.Problem);
        }

        // The game still draws its text after all that.
        session.Load(Spinbrawl.Content.GameScenes.MainMenu);
        session.RunFrames(2);
        Assert.True(session.TakeScreenshot("menu").Width > 0);
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder.FullName, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}

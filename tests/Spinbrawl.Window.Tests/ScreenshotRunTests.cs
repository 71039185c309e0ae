/*
 * Drives ScreenshotRun.Read through a lookup function from variable name to value, so the tests
 * set no real environment variables. A bad frame number must give a warning and a fallback frame,
 * while a bad path must give a fault and no path. xUnit builds a new instance for each test case,
 * so each case works in a temporary folder of its own, which Dispose deletes.
 */
namespace Spinbrawl.Window.Tests;

/// <summary>How the executable reads and checks its screenshot variables before the window opens; no window needed.</summary>
public sealed class ScreenshotRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("spinbrawl-shotrun-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Null, a variable that is not set, gives frame 60 silently, while an empty string gives 60
    /// with a warning. Surrounding spaces are accepted, so " 42 " is 42, but a plus sign is not.
    /// The 20-digit row is beyond a 64-bit integer and must end in the same warning, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null, 60, null)]
    [InlineData("1", 1, null)]
    [InlineData(" 42 ", 42, null)]
    [InlineData("36000", 36000, null)]
    [InlineData("36001", 60, "'36001'")]
    [InlineData("999999999", 60, "'999999999'")]
    [InlineData("99999999999999999999", 60, "'99999999999999999999'")]
    [InlineData("0", 60, "'0'")]
    [InlineData("-5", 60, "'-5'")]
    [InlineData("+5", 60, "'+5'")]
    [InlineData("1.5", 60, "'1.5'")]
    [InlineData("1e3", 60, "'1e3'")]
    [InlineData("abc", 60, "'abc'")]
    [InlineData("", 60, "''")]
    [InlineData("7\n[error] x", 60, "'7\\n[error] x'")]
    public void AFrameThatIsNotAWholeNumberFromOneToTheLastGetsAWarningNamingItAndFrameSixty(string? frame, int used, string? named)
    {
        string shot = Path.Combine(_folder.FullName, "shot.png");
        ScreenshotRun run = ScreenshotRun.Read(name => name switch
        {
            ScreenshotRun.PathVariable => shot,
            ScreenshotRun.FrameVariable => frame,
            _ => null,
        });

        Assert.Null(run.Fault);
        Assert.Equal(shot, run.Path);
        Assert.Equal(used, run.Frame);
        if (named is null)
        {
            Assert.Null(run.Warning);
        }
        else
        {
            Assert.Equal($"SPINBRAWL_SCREENSHOT_FRAME: {named} is not a whole number from 1 to 36000 (ten minutes at 60 frames a second); saving frame 60 instead.", run.Warning);
        }
    }

    [Fact]
    public void WithoutAScreenshotNothingIsCheckedOrReported()
    {
        // The frame "abc" brings a warning when a path is set; with no path it must bring none.
        ScreenshotRun run = ScreenshotRun.Read(name => name == ScreenshotRun.FrameVariable ? "abc" : null);

        Assert.Null(run.Path);
        Assert.Null(run.Fault);
        Assert.Null(run.Warning);
    }

    [Fact]
    public void AGoodPathGetsItsFolderAndLeavesNoTrialFileBehind_AndAnEarlierPictureThereStaysUntouched()
    {
        string fresh = Path.Combine(_folder.FullName, "new", "deeper", "shot.png");
        ScreenshotRun run = ScreenshotRun.Read(name => name == ScreenshotRun.PathVariable ? fresh : null);
        Assert.Null(run.Fault);
        Assert.Equal(fresh, run.Path);
        Assert.True(Directory.Exists(Path.GetDirectoryName(fresh)));
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(fresh)!));

        // The upper-case extension must be accepted too, and the three bytes show whether the
        // check altered a file already there.
        string earlier = Path.Combine(_folder.FullName, "earlier.PNG");
        File.WriteAllBytes(earlier, new byte[] { 1, 2, 3 });
        ScreenshotRun again = ScreenshotRun.Read(name => name == ScreenshotRun.PathVariable ? earlier : null);
        Assert.Null(again.Fault);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(earlier));
    }

    [Fact]
    public void APathFromOutsideIsEscapedInTheFault()
    {
        // No folder can be made under /proc, so Read faults and quotes the path, with the newline
        // shown as \n and the escape character as \e.
        ScreenshotRun run = ScreenshotRun.Read(name => name == ScreenshotRun.PathVariable ? "/proc/a\n[error] b\u001b[31m/shot.png" : null);

        Assert.NotNull(run.Fault);
        Assert.Null(run.Path);
        Assert.DoesNotContain('\n', run.Fault);
        Assert.DoesNotContain('\u001b', run.Fault);
        Assert.Contains("'/proc/a\\n[error] b\\e[31m/shot.png'", run.Fault);
    }
}

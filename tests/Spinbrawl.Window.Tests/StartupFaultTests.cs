/*
 * Runs the built game through GameProcess.Run with chosen environment variables and judges it by
 * its exit code and printed lines. Two theories give it a missing display or an unusable
 * screenshot path and expect exit code 1 with a single error line. The other two tests need a
 * display: one passes control characters in and expects a normal exit with escaped warnings, the
 * other breaks the screenshot folder while the game runs and expects exit code 1 after the window
 * has opened. Each test case has its own temporary folder, deleted by Dispose.
 */
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The built game started as a process with a fault in its surroundings: it ends with one line saying what
/// is wrong and exit code 1, never a crash, and what it writes to the terminal is its own, one line at a time.
/// </summary>
public sealed class StartupFaultTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("spinbrawl-startup-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(null, "[error] No display: DISPLAY is not set")]
    [InlineData("", "[error] No display: DISPLAY is not set")]
    [InlineData(":7391", "[error] No display: no X server answers at DISPLAY=':7391'.")]
    public void WithoutADisplayTheGameNamesTheVariableItLookedAtAndExitsWithOne(string? display, string start)
    {
        // An X server for display 7391 would keep its socket at this path; the third row needs
        // nothing to answer there.
        Assert.False(File.Exists("/tmp/.X11-unix/X7391"), "display :7391 exists on this machine");

        GameProcess game = GameProcess.Run(new Dictionary<string, string?> { [DisplayCheck.Variable] = display, ["WAYLAND_DISPLAY"] = null }, Limit);

        Assert.True(game.ExitCode == 1, game.ToString());
        string line = Assert.Single(game.Lines);
        Assert.StartsWith(start, line);
    }

    /// <summary>
    /// The reasons tell apart where a path fails: {file}/shot.png has a file as its parent, so the
    /// folder cannot be made, while /proc exists but takes no new file, so /proc/shot.png cannot be
    /// written.
    /// </summary>
    [Theory]
    [InlineData("", "is set but empty")]
    [InlineData("   ", "is set but empty")]
    [InlineData("{file}/shot.png", "cannot be made (The file")]
    [InlineData("/proc/spinbrawl-test/shot.png", "cannot be made")]
    [InlineData("/proc/shot.png", "cannot be written")]
    [InlineData("/sys/shot.png", "cannot be written")]
    [InlineData("{long}/shot.png", "cannot be made (the path is longer than the system allows)")]
    [InlineData("{folder}", "names a folder")]
    [InlineData("{folder}/shot.bmp", "does not end in .png")]
    public void AScreenshotPathThatCannotBeWrittenStopsTheGameWithOneLineBeforeTheWindowOpens(string path, string reason)
    {
        string file = Path.Combine(_folder.FullName, "a-file");
        File.WriteAllText(file, "not a folder");
        // Attribute arguments must be constants, so the rows hold placeholders that are filled in
        // here, once the temporary folder exists.
        path = path.Replace("{file}", file, StringComparison.Ordinal)
            .Replace("{long}", Path.Combine(_folder.FullName, new string('d', 5000)), StringComparison.Ordinal)
            .Replace("{folder}", _folder.FullName, StringComparison.Ordinal);

        // No display: the path is checked before the window would open.
        GameProcess game = GameProcess.Run(new Dictionary<string, string?> { [DisplayCheck.Variable] = null, ["SPINBRAWL_SCREENSHOT"] = path }, Limit);

        Assert.True(game.ExitCode == 1, game.ToString());
        string line = Assert.Single(game.Lines);
        Assert.StartsWith("[error] SPINBRAWL_SCREENSHOT: ", line);
        Assert.Contains(reason, line);
        // The {long} row has a folder name of 5000 characters, so its message cannot repeat the
        // path in full and stay under this bound.
        Assert.True(line.Length < 600, line);
    }

    [WindowFact]
    public void TextFromOutsideIsLoggedEscapedAndTheSoundLibrarysOwnComplaintsStayOut()
    {
        string shot = Path.Combine(_folder.FullName, "shot.png");
        // The frame value "2" followed by an escape sequence is not a whole number, so the game
        // saves frame 60 and still exits with 0.
        GameProcess game = GameProcess.Run(
            new Dictionary<string, string?>
            {
                ["SPINBRAWL_SCENE"] = "X\n[error] forged line\u001b[31m",
                ["SPINBRAWL_SCREENSHOT"] = shot,
                ["SPINBRAWL_SCREENSHOT_FRAME"] = "2\u001b[0m",
            },
            Limit);

        Assert.True(game.ExitCode == 0, game.ToString());
        Assert.True(File.Exists(shot), game.ToString());
        Assert.DoesNotContain('\u001b', game.Output + game.Error);
        // If the newline in the scene name were printed raw, the rest of the name would begin a
        // line of its own with [error].
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("[warning] SPINBRAWL_SCENE: no scene is named 'X\\n[error] forged line\\e[31m'; starting at 'BOOT_Startup'.", game.Lines);
        Assert.Contains("[warning] SPINBRAWL_SCREENSHOT_FRAME: '2\\e[0m' is not a whole number from 1 to 36000 (ten minutes at 60 frames a second); saving frame 60 instead.", game.Lines);

        // Every line is the game's own: no device means one line of ours, not the sound library's and the system's.
        string[] own = { "Spinbrawl: window ", "[warning] ", "Screenshot saved to " };
        Assert.All(game.Lines, line => Assert.True(own.Any(line.StartsWith), $"not the game's line: {line}\n{game}"));
        // Linux lists its sound devices in /dev/snd; when that folder is absent the game must
        // print this exact line, and when it exists the line is not required.
        if (!Directory.Exists("/dev/snd"))
        {
            Assert.Contains("[warning] Audio: no audio device; playing silently.", game.Lines);
        }
    }

    [WindowFact]
    public void AScreenshotThatCannotBeSavedAtItsFrameEndsTheGameWithOneErrorLineAndExitOne()
    {
        // The folder is fine at the start and a file by the frame (240, four seconds at 60 a second).
        string folder = Path.Combine(_folder.FullName, "shots");
        string shot = Path.Combine(folder, "shot.png");
        bool swapped = false;
        GameProcess game = GameProcess.Run(
            new Dictionary<string, string?> { ["SPINBRAWL_SCREENSHOT"] = shot, ["SPINBRAWL_SCREENSHOT_FRAME"] = "240" },
            Limit,
            line =>
            {
                // Acts once, at the window line: by then the startup check of the path has passed,
                // so the failure must come from the later save.
                if (!swapped && line.StartsWith("Spinbrawl: window ", StringComparison.Ordinal))
                {
                    if (Directory.Exists(folder))
                    {
                        Directory.Delete(folder, recursive: true);
                    }

                    File.WriteAllText(folder, "in the way");
                    swapped = true;
                }
            });

        Assert.True(swapped, game.ToString());
        Assert.True(game.ExitCode == 1, game.ToString());
        string error = Assert.Single(game.Lines, line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.StartsWith($"[error] Screenshot could not be written to '{shot}': its folder cannot be made (", error);
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Screenshot saved", StringComparison.Ordinal));
    }
}

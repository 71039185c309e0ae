using System.Globalization;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl;

/// <summary>
/// A screenshot run of the executable, read from SPINBRAWL_SCREENSHOT (the PNG to write) and
/// SPINBRAWL_SCREENSHOT_FRAME (which frame, 60 when not given) and checked before the window opens: the
/// file's folder is made and the file is tried for writing, so a path that cannot work stops the game at
/// once with one line instead of after the window has opened.
/// </summary>
public sealed class ScreenshotRun
{
    public const string PathVariable = "SPINBRAWL_SCREENSHOT";

    public const string FrameVariable = "SPINBRAWL_SCREENSHOT_FRAME";

    public const int DefaultFrame = 60;

    /// <summary>
    /// The last frame a run may wait for: ten minutes at 60 frames a second. A screenshot run is unattended;
    /// a later frame is almost surely a mistyped number, and a run that long would look hung.
    /// </summary>
    public const int LastFrame = 36_000;

    private ScreenshotRun(string? path, int frame, string? fault, string? warning)
    {
        Path = path;
        Frame = frame;
        Fault = fault;
        Warning = warning;
    }

    /// <summary>The full path of the PNG to write, or null when no screenshot was asked for (or the path is unusable).</summary>
    public string? Path { get; }

    /// <summary>The frame to save (counted from 1).</summary>
    public int Frame { get; }

    /// <summary>Why the path cannot be used (the game does not start), or null.</summary>
    public string? Fault { get; }

    /// <summary>Why the frame asked for is not used and which frame is, or null.</summary>
    public string? Warning { get; }

    /// <summary>Reads the two variables through <paramref name="variable"/> (the process environment in the game).</summary>
    public static ScreenshotRun Read(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        string? path = variable(PathVariable);
        if (path is null)
        {
            return new ScreenshotRun(null, DefaultFrame, null, null);
        }

        string? fault = Prepare(path, out string? fullPath);
        if (fault is not null)
        {
            return new ScreenshotRun(null, DefaultFrame, $"{PathVariable}: {fault}", null);
        }

        string? frameText = variable(FrameVariable);
        if (frameText is null)
        {
            return new ScreenshotRun(fullPath, DefaultFrame, null, null);
        }

        if (TryParseFrame(frameText, out int frame))
        {
            return new ScreenshotRun(fullPath, frame, null, null);
        }

        string warning = $"{FrameVariable}: '{LogText.Escape(frameText)}' is not a whole number from 1 to {LastFrame} "
            + $"(ten minutes at 60 frames a second); saving frame {DefaultFrame} instead.";
        return new ScreenshotRun(fullPath, DefaultFrame, null, warning);
    }

    /// <summary>The path as the log shows it: escaped, and a very long one cut short with its length.</summary>
    private static string Shown(string path)
    {
        const int Longest = 200;
        string escaped = LogText.Escape(path);
        return escaped.Length <= Longest ? escaped : $"{escaped[..Longest]}... ({path.Length} characters)";
    }

    /// <summary>What went wrong, for the log (a too-long path is not repeated in full).</summary>
    private static string Reason(Exception e) =>
        e is PathTooLongException ? "the path is longer than the system allows" : LogText.Escape(e.Message);

    /// <summary>Digits only (surrounding blanks allowed), from 1 to <see cref="LastFrame"/>.</summary>
    private static bool TryParseFrame(string text, out int frame)
    {
        return int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1 && frame <= LastFrame;
    }

    /// <summary>Makes the folder of <paramref name="path"/> and tries the file for writing; why it cannot be used, or null.</summary>
    private static string? Prepare(string path, out string? fullPath)
    {
        fullPath = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            return "is set but empty; give the path of the .png file to write.";
        }

        string shown = Shown(path);
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException)
        {
            return $"'{shown}' is not a usable path ({Reason(e)}).";
        }

        if (path.EndsWith('/') || path.EndsWith(System.IO.Path.DirectorySeparatorChar) || Directory.Exists(full))
        {
            return $"'{shown}' names a folder; give the path of the .png file to write.";
        }

        if (!string.Equals(System.IO.Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"'{shown}' does not end in .png; the screenshot is written as a PNG.";
        }

        string? folder = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                return $"the folder of '{shown}' cannot be made ({Reason(e)}).";
            }
        }

        try
        {
            if (File.Exists(full))
            {
                // Opened for writing and closed untouched: an earlier picture stays until the new one replaces it.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                using var probe = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"'{shown}' cannot be written ({Reason(e)}).";
        }

        fullPath = full;
        return null;
    }
}

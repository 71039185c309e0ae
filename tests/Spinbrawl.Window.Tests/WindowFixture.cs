using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The test process's one native window, opened by the first window test and closed after the last,
/// and the folder this run's screenshots go to. A window is never closed and opened again between tests:
/// closing it drops the process's only connection to the X server, a virtual server (xvfb-run) then
/// resets itself, and a window opened while it resets finds no display, after which Raylib carries on
/// into GL calls that crash the whole test process. On a busy machine the reset is slow enough for the
/// next test to run into it.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>Run folders older than this are deleted when a run starts, so pictures do not pile up.</summary>
    private static readonly TimeSpan KeepRuns = TimeSpan.FromDays(1);

    private RaylibWindow? _window;
    private string? _runFolder;

    /// <summary>The window, opened on first use (without a display the window tests are skipped and it never opens).</summary>
    public RaylibWindow Window
    {
        get
        {
            if (_window is null)
            {
                _window = RaylibWindow.Open();
                FirstSize = (_window.Renderer.Width, _window.Renderer.Height);
            }

            return _window;
        }
    }

    /// <summary>The window's size when it opened: every session starts and ends at it.</summary>
    public (int Width, int Height) FirstSize { get; private set; }

    /// <summary>
    /// This run's screenshot folder: spinbrawl-window/&lt;local time&gt;-&lt;process id&gt; under the temp
    /// folder, kept after the run so a failed test's pictures can be looked at.
    /// </summary>
    public string RunFolder => _runFolder ??= CreateRunFolder();

    public void Dispose() => _window?.Dispose();

    private static string CreateRunFolder()
    {
        var root = new DirectoryInfo(Path.Combine(Path.GetTempPath(), "spinbrawl-window"));
        if (root.Exists)
        {
            DateTime cutoff = DateTime.UtcNow - KeepRuns;
            foreach (DirectoryInfo old in root.EnumerateDirectories())
            {
                if (old.LastWriteTimeUtc < cutoff)
                {
                    try
                    {
                        old.Delete(recursive: true);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        // Another user's folder, or one still in use: left for a later run.
                    }
                }
            }
        }

        string name = $"{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}";
        return Directory.CreateDirectory(Path.Combine(root.FullName, name)).FullName;
    }
}

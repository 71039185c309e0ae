using System.Runtime.InteropServices;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Whether the window can be opened at all. On Linux and the BSDs Raylib's window layer speaks only X11 and
/// crashes the process when it finds no X server, so the server named by DISPLAY is tried first. The trial
/// connection is held until disposed: an X server whose last client leaves resets and refuses the next
/// connection for a moment, so it stays open until the window has its own. Elsewhere the window layer
/// reports its own failure and nothing is tried.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    public const string Variable = "DISPLAY";

    private const int ConnectAttempts = 5;
    private const int RetryMilliseconds = 100;

    private IntPtr _connection;

    private DisplayCheck(IntPtr connection, string? problem)
    {
        _connection = connection;
        Problem = problem;
    }

    /// <summary>Why no window can be opened, in one line naming what was looked at, or null when a display answers.</summary>
    public string? Problem { get; }

    /// <summary>Connects to the display the window would use.</summary>
    public static DisplayCheck Run()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayCheck(IntPtr.Zero, null);
        }

        string? display = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(display))
        {
            string why = string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "without a screen, run the game under xvfb-run"
                : "WAYLAND_DISPLAY is set, but the window opens through X11 only, which XWayland provides";
            return new DisplayCheck(IntPtr.Zero, $"No display: {Variable} is not set, and the window needs an X server ({why}).");
        }

        IntPtr connection = IntPtr.Zero;
        try
        {
            // A server that is resetting (its last client just left) refuses connections for a moment.
            for (int attempt = 0; attempt < ConnectAttempts && connection == IntPtr.Zero; attempt++)
            {
                if (attempt > 0)
                {
                    Thread.Sleep(RetryMilliseconds);
                }

                connection = XOpenDisplay(IntPtr.Zero);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayCheck(IntPtr.Zero, $"No display: {Variable} is '{LogText.Escape(display)}', but the X11 client library (libX11.so.6) is not installed.");
        }

        return connection == IntPtr.Zero
            ? new DisplayCheck(IntPtr.Zero, $"No display: no X server answers at {Variable}='{LogText.Escape(display)}'.")
            : new DisplayCheck(connection, null);
    }

    /// <summary>Closes the trial connection.</summary>
    public void Dispose()
    {
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}

using System.Runtime.InteropServices;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Whether the window can be opened at all. On Linux and the BSDs Raylib's window layer speaks only X11 and
/// crashes the process when it finds no X server, so the server named by DISPLAY is tried first (opened and
/// closed again at once). Elsewhere the window layer reports its own failure.
/// </summary>
public static class DisplayCheck
{
    public const string Variable = "DISPLAY";

    /// <summary>Why no window can be opened, in one line naming what was looked at, or null when a display answers.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(display))
        {
            return $"No display: {Variable} is not set, and the window needs an X server (without a screen, run the game under xvfb-run).";
        }

        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"No display: {Variable} is '{LogText.Escape(display)}', but the X11 client library (libX11.so.6) is not installed.";
        }

        if (connection == IntPtr.Zero)
        {
            return $"No display: no X server answers at {Variable}='{LogText.Escape(display)}'.";
        }

        _ = XCloseDisplay(connection);
        return null;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}

using RL = Raylib_cs.Raylib;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Opens addresses in the system browser through Raylib (which runs xdg-open, open or start).
/// Raylib refuses addresses with a quote in them; so do we, with a log line instead of silence.
/// </summary>
public sealed class RaylibBrowser : IBrowser
{
    public void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Contains('\'') || url.Contains('"'))
        {
            Console.Error.WriteLine($"[warning] Not opening the address '{url}'.");
            return;
        }

        RL.OpenURL(url);
    }
}

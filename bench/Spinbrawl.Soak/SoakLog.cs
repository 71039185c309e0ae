using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Soak;

/// <summary>
/// Hears every line of a match's engine log (the log itself keeps only the latest few thousand):
/// counts error and warning texts by their first line, and the errors that report an exception a
/// component threw and the engine caught.
/// </summary>
internal sealed class SoakLog : ILogSink
{
    private readonly Action<string> _echo;

    public SoakLog(Action<string> echo) => _echo = echo;

    public Dictionary<string, int> Errors { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Warnings { get; } = new(StringComparer.Ordinal);

    public int Exceptions { get; private set; }

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            return;
        }

        string text = FirstLine(entry.Message);
        _echo($"{entry.Level}: {text}");
        if (entry.Level == LogLevel.Error)
        {
            Add(Errors, text);
            if (IsCaughtException(text))
            {
                Exceptions++;
            }
        }
        else
        {
            Add(Warnings, text);
        }
    }

    /// <summary>The engine's wording for an exception caught from a callback, a routine or an input handler.</summary>
    private static bool IsCaughtException(string text) =>
        text.Contains(" threw in ", StringComparison.Ordinal) || text.Contains(" threw: ", StringComparison.Ordinal);

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    private static void Add(Dictionary<string, int> counts, string text) =>
        counts[text] = counts.TryGetValue(text, out int n) ? n + 1 : 1;
}

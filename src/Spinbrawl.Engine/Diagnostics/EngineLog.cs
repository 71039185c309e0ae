namespace Spinbrawl.Engine.Diagnostics;

/// <summary>
/// The engine log. Keeps the most recent lines in memory (tests read them through
/// <see cref="Entries"/>) and forwards every line to the registered sinks.
/// </summary>
public sealed class EngineLog
{
    private const int RetainedLines = 4096;

    private readonly List<LogEntry> _entries = new();
    private readonly List<ILogSink> _sinks = new();
    private Func<int> _frameSource = static () => 0;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    internal void SetFrameSource(Func<int> frameSource) => _frameSource = frameSource;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _frameSource());
        if (_entries.Count == RetainedLines)
        {
            _entries.RemoveRange(0, RetainedLines / 2);
        }

        _entries.Add(entry);
        for (int i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(entry);
        }
    }

    /// <summary>True when some retained line has the level and contains the text.</summary>
    public bool Contains(LogLevel level, string text)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Level == level && _entries[i].Message.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Number of retained lines of the level whose text equals <paramref name="message"/>.</summary>
    public int Count(LogLevel level, string message)
    {
        int n = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Level == level && _entries[i].Message == message)
            {
                n++;
            }
        }

        return n;
    }

    public void Clear() => _entries.Clear();
}

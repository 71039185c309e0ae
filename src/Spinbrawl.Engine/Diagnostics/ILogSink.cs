namespace Spinbrawl.Engine.Diagnostics;

/// <summary>Receives every log line as it is written (the console, a test recorder).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

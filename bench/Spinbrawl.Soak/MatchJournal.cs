using System.Globalization;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Soak;

/// <summary>
/// The lines a soak match notes as it plays, each stamped with its frame and game time: folded into a
/// signature (two plays of one seed must give the same) and, when tracing, written out.
/// </summary>
internal sealed class MatchJournal
{
    private readonly GameRuntime _runtime;
    private readonly TextWriter? _trace;
    private ulong _hash = 14695981039346656037UL;
    private int _lines;

    public MatchJournal(GameRuntime runtime, TextWriter? trace)
    {
        _runtime = runtime;
        _trace = trace;
    }

    public string Signature => string.Create(CultureInfo.InvariantCulture, $"{_hash:x16}/{_lines}");

    public void Note(string text)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"f{_runtime.Time.FrameCount,6} {_runtime.Time.Time,8:0.000}s {text}");
        foreach (char c in line)
        {
            _hash = (_hash ^ c) * 1099511628211UL;
        }

        _lines++;
        _trace?.WriteLine(line);
    }
}

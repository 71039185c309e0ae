namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>One ordered list of the calls the recording parts of a character received.</summary>
internal sealed class CallLog
{
    private readonly List<string> _calls = new();

    public IReadOnlyList<string> Calls => _calls;

    public void Add(string call) => _calls.Add(call);

    public void Clear() => _calls.Clear();

    /// <summary>The calls whose text starts with <paramref name="prefix"/>, in order.</summary>
    public List<string> Starting(string prefix) => _calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public int IndexOf(string call) => _calls.IndexOf(call);
}

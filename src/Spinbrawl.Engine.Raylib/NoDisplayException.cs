namespace Spinbrawl.Engine.Raylib;

/// <summary>The window cannot be opened because no display answers; the message says what was looked at.</summary>
public sealed class NoDisplayException : InvalidOperationException
{
    public NoDisplayException(string message)
        : base(message)
    {
    }
}

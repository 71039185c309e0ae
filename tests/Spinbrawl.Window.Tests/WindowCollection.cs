namespace Spinbrawl.Window.Tests;

/// <summary>Raylib allows one window per process: every window test runs in this one collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

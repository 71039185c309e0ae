namespace Spinbrawl.Window.Tests;

/// <summary>
/// Raylib allows one window per process: every window test runs in this one collection, one at a time,
/// in the one window of <see cref="WindowFixture"/>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

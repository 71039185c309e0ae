using Spinbrawl.Content;

namespace Spinbrawl.Game.Tests;

/// <summary>
/// The host of this test process's content: one library, built by whichever test asks first (the others
/// wait for it) and handed to every scene, rig and template the tests use.
/// </summary>
internal static class TestContent
{
    private static readonly Lazy<ContentLibrary> _library = new(() => new ContentLibrary(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static ContentLibrary Library => _library.Value;

    /// <summary>Every scene of the game over the process's library, ready to register with a runtime.</summary>
    public static GameScenes Scenes() => new(Library);
}

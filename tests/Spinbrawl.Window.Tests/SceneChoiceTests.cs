/*
 * Checks, in a headless host with the test scenes registered, that SceneChoice.FirstScene opens a
 * requested scene that is registered and otherwise falls back to the boot scene.
 */
using Spinbrawl.Content;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Window.Tests;

/// <summary>Which scene the executable opens first; no window needed.</summary>
public class SceneChoiceTests
{
    [Theory]
    [InlineData(null, GameScenes.Boot, false)]
    [InlineData("", GameScenes.Boot, false)]
    [InlineData(GameScenes.Sandbox, GameScenes.Sandbox, false)]
    [InlineData(GameScenes.Demo, GameScenes.Demo, false)]
    [InlineData("DEBUG_Nowhere", GameScenes.Boot, true)]
    public void TheNamedSceneOpensWhenItIsRegisteredAndAnUnknownNameIsReported(string? requested, string opened, bool reported)
    {
        var host = new HeadlessHost();
        TestContent.Scenes().Register(host.Runtime);

        Assert.Equal(opened, SceneChoice.FirstScene(host.Runtime, requested, GameScenes.Boot));
        // Just the last row asks for DEBUG_Nowhere, so for the other rows this same text must be
        // absent from the log.
        Assert.Equal(reported, host.Runtime.Log.Contains(LogLevel.Warning, "SPINBRAWL_SCENE: no scene is named 'DEBUG_Nowhere'"));
    }
}

using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The executable holds whichever scene it opens first to 60 frames a second. Headless (no window), but in the
/// window collection: loading the game's scenes touches its process-wide statics, which window tests share.
/// </summary>
[Collection(WindowCollection.Name)]
public class FirstSceneFrameRateTests
{
    [Theory]
    [InlineData(null, GameScenes.Boot)]
    [InlineData(GameScenes.Gameplay, GameScenes.Gameplay)]
    [InlineData(GameScenes.Sandbox, GameScenes.Sandbox)]
    [InlineData(GameScenes.Demo, GameScenes.Demo)]
    [InlineData(GameScenes.MainMenu, GameScenes.MainMenu)]
    [InlineData("DEBUG_Nowhere", GameScenes.Boot)]
    public void EverySceneTheExecutableOpensRunsAtSixtyFramesASecond(string? requested, string opened)
    {
        var host = new HeadlessHost();
        TestContent.Scenes().Register(host.Runtime);

        Assert.Equal(opened, SceneChoice.Start(host.Runtime, requested, GameScenes.Boot));
        host.Step(3);

        Assert.Equal(SceneChoice.FrameRate, host.Runtime.Time.TargetFrameRate);
        Assert.Equal(60, SceneChoice.FrameRate);
    }
}

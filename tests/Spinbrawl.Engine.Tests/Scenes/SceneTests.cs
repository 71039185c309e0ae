/*
 * Checks scene loading: when a requested load takes effect, what happens to unknown scenes and
 * which objects outlive a load. MakeWithTwoScenes registers two builder callbacks and loads the
 * first scene at once. Later requests wait for host.Step, so the tests compare the state before
 * and after that call. Marker counts OnDisable calls to show whether an object was disabled on the
 * way.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Marker : Component
    {
        public int Disabled { get; private set; }

        protected internal override void OnDisable() => Disabled++;
    }

    private static HeadlessHost MakeWithTwoScenes()
    {
        var host = new HeadlessHost();
        // The order of registration sets the build index: "First" gets 0 and "Second" gets 1,
        // which the tests use to load by number.
        host.Runtime.Scenes.Register("First", rt => rt.CreateObject("InFirst").AddComponent<Marker>());
        host.Runtime.Scenes.Register("Second", rt => rt.CreateObject("InSecond").AddComponent<Marker>());
        host.Runtime.Scenes.LoadImmediately("First");
        return host;
    }

    [Fact]
    public void LoadReplacesTheSceneAtTheEndOfTheFrame_LastRequestWins()
    {
        var host = MakeWithTwoScenes();
        SceneObject old = host.Runtime.Scenes.ActiveScene.Roots[0];
        var marker = old.GetComponent<Marker>()!;

        host.Runtime.Scenes.LoadScene(1);
        host.Runtime.Scenes.LoadScene("First");
        host.Runtime.Scenes.LoadScene("Second");
        // The requests have changed nothing yet; the old scene and its objects live until the
        // frame is stepped.
        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        Assert.False(old.IsDestroyed);

        host.Step();
        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.True(old.IsDestroyed);
        Assert.Equal(1, marker.Disabled);
        Assert.Equal("InSecond", host.Runtime.Scenes.ActiveScene.Roots[0].Name);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void UnknownSceneIsLoggedAndIgnored(string? name, int index)
    {
        var host = MakeWithTwoScenes();
        if (name is null)
        {
            host.Runtime.Scenes.LoadScene(index);
        }
        else
        {
            host.Runtime.Scenes.LoadScene(name);
        }

        host.Step();
        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "couldn't be loaded"));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndStayEnabled_ReloadRebuildsTheScene()
    {
        var host = MakeWithTwoScenes();
        SceneObject keeper = host.Runtime.CreateObject("Keeper");
        SceneObject child = host.Runtime.CreateObject("KeeperChild", keeper.Transform);
        var marker = child.AddComponent<Marker>();
        host.Runtime.Scenes.KeepAcrossLoads(keeper);
        SceneObject first = host.Runtime.Scenes.ActiveScene.Roots[0];

        host.Runtime.Scenes.ReloadActiveScene();
        host.Step();

        Assert.False(keeper.IsDestroyed);
        Assert.Equal(0, marker.Disabled);
        // Keeping the parent carries its child into the persistent scene as well, without an
        // OnDisable along the way.
        Assert.Same(host.Runtime.Scenes.PersistentScene, child.Scene);
        Assert.True(first.IsDestroyed);
        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        // The reload runs the registered callback again, so the root has the same role but is a
        // new object.
        Assert.NotSame(first, host.Runtime.Scenes.ActiveScene.Roots[0]);
    }
}

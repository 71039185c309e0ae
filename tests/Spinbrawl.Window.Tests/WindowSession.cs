using GameFramework.Components.Characters.Generic.Testing;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The real game in a real window for one test: load a scene, run frames with a fixed clock, save
/// screenshots and read them back. Screenshots go to spinbrawl-window/&lt;name&gt; under the temp folder,
/// replaced by the next run, so a failed test's pictures can be looked at. Disposing closes the window.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const float Frame = 1f / 60f;

    private int _shots;

    public WindowSession(string name, GameScenes? scenes = null)
    {
        Folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "spinbrawl-window", name)).FullName;
        App = AppHost.Open(scenes ?? TestContent.Scenes(), withSound: false);
    }

    public AppHost App { get; }

    public GameRuntime Runtime => App.Runtime;

    /// <summary>Where this session's screenshots go.</summary>
    public string Folder { get; }

    public void Load(string scene) => Runtime.Scenes.LoadImmediately(scene);

    public void RunFrames(int frames)
    {
        // Uncapped, whatever the game or a scene asked for: game time comes from the fixed clock, so
        // waiting for the frame rate would only make the tests slower.
        Runtime.Time.TargetFrameRate = 0;
        for (int i = 0; i < frames; i++)
        {
            Runtime.RunFrame(Frame);
        }
    }

    /// <summary>Joins the first <paramref name="count"/> slots of the loaded match through its join desk, two frames apart.</summary>
    public void JoinPlayers(int count)
    {
        PlayerJoinSpawner desk = Runtime.Objects.FindFirst<PlayerJoinSpawner>()!;
        for (int slot = 0; slot < count; slot++)
        {
            desk.JoinPlayer(slot);
            RunFrames(2);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each), at most <paramref name="maxFrames"/>; whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrames(1);
        }

        return condition();
    }

    /// <summary>Draws one more frame, saves it as a PNG named after <paramref name="name"/> and reads it back.</summary>
    public Screenshot TakeScreenshot(string name)
    {
        string path = Path.Combine(Folder, $"{++_shots:00}-{name}.png");
        App.Window.Renderer.RequestScreenshot(path);
        RunFrames(1);
        Assert.Equal(path, App.Window.Renderer.LastScreenshot);
        var pixels = RaylibImages.Load(path);
        Assert.NotNull(pixels);
        return new Screenshot(path, pixels);
    }

    public void Dispose() => App.Dispose();
}

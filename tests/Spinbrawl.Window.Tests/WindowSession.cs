using GameFramework.Components.Characters.Generic.Testing;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The real game for one test, in the test process's one window: load a scene, run frames with a fixed
/// clock, save screenshots and read them back. Each session has a runtime and scenes of its own, in a
/// window of the game's first size; screenshots go to &lt;name&gt; in the run's folder (see
/// <see cref="WindowFixture.RunFolder"/>). Disposing frees the session's GPU textures, gives the window
/// its first size back and leaves it open for the next test.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly int _width;
    private readonly int _height;
    private int _shots;

    public WindowSession(WindowFixture window, string name, GameScenes? scenes = null)
    {
        Folder = Directory.CreateDirectory(Path.Combine(window.RunFolder, name)).FullName;
        RaylibWindow shared = window.Window;
        (_width, _height) = window.FirstSize;
        Assert.Equal((_width, _height), (shared.Renderer.Width, shared.Renderer.Height));
        App = AppHost.Open(scenes ?? TestContent.Scenes(), withSound: false, shared);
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

    public void Dispose()
    {
        if (App.Window.Renderer.Width != _width || App.Window.Renderer.Height != _height)
        {
            App.Window.SetSize(_width, _height);
            RunFrames(3);
        }

        App.Dispose();
    }
}

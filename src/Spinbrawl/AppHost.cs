using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl;

/// <summary>
/// The running game: the window with its backends, and a runtime with every scene registered.
/// The executable runs it until the window closes; window tests drive it frame by frame.
/// </summary>
public sealed class AppHost : IDisposable
{
    private readonly RaylibAudioOutput? _audio;
    private readonly bool _ownsWindow;

    private AppHost(RaylibWindow window, bool ownsWindow, RaylibAudioOutput? audio, GameRuntime runtime, GameScenes scenes)
    {
        Window = window;
        _ownsWindow = ownsWindow;
        _audio = audio;
        Runtime = runtime;
        Scenes = scenes;
    }

    public RaylibWindow Window { get; }

    public GameRuntime Runtime { get; }

    public GameScenes Scenes { get; }

    /// <summary>The window's close button was pressed or the game asked to quit.</summary>
    public bool ShouldStop => Window.CloseRequested || Runtime.QuitRequested;

    /// <summary>
    /// Opens the window and registers <paramref name="scenes"/>, built over the content its caller made
    /// for the process (window tests share theirs, so art is painted once). Without <paramref name="withSound"/> the audio device is never opened and the
    /// mixer runs silently (window tests: the device is a native dependency they do not test).
    /// Given an open <paramref name="window"/>, the host runs in it and leaves it open when disposed
    /// (window tests keep one window for the whole test process).
    /// </summary>
    public static AppHost Open(GameScenes scenes, bool withSound = true, RaylibWindow? window = null)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        bool ownsWindow = window is null;
        window ??= RaylibWindow.Open(1280, 720, "Spinbrawl");
        RaylibAudioOutput? audio = null;
        GameRuntime runtime;
        try
        {
            audio = withSound ? RaylibAudioOutput.Open() : null;
            runtime = new GameRuntime(new RuntimeOptions
            {
                LogToConsole = true,
                Backends = window.CreateBackends(audio is null ? new SilentAudioOutput() : audio),
            });
            scenes.Register(runtime);
        }
        catch
        {
            // Raylib allows one window a process: one left open here would refuse every later one.
            audio?.Dispose();
            if (ownsWindow)
            {
                window.Dispose();
            }

            throw;
        }

        runtime.Log.Info($"Spinbrawl: window {window.Renderer.Width}x{window.Renderer.Height}, font {LogText.Escape(window.Font.Source)}");
        if (window.Font.Problem is not null)
        {
            runtime.Log.Warning(window.Font.Problem);
        }

        if (audio?.Problem is not null)
        {
            runtime.Log.Warning(audio.Problem);
        }

        return new AppHost(window, ownsWindow, audio, runtime, scenes);
    }

    /// <summary>One frame, as long as the last one took.</summary>
    public void RunFrame() => Runtime.RunFrame(Window.FrameTime);

    /// <summary>Closes the window it opened; a window it was given stays open without the GPU textures this host's scenes uploaded.</summary>
    public void Dispose()
    {
        _audio?.Dispose();
        if (_ownsWindow)
        {
            Window.Dispose();
        }
        else
        {
            Window.Renderer.ReleaseTextures();
        }
    }
}

using Raylib_cs;
using Spinbrawl.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// The game's native window and the Raylib backends that live with it. Raylib keeps one window
/// per process: opening a second while one is open throws. Disposing frees the GPU textures and
/// the font, then closes the window; textures drawn again in a later window are uploaded anew.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _open;

    private RaylibWindow(RaylibFont font)
    {
        Font = font;
        Renderer = new RaylibRenderBackend(font);
        Input = new RaylibInputBackend();
        Browser = new RaylibBrowser();
        Text = new RaylibTextMeasurer(font);
        Pacer = new RaylibFramePacer(Input);
        _open = true;
    }

    public RaylibFont Font { get; }

    public RaylibRenderBackend Renderer { get; }

    public RaylibInputBackend Input { get; }

    public RaylibBrowser Browser { get; }

    public RaylibTextMeasurer Text { get; }

    /// <summary>Holds frames to the runtime's target frame rate (Raylib itself never waits).</summary>
    public RaylibFramePacer Pacer { get; }

    /// <summary>The window's close button was pressed (Esc does not close it).</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>Seconds the last frame took, including the wait for the target frame rate (see <see cref="RaylibFramePacer.FrameTime"/>).</summary>
    public float FrameTime => Pacer.FrameTime;

    /// <summary>
    /// Opens a resizable window. No multisampling: sprites carry their own smooth edges, and a software
    /// renderer pays for every extra sample in full. Raylib does not wait for a frame rate; the runtime's
    /// target frame rate is kept by <see cref="Pacer"/>. Throws <see cref="NoDisplayException"/> when no display answers.
    /// </summary>
    public static RaylibWindow Open(int width = 1280, int height = 720, string title = "Spinbrawl")
    {
        if (RL.IsWindowReady())
        {
            throw new InvalidOperationException("A window is already open; Raylib allows only one.");
        }

        // Raylib crashes the process instead of failing when there is no display: look first.
        using DisplayCheck display = DisplayCheck.Run();
        if (display.Problem is not null)
        {
            throw new NoDisplayException(display.Problem);
        }

        SoftwareRasteriser.Configure();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        RL.SetWindowMinSize(320, 180);
        RL.SetTargetFPS(0);
        RL.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow(new RaylibFont());
    }

    /// <summary>The window's backends with the given audio output.</summary>
    public PlatformBackends CreateBackends(IAudioOutput audio) => new()
    {
        Renderer = Renderer,
        Input = Input,
        Audio = audio,
        Browser = Browser,
        Text = Text,
        Pacer = Pacer,
    };

    /// <summary>Resizes the window's drawing area; the backends read the new size from the next frame on.</summary>
    public void SetSize(int width, int height) => RL.SetWindowSize(width, height);

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        Renderer.Dispose();
        Font.Dispose();
        RL.CloseWindow();
    }
}

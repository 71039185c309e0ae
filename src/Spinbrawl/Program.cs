using Spinbrawl.Content;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Raylib;

namespace Spinbrawl;

public static class Program
{
    /// <summary>What the executable returns when it cannot start or cannot finish what it was asked for.</summary>
    public const int FaultExitCode = 1;

    /// <summary>
    /// Opens the window, loads the first scene and runs frames until the window closes or the game
    /// quits. With SPINBRAWL_SCREENSHOT=path the game saves its 60th frame there (or frame
    /// SPINBRAWL_SCREENSHOT_FRAME) and quits. With SPINBRAWL_SCENE=name it opens that scene instead.
    /// A fault that stops it (no display, a screenshot that cannot be written) is one error line on
    /// standard error and <see cref="FaultExitCode"/>.
    /// </summary>
    public static int Main()
    {
        ScreenshotRun screenshot = ScreenshotRun.Read(Environment.GetEnvironmentVariable);
        if (screenshot.Fault is not null)
        {
            return Fail(screenshot.Fault);
        }

        AppHost app;
        try
        {
            app = AppHost.Open(new GameScenes(new ContentLibrary()));
        }
        catch (NoDisplayException e)
        {
            return Fail(e.Message);
        }

        using (app)
        {
            return Run(app, screenshot);
        }
    }

    private static int Run(AppHost app, ScreenshotRun screenshot)
    {
        if (screenshot.Warning is not null)
        {
            app.Runtime.Log.Warning(screenshot.Warning);
        }

        SceneChoice.Start(app.Runtime, Environment.GetEnvironmentVariable(SceneChoice.Variable), GameScenes.Boot);
        for (int frame = 1; !app.ShouldStop; frame++)
        {
            bool shoot = screenshot.Path is not null && frame == screenshot.Frame;
            if (shoot)
            {
                app.Window.Renderer.RequestScreenshot(screenshot.Path!);
            }

            app.RunFrame();

            if (shoot)
            {
                RaylibRenderBackend renderer = app.Window.Renderer;
                if (renderer.LastScreenshot != screenshot.Path)
                {
                    app.Runtime.Log.Error($"Screenshot could not be written to '{LogText.Escape(screenshot.Path)}': {LogText.Escape(renderer.ScreenshotFailure)}.");
                    return FaultExitCode;
                }

                Console.WriteLine($"Screenshot saved to {LogText.Escape(screenshot.Path)}");
                return 0;
            }
        }

        if (screenshot.Path is not null)
        {
            app.Runtime.Log.Error($"Screenshot not taken: the game ended before frame {screenshot.Frame}.");
            return FaultExitCode;
        }

        return 0;
    }

    private static int Fail(string message)
    {
        new ConsoleLogSink().Write(new LogEntry(LogLevel.Error, message, 0));
        return FaultExitCode;
    }
}

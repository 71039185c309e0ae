using Spinbrawl.Content;

namespace Spinbrawl;

public static class Program
{
    /// <summary>
    /// Opens the window, loads the first scene and runs frames until the window closes or the game
    /// quits. With SPINBRAWL_SCREENSHOT=path the game saves its 60th frame there (or frame
    /// SPINBRAWL_SCREENSHOT_FRAME) and quits. With SPINBRAWL_SCENE=name it opens that scene instead.
    /// </summary>
    public static int Main()
    {
        string? screenshot = Environment.GetEnvironmentVariable("SPINBRAWL_SCREENSHOT");
        int screenshotFrame = int.TryParse(Environment.GetEnvironmentVariable("SPINBRAWL_SCREENSHOT_FRAME"), out int f) && f > 0 ? f : 60;

        using AppHost app = AppHost.Open(new GameScenes(new ContentLibrary()));
        app.Runtime.Scenes.LoadImmediately(SceneChoice.FirstScene(app.Runtime, Environment.GetEnvironmentVariable(SceneChoice.Variable), GameScenes.Boot));
        for (int frame = 1; !app.ShouldStop; frame++)
        {
            if (screenshot is not null && frame == screenshotFrame)
            {
                app.Window.Renderer.RequestScreenshot(screenshot);
            }

            app.RunFrame();

            if (screenshot is not null && frame == screenshotFrame)
            {
                Console.WriteLine($"Screenshot saved to {app.Window.Renderer.LastScreenshot ?? "(failed)"}");
                break;
            }
        }

        return 0;
    }
}

using System.Diagnostics;
using Spinbrawl.Content;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class FramePacingWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TheWindowKeepsToTheRuntimesTargetFrameRate_AndReportsEvenFrames()
    {
        // The boot scene's frame-rate part asks for 60 a second; the window holds whatever the runtime asks.
        using var session = new WindowSession(window, "pacing");
        Assert.Equal(0, session.Runtime.Time.TargetFrameRate);
        session.Load(GameScenes.Boot);
        Assert.Equal(GameFPS.TargetFrameRate, session.Runtime.Time.TargetFrameRate);
        session.RunFrames(5);

        session.Runtime.Time.TargetFrameRate = 20;
        session.App.RunFrame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 10; i++)
        {
            session.App.RunFrame();
        }

        // Ten frames at 20 a second take half a second at least (a late wake-up only adds to it).
        Assert.True(clock.Elapsed.TotalSeconds >= 0.45, $"ten frames took {clock.Elapsed.TotalSeconds:F3} s");
        Assert.InRange(session.App.Window.FrameTime, 0.049f, 0.2f);
    }
}

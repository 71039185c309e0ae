namespace Spinbrawl.Window.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, where no display exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: window tests run under a virtual screen (xvfb-run -a dotnet test).";
        }
    }
}

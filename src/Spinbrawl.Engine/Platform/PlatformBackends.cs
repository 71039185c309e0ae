namespace Spinbrawl.Engine.Platform;

/// <summary>The backends a runtime talks to. <see cref="Silent"/> gives the headless set used by tests and the benchmark.</summary>
public sealed class PlatformBackends
{
    public required IRenderBackend Renderer { get; init; }

    public required IInputBackend Input { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IBrowser Browser { get; init; }

    public required ITextMeasurer Text { get; init; }

    /// <summary>What keeps a window to the target frame rate; none (headless): frames run back to back.</summary>
    public IFramePacer? Pacer { get; init; }

    public static PlatformBackends Silent(int width = 1280, int height = 720) => new()
    {
        Renderer = new SilentRenderBackend(width, height),
        Input = new ScriptedInputBackend(),
        Audio = new SilentAudioOutput(),
        Browser = new RecordingBrowser(),
        Text = new ApproximateTextMeasurer(),
    };
}

using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Platform;

/// <summary>
/// A runtime with silent backends and a manual clock: every <see cref="Step"/> runs frames of a
/// fixed length. Tests and the benchmark drive the game through it; nothing here touches a window.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(int seed = 12345, int width = 1280, int height = 720)
    {
        Renderer = new SilentRenderBackend(width, height);
        Input = new ScriptedInputBackend();
        Browser = new RecordingBrowser();
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = seed,
            Backends = new PlatformBackends
            {
                Renderer = Renderer,
                Input = Input,
                Audio = new SilentAudioOutput(),
                Browser = Browser,
                Text = new ApproximateTextMeasurer(),
            },
        });
    }

    public GameRuntime Runtime { get; }

    public SilentRenderBackend Renderer { get; }

    /// <summary>Write keys, buttons and the pointer into <c>Input.Next</c> before a step.</summary>
    public ScriptedInputBackend Input { get; }

    public RecordingBrowser Browser { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> real seconds each.</summary>
    public void Step(int frames = 1, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.RunFrame(frameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float frameSeconds = DefaultFrame)
    {
        int frames = (int)MathF.Ceiling((seconds / frameSeconds) - 1e-4f);
        Step(frames, frameSeconds);
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxFrames"/> have run; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.RunFrame(frameSeconds);
        }

        return condition();
    }
}

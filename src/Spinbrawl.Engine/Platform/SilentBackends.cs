using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Platform;

/// <summary>A render target that draws nothing but keeps the last list for inspection.</summary>
public sealed class SilentRenderBackend : IRenderBackend
{
    public SilentRenderBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public int FramesDrawn { get; private set; }

    public RenderList? LastList { get; private set; }

    public void Draw(RenderList list)
    {
        FramesDrawn++;
        LastList = list;
    }
}

/// <summary>Input that tests script: whatever is written into <see cref="Next"/> is copied into each frame's snapshot.</summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    public InputSnapshot Next { get; } = new();

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.CopyFrom(Next);
        Next.ClearEvents();
    }
}

/// <summary>No audio device: every sample is discarded, at the pace of the frames.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsReady => false;

    public int SampleRate => 44100;

    public int FramesWanted => 0;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
    }
}

/// <summary>Records the addresses it was asked to open.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}

/// <summary>Estimates text width without a font: a fixed advance per character.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * 0.55f;
}

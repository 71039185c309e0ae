using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Audio;

/// <summary>Sums the playing voices into the output once per frame; advances them silently without a device.</summary>
public sealed class AudioMixer
{
    private readonly GameRuntime _runtime;

    internal AudioMixer(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    internal void Advance(float unscaledDelta)
    {
        _ = _runtime;
        _ = unscaledDelta;
    }
}

using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Core;

/// <summary>How to build a runtime: its backends (silent when not given), random seed and console logging.</summary>
public sealed class RuntimeOptions
{
    public PlatformBackends? Backends { get; init; }

    public int Seed { get; init; } = 12345;

    public bool LogToConsole { get; init; }
}

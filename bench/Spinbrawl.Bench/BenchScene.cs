using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>A scene to measure: its command-line name, what it is, and how to load it into a fresh host.</summary>
public sealed record BenchScene(string Name, string Description, Action<HeadlessHost> Load);

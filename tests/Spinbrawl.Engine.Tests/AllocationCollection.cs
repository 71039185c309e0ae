namespace Spinbrawl.Engine.Tests;

/// <summary>
/// Tests that count the managed bytes a steady frame allocates. They run alone, after the parallel
/// tests, so that nothing shared inside the process (the physics library's pools among it) is
/// drained or grown by another test during a measurement.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}

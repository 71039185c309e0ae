using System.Runtime;

namespace Spinbrawl.Game.Tests;

public class AllocationCountingHostTests
{
    /// <summary>
    /// A background collection that runs through a measurement charges the measuring thread with the unused
    /// rest of its allocation buffer, so counts are exact only in a host without them (Batch, not Interactive).
    /// </summary>
    [Fact]
    public void TheHostCountsWithoutBackgroundCollections() => Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
}

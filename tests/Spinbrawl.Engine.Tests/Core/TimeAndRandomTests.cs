/*
 * Checks the game clock and the seeded random source. The clock tests feed frames of chosen length
 * to a headless host and read back scaled, unscaled, capped and fixed time. The random test runs
 * two sources from one seed side by side.
 */
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Timing;

namespace Spinbrawl.Engine.Tests.Core;

public class TimeAndRandomTests
{
    [Theory]
    [InlineData(0.02f, 0.02f)]
    [InlineData(0f, GameTime.MinimumFixedDeltaTime)]
    [InlineData(-1f, GameTime.MinimumFixedDeltaTime)]
    [InlineData(0.00001f, GameTime.MinimumFixedDeltaTime)]
    public void FixedStepIsClampedToItsMinimum(float requested, float expected)
    {
        var time = new HeadlessHost().Runtime.Time;
        time.FixedDeltaTime = requested;
        Assert.Equal(expected, time.FixedDeltaTime);
    }

    [Fact]
    public void ScaledAndRealTimeAdvanceApart_FixedStepsPerFrameAreBounded()
    {
        var host = new HeadlessHost();
        GameTime time = host.Runtime.Time;
        time.TimeScale = 0.5f;
        host.Step(60);
        // Sixty default frames make one real second; at half scale that is 0.5 seconds of game
        // time.
        Assert.Equal(1.0, time.UnscaledTime, 3);
        Assert.Equal(0.5, time.Time, 3);

        time.TimeScale = 1f;
        time.FixedDeltaTime = GameTime.MinimumFixedDeltaTime;
        double before = time.FixedTime;
        host.Step(1, 0.1f);
        // The frame is far longer than the tiny fixed step, so the step limit bounds the advance.
        // The small addition absorbs rounding.
        Assert.True(time.FixedTime - before <= (time.MaximumFixedStepsPerFrame * GameTime.MinimumFixedDeltaTime) + 1e-9);
    }

    [Fact]
    public void AStallIsCutForTheGameButItsMeasuredLengthStaysReadable()
    {
        var host = new HeadlessHost();
        GameTime time = host.Runtime.Time;
        time.TimeScale = 2f;
        host.Step(1, 0.4f);
        Assert.Equal(time.MaximumDeltaTime, time.UnscaledDeltaTime);
        // The cap comes before the scale, so the scaled frame may be twice the maximum.
        Assert.Equal(time.MaximumDeltaTime * 2f, time.FrameDeltaTime);
        Assert.Equal(0.4f, time.UncappedDeltaTime);

        host.Step(1, -1f);
        Assert.Equal(0f, time.UncappedDeltaTime);
    }

    [Fact]
    public void RandomRangesRespectTheirEndsAndRepeatFromASeed()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 2000; i++)
        {
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            // The upper end is exclusive for integers: Range(0, 3) gives 0, 1 or 2.
            Assert.InRange(n, 0, 2);
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
            Assert.InRange(a.Value, 0f, 1f);
            // Drawn to keep both sources in step. ToString is there because C# does not accept a
            // bare property read as a statement.
            b.Value.ToString();
            Assert.True(a.InsideUnitCircle.LengthSquared() <= 1f);
            b.InsideUnitCircle.ToString();
        }

        Assert.Equal(5, a.Range(5, 5));
    }
}

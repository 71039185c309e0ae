using Spinbrawl.Content;
using Spinbrawl.Soak;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// A short run of the bench's soak: seeded whole matches of the real scene, played one after another
/// with the statics reset between them. Any fault the soak command would report fails the test, with
/// the report as its message. Seeds 12 and 548 once ended without a victory pose; in seed 106044 the
/// winner was rolling fast along the floor when the match ended and never bounced clear of it. In seeds
/// 2661 and 4007 a box that burst at the end is taken out again by a late delivery at once, and is no leftover. Held at top speed, every
/// fight runs several physics steps a frame until its end.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SoakTests : GameStaticsTest
{
    private static readonly int[] Seeds = Enumerable.Range(1, 35).Append(548).Append(2661).Append(4007).Append(106044).ToArray();

    private static readonly int[] HeldFastSeeds = Enumerable.Range(1, 8).ToArray();

    [Fact]
    public void SeededWholeMatchesEndCleanlyAndASeedReplaysTheSame()
    {
        var content = TestContent.Scenes();
        var report = new SoakReport();
        foreach (int seed in Seeds)
        {
            report.Add(SoakMatch.Play(content, seed));
        }

        var text = new StringWriter();
        report.Write(text);
        Assert.True(report.IsClean, text.ToString());
        Assert.Equal(Seeds.Length, report.Ended);

        SoakResult again = SoakMatch.Play(content, Seeds[0]);
        Assert.Equal(report.Results[0].Signature, again.Signature);
    }

    [Fact]
    public void SeededWholeMatchesHeldAtTopSpeedToTheirEndEndCleanly()
    {
        var content = TestContent.Scenes();
        var report = new SoakReport();
        foreach (int seed in HeldFastSeeds)
        {
            report.Add(SoakMatch.Play(content, seed, heldFast: true));
        }

        var text = new StringWriter();
        report.Write(text);
        Assert.True(report.IsClean, text.ToString());
        Assert.All(report.Results, r => Assert.NotNull(r.PoseSeconds));
    }
}

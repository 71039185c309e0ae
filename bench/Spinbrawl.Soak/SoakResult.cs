using System.Text.Json;

namespace Spinbrawl.Soak;

/// <summary>
/// What one seeded soak match came to. <see cref="Ended"/>: its goal sign landed; <see cref="Hung"/>:
/// it reached the cap of game time first. <see cref="Exceptions"/> counts exceptions caught by the
/// engine and any that escaped a frame; <see cref="Errors"/> and <see cref="Warnings"/> count log texts;
/// <see cref="LeftActive"/> names the pooled objects (by pool kind) still out once the result has
/// settled; <see cref="LostVictory"/> says how the winner lost its victory, if it did;
/// <see cref="PoseSeconds"/> is the game time from the match's end to the winner's victory pose.
/// A warning is a fault unless it is the one a join refused after the countdown writes.
/// <see cref="Signature"/> sums up everything that happened, to compare two plays of one seed.
/// </summary>
public sealed record SoakResult(
    int Seed,
    bool Ended,
    bool Hung,
    int Exceptions,
    IReadOnlyDictionary<string, int> Errors,
    IReadOnlyDictionary<string, int> Warnings,
    IReadOnlyList<string> LeftActive,
    string? LostVictory,
    double? PoseSeconds,
    double GameSeconds,
    double WallSeconds,
    string Signature)
{
    /// <summary>The warning a slot click after the countdown writes; the plans click slots late on purpose.</summary>
    public const string RefusedJoinWarning = "Cannot join players: match already started.";

    public bool IsFaulty => !Ended || Hung || Exceptions > 0 || Errors.Count > 0 || StrayWarnings > 0 || LeftActive.Count > 0 || LostVictory is not null;

    /// <summary>Warnings other than the refused join's.</summary>
    public int StrayWarnings
    {
        get
        {
            int n = 0;
            foreach (KeyValuePair<string, int> w in Warnings)
            {
                n += w.Key == RefusedJoinWarning ? 0 : w.Value;
            }

            return n;
        }
    }

    /// <summary>The result on one line, as a worker process hands it back.</summary>
    public string ToLine() => JsonSerializer.Serialize(this);

    public static SoakResult FromLine(string line) =>
        JsonSerializer.Deserialize<SoakResult>(line) ?? throw new FormatException($"Not a soak result: {line}");
}

/*
 * Gathers the results of soak matches and prints them as one text summary. Add only appends to a
 * list; each total is worked out again from that list when it is read, so it reflects the results
 * added so far. Write reads those totals, merges the log texts and left-overs of the matches, and
 * ends with one line per faulty seed, its reasons put together by Faults. Write walks the list
 * several times, so no Add may run meanwhile: changing a List during enumeration throws.
 */
using System.Globalization;

namespace Spinbrawl.Soak;

/// <summary>
/// The sum of a soak's matches: how many ended and hung, the exceptions the engine caught, every
/// error and warning text with its count, the pooled objects left active after a result, the winners
/// that lost their victory, how long after the end the winners struck their pose, the median and worst
/// wall time per match, and the seeds of every match with a fault (each can be replayed alone with its
/// trace). Results may arrive in any order.
/// </summary>
public sealed class SoakReport
{
    private readonly List<SoakResult> _results = new();

    public IReadOnlyList<SoakResult> Results => _results;

    /// <summary>
    /// Ended and Hung are separate flags, so the two counts need not add up to the number of
    /// matches; a result with neither is listed as "did not end".
    /// </summary>
    public int Ended => Count(r => r.Ended);

    public int Hung => Count(r => r.Hung);

    public int Exceptions => Sum(r => r.Exceptions);

    public int Errors => Sum(r => r.Errors.Values.Sum());

    /// <summary>
    /// Counts refused joins too, while IsFaulty looks at StrayWarnings alone, so this can be above
    /// zero when IsClean is true.
    /// </summary>
    public int Warnings => Sum(r => r.Warnings.Values.Sum());

    public int LeftActive => Sum(r => r.LeftActive.Count);

    public int LostVictories => Count(r => r.LostVictory is not null);

    /// <summary>The faulty matches, by seed.</summary>
    public IEnumerable<SoakResult> Faulty => _results.Where(r => r.IsFaulty).OrderBy(r => r.Seed);

    /// <summary>
    /// Also true before any result has been added.
    /// </summary>
    public bool IsClean => !Faulty.Any();

    public void Add(SoakResult result) => _results.Add(result);

    public void Write(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture, $"{_results.Count} matches"));
        output.WriteLine(string.Create(culture, $"  ended            {Ended}"));
        output.WriteLine(string.Create(culture, $"  hung             {Hung}"));
        output.WriteLine(string.Create(culture, $"  exceptions       {Exceptions}"));
        output.WriteLine(string.Create(culture, $"  errors           {Errors}"));
        WriteTexts(output, r => r.Errors);
        output.WriteLine(string.Create(culture, $"  warnings         {Warnings}"));
        WriteTexts(output, r => r.Warnings);
        output.WriteLine(string.Create(culture, $"  left active      {LeftActive}"));
        // Groups of equal size keep the order in which their kind first turned up, so ties follow
        // the order of arrival.
        foreach (var group in _results.SelectMany(r => r.LeftActive).GroupBy(Kind).OrderByDescending(g => g.Count()))
        {
            output.WriteLine(string.Create(culture, $"    {group.Count(),6}  {group.Key}"));
        }

        output.WriteLine(string.Create(culture, $"  lost victories   {LostVictories}"));
        var posed = _results.Where(r => r.PoseSeconds is not null).ToList();
        // Median and MaxBy need at least one element, and there may be no pose at all; the filter
        // above also makes PoseSeconds!.Value valid.
        if (posed.Count > 0)
        {
            SoakResult latest = posed.MaxBy(r => r.PoseSeconds)!;
            output.WriteLine(string.Create(culture, $"  victory pose     {posed.Count} struck, median {Median(posed, r => r.PoseSeconds!.Value):0.00} s, latest {latest.PoseSeconds:0.00} s (seed {latest.Seed}) of game time after the end"));
        }

        if (_results.Count > 0)
        {
            SoakResult slowest = _results.MaxBy(r => r.WallSeconds)!;
            SoakResult longest = _results.MaxBy(r => r.GameSeconds)!;
            output.WriteLine(string.Create(culture, $"  wall time        median {Median(r => r.WallSeconds):0.00} s, worst {slowest.WallSeconds:0.00} s (seed {slowest.Seed}) per match"));
            output.WriteLine(string.Create(culture, $"  game time        median {Median(r => r.GameSeconds):0} s, longest {longest.GameSeconds:0} s (seed {longest.Seed}) per match"));
        }

        // Listed once, so the filter and sort do not run again for the count and the loop.
        var faulty = Faulty.ToList();
        output.WriteLine(faulty.Count == 0 ? "  faulty seeds     none" : string.Create(culture, $"  faulty seeds     {faulty.Count} (replay one with --from SEED --matches 1 --trace)"));
        foreach (SoakResult r in faulty)
        {
            output.WriteLine(string.Create(culture, $"    seed {r.Seed}: {Faults(r)}"));
        }
    }

    /// <summary>
    /// Tests the same conditions as SoakResult.IsFaulty, so each faulty seed gets at least one
    /// reason; a condition added there needs a branch here, or its seed prints with none.
    /// </summary>
    private static string Faults(SoakResult r)
    {
        var faults = new List<string>();
        if (r.Hung)
        {
            faults.Add("hung");
        }
        else if (!r.Ended)
        {
            faults.Add("did not end");
        }

        if (r.Exceptions > 0)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"{r.Exceptions} exceptions"));
        }

        // Count is the number of different texts, the printed sum their occurrences: two texts
        // seen 3 times and once give "4 errors".
        if (r.Errors.Count > 0)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"{r.Errors.Values.Sum()} errors"));
        }

        if (r.StrayWarnings > 0)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"{r.StrayWarnings} warnings"));
        }

        if (r.LeftActive.Count > 0)
        {
            faults.Add($"left active: {string.Join(", ", r.LeftActive)}");
        }

        if (r.LostVictory is not null)
        {
            faults.Add($"lost victory: {r.LostVictory}");
        }

        return string.Join("; ", faults);
    }

    /// <summary>A left-over's pool kind, its first word.</summary>
    private static string Kind(string leftOver)
    {
        // "Box 12" has its space at 3 and gives "Box"; a text without a space is its own kind.
        int space = leftOver.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? leftOver : leftOver[..space];
    }

    /// <summary>
    /// Adds up equal texts across matches, 3 in one and 2 in another giving 5. Sorting by count,
    /// then ordinally by text, makes the output independent of arrival order.
    /// </summary>
    private void WriteTexts(TextWriter output, Func<SoakResult, IReadOnlyDictionary<string, int>> texts)
    {
        var totals = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (SoakResult r in _results)
        {
            foreach (KeyValuePair<string, int> t in texts(r))
            {
                totals[t.Key] = totals.TryGetValue(t.Key, out int n) ? n + t.Value : t.Value;
            }
        }

        foreach (KeyValuePair<string, int> t in totals.OrderByDescending(t => t.Value).ThenBy(t => t.Key, StringComparer.Ordinal))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {t.Value,6}  {t.Key}"));
        }
    }

    private int Count(Func<SoakResult, bool> predicate) => _results.Count(predicate);

    private int Sum(Func<SoakResult, int> value) => _results.Sum(value);

    private double Median(Func<SoakResult, double> value) => Median(_results, value);

    /// <summary>
    /// Four values 1, 2, 4, 9 give mid 2 and (2 + 4) * 0.5 = 3; three values give the one at index
    /// 1. An empty sequence would index -1 and throw, so callers check for results first.
    /// </summary>
    private static double Median(IEnumerable<SoakResult> results, Func<SoakResult, double> value)
    {
        double[] sorted = results.Select(value).Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }
}

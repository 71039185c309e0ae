/*
 * Covers the power-up and animal look-up databases and the two weighted draw tables. The database
 * tests call OnEnable with a log before any Get, then check both the answers and the errors
 * written for missing kinds. The table tests pin the exact entries and then draw many times
 * through the shared Count helper to compare frequencies with what those entries imply.
 */
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Game.Tests.PowerUps;

public sealed class PowerUpDataTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log starts empty and exact error counts
    /// hold.
    /// </summary>
    private readonly EngineLog _log = new();

    [Fact]
    public void TheLaterEntryOfAKindWinsAndAMissingKindIsReportedOnEveryLookUp()
    {
        var first = new PowerUpData { Type = PowerUpType.Flame };
        var later = new PowerUpData { Type = PowerUpType.Flame };
        // The null entry has to be skipped, and of the two Flame entries the one further down the
        // list replaces the earlier.
        var database = new PowerUpDatabase { powerUps = [first, null, later] };
        database.OnEnable(_log);

        Assert.Same(later, database.Get(PowerUpType.Flame));
        Assert.Null(database.Get(PowerUpType.None));
        Assert.Null(database.Get(PowerUpType.None));
        Assert.Equal(2, _log.Count(LogLevel.Error, "No PowerUpData found for None"));
    }

    [Fact]
    public void AnAnimalTheListLacksIsReportedByName()
    {
        var hopsa = new AnimalDefinition { Type = AnimalType.Hopsa, Category = AnimalCategory.Ground };
        var database = new AnimalDatabase { animals = [hopsa] };
        database.OnEnable(_log);

        Assert.Same(hopsa, database.Get(AnimalType.Hopsa));
        Assert.Null(database.Get(AnimalType.Henwick));
        Assert.Equal(1, _log.Count(LogLevel.Error, "No AnimalDefinition for Henwick"));
        // One entry in total shows that the successful Hopsa look-up wrote nothing.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void AnEmptyDatabaseAnswersNothingWithoutThrowing()
    {
        var database = new AnimalDatabase();
        database.OnEnable(_log);

        Assert.Null(database.Get(AnimalType.Chirra));
        Assert.Equal(1, _log.Count(LogLevel.Error, "No AnimalDefinition for Chirra"));
    }

    [Fact]
    public void TheTablesHoldTheirKindsInTheirFixedOrder()
    {
        // Korvax stands twice among the eight entries, which gives it 2/8 of the draws and each
        // other kind 1/8.
        Assert.Equal(
            new[] { PowerUpType.Flame, PowerUpType.Aqua, PowerUpType.Thunder, PowerUpType.PowerSneaker, PowerUpType.Korvax, PowerUpType.Korvax, PowerUpType.NormalShield, PowerUpType.GoldenShield },
            CarrierPowerUpTable.Entries.ToArray());
        Assert.Equal(
            new[] { PowerUpType.Aqua, PowerUpType.Korvax, PowerUpType.ExtraLife, PowerUpType.PowerSneaker, PowerUpType.NormalShield, PowerUpType.Flame, PowerUpType.GoldenShield, PowerUpType.Thunder, PowerUpType.Teleport, PowerUpType.LeadSneakers },
            TouchPowerUpTable.Entries.ToArray());
    }

    [Fact]
    public void CarrierDrawsBringTheVillainAQuarterOfTheTimeAndEachOtherListedKindAnEighth()
    {
        const int Draws = 40000;
        Dictionary<PowerUpType, int> counts = Count(Draws, CarrierPowerUpTable.Draw);

        // Eight entries with one repeated leave seven distinct kinds.
        Assert.Equal(7, counts.Count);
        // A quarter of 40000 is 10000, and the range accepts 9600 to 10400.
        Assert.InRange(counts[PowerUpType.Korvax] / (double)Draws, 0.24, 0.26);
        foreach (PowerUpType kind in new[] { PowerUpType.Flame, PowerUpType.Aqua, PowerUpType.Thunder, PowerUpType.PowerSneaker, PowerUpType.NormalShield, PowerUpType.GoldenShield })
        {
            // An eighth is 0.125, so 4600 to 5400 draws of each kind pass.
            Assert.InRange(counts[kind] / (double)Draws, 0.115, 0.135);
        }
    }

    [Fact]
    public void TouchDrawsBringEachOfTheTenKindsATenthOfTheTime()
    {
        const int Draws = 40000;
        Dictionary<PowerUpType, int> counts = Count(Draws, TouchPowerUpTable.Draw);

        Assert.Equal(10, counts.Count);
        Assert.DoesNotContain(PowerUpType.None, counts.Keys);
        Assert.DoesNotContain(PowerUpType.Rings, counts.Keys);
        // Ten entries without repeats give 4000 expected draws each, with 3600 to 4400 accepted.
        Assert.All(counts.Values, n => Assert.InRange(n / (double)Draws, 0.09, 0.11));
    }

    private static Dictionary<PowerUpType, int> Count(int draws, Func<RandomSource, PowerUpType> draw)
    {
        // The fixed seed makes the counts the same on each run, so the frequency ranges cannot
        // fail by chance.
        var random = new RandomSource(7);
        var counts = new Dictionary<PowerUpType, int>();
        for (int i = 0; i < draws; i++)
        {
            PowerUpType kind = draw(random);
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }

        return counts;
    }
}

/*
 * Checks the look-up by character kind that CharacterDatabase builds from its list. OnEnable fills
 * the look-up, Get reads from it, and GetAll hands out the list itself. The log passed to OnEnable
 * also receives the errors of later Get calls, so the tests can count them without a host.
 */
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Game.Tests.Characters;

public sealed class CharacterDatabaseTests
{
    private readonly EngineLog _log = new();

    [Fact]
    public void ALaterEntryOfAKindWinsTheListKeepsBothAndAnEmptyEntryIsSkipped()
    {
        var first = new CharacterData { Type = CharacterType.Lorra, displayName = "first" };
        var later = new CharacterData { Type = CharacterType.Lorra, displayName = "later" };
        var vantor = new CharacterData { Type = CharacterType.Vantor };
        var database = new CharacterDatabase { characters = [first, null, vantor, later] };

        database.OnEnable(_log);

        Assert.Same(later, database.Get(CharacterType.Lorra));
        Assert.Same(vantor, database.Get(CharacterType.Vantor));
        Assert.Same(database.characters, database.GetAll());
        // The replaced entry and the null both still count in the list; only the look-up leaves
        // them out.
        Assert.Equal(4, database.GetAll().Count);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AKindNeverListedWritesOneErrorPerLookUpNamingTheKind()
    {
        var database = new CharacterDatabase { characters = [new CharacterData { Type = CharacterType.Vantor }] };
        database.OnEnable(_log);

        Assert.Null(database.Get(CharacterType.Dunrik));
        // Repeated on purpose: each failed look-up writes its own error.
        Assert.Null(database.Get(CharacterType.Dunrik));

        Assert.Equal(2, _log.Count(LogLevel.Error, "No CharacterData found for Dunrik"));
    }

    [Fact]
    public void ValuesEditedInMemorySurviveARebuildOfTheLookUp()
    {
        var vantor = new CharacterData { Type = CharacterType.Vantor };
        var database = new CharacterDatabase { characters = [vantor] };
        database.OnEnable(_log);

        // Written through MaxHealth and read below through maxHealth, so both must share one
        // value. It survives because the rebuild refers to the same CharacterData object.
        database.Get(CharacterType.Vantor)!.MaxHealth = 11;
        database.OnEnable(_log);

        Assert.Equal(11, database.Get(CharacterType.Vantor)!.maxHealth);
    }

    [Fact]
    public void ANewDataObjectCarriesTheDefaultStatsAndNoParry()
    {
        var data = new CharacterData();

        Assert.Equal((10f, 30f, 20f, 10), (data.BaseSpeed, data.MaxSpeed, data.Acceleration, data.MaxHealth));
        Assert.Equal(default, data.Parry);
        Assert.False(data.Parry.enabled);
        // Data whose Type was never set therefore counts as Vantor.
        Assert.Equal(CharacterType.Vantor, data.Type);
        Assert.Equal(GameFramework.Core.Pooling.PoolType.None, data.AccessoryPool);
    }
}

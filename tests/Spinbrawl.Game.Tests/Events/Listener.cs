/*
 * Supplies the recording handlers for the event bus tests: each one notes its call in the shared
 * journal and then runs the hook, through which a test can subscribe, unsubscribe or raise in the
 * middle of a raise.
 */
using GameFramework.Events.Characters;
using GameFramework.Events.Game;

namespace Spinbrawl.Game.Tests.Events;

/// <summary>A receiver whose handlers write "Id:Record" into a shared journal, then run an optional hook.</summary>
internal sealed class Listener
{
    private readonly List<string> _journal;

    public Listener(string id, List<string> journal)
    {
        Id = id;
        _journal = journal;
    }

    public string Id { get; }

    /// <summary>
    /// Stays set after it has run, so it fires on every later call too.
    /// </summary>
    public Action? Then { get; set; }

    public List<TeleportSwapEvent> Swaps { get; } = new();

    public List<CharacterClashEvent> Clashes { get; } = new();

    public void OnMatchStarted(MatchStartedEvent e) => Note("MatchStarted");

    public void OnLevelIntroStarted(LevelIntroStartedEvent e) => Note("LevelIntroStarted");

    public void OnLevelIntroFinished(LevelIntroFinishedEvent e) => Note("LevelIntroFinished");

    public void OnDied(CharacterDiedEvent e) => Note("Died");

    public void OnSpawned(CharacterSpawnedEvent e) => Note("Spawned");

    public void OnMatchEnded(MatchEndedEvent e) => Note("MatchEnded");

    public void OnClash(CharacterClashEvent e)
    {
        Clashes.Add(e);
        Note("Clash");
    }

    public void OnSwap(TeleportSwapEvent e)
    {
        Swaps.Add(e);
        // Comes after the record is stored, so Swaps keeps the values as received while the
        // parameter is changed.
        e.A = e.B;
        Note("Swap");
    }

    public void Throw(MatchStartedEvent e)
    {
        // Noted before throwing, so the journal shows that the handler was reached.
        Note("Throw");
        throw new InvalidOperationException(Id);
    }

    private void Note(string record)
    {
        // Written before the hook, so entries from a nested raise come after that of the handler
        // which caused it.
        _journal.Add($"{Id}:{record}");
        Then?.Invoke();
    }
}

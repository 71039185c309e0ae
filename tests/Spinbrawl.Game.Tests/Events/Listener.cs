/*
 * Records what the event bus delivers, for tests that check calls and their order. Handlers pass
 * through Note, which writes the journal line before running the Then hook, so whatever the hook
 * raises is journaled after it.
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
    /// Runs inside the raise on each handled record, so a hook that raises the same record must
    /// stop itself.
    /// </summary>
    public Action? Then { get; set; }

    public List<TeleportSwapEvent> Swaps { get; } = new();

    public List<CharacterClashEvent> Clashes { get; } = new();

    public void OnMatchStarted(MatchStartedEvent _) => Note("MatchStarted");

    public void OnLevelIntroStarted(LevelIntroStartedEvent _) => Note("LevelIntroStarted");

    public void OnLevelIntroFinished(LevelIntroFinishedEvent _) => Note("LevelIntroFinished");

    public void OnDied(CharacterDiedEvent _) => Note("Died");

    public void OnSpawned(CharacterSpawnedEvent _) => Note("Spawned");

    public void OnMatchEnded(MatchEndedEvent _) => Note("MatchEnded");

    public void OnClash(CharacterClashEvent e)
    {
        Clashes.Add(e);
        Note("Clash");
    }

    public void OnSwap(TeleportSwapEvent e)
    {
        // Stored before the write below, so the list keeps the values as received.
        Swaps.Add(e);
        e.A = e.B;
        Note("Swap");
    }

    public void Throw(MatchStartedEvent _)
    {
        // Noted first, so the journal shows the call although it fails.
        Note("Throw");
        throw new InvalidOperationException(Id);
    }

    private void Note(string record)
    {
        _journal.Add($"{Id}:{record}");
        Then?.Invoke();
    }
}

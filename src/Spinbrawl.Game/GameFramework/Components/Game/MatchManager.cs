using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Game;

/// <summary>
/// The win condition: the identities announced by the spawners and not yet dead, in announcement
/// order, each object at most once (identities are compared as objects). After every death the match
/// ends when exactly one is left; it is the only raiser of <see cref="MatchEndedEvent"/>, inside the
/// death's own raise. A character taken out without dying is forgotten without a win check, so a
/// departed character is never named winner.
/// </summary>
public sealed class MatchManager : Component
{
    private readonly List<ICharacterIdentity> _alivePlayers = new();

    private Action<CharacterSpawnedEvent>? _onSpawned;
    private Action<CharacterDiedEvent>? _onDied;
    private Action<CharacterDespawnedEvent>? _onDespawned;

    /// <summary>The identities still in the match, in announcement order.</summary>
    public IReadOnlyList<ICharacterIdentity> AlivePlayers => _alivePlayers;

    protected override void OnEnable()
    {
        _onSpawned ??= OnCharacterSpawned;
        _onDied ??= OnCharacterDied;
        _onDespawned ??= OnCharacterDespawned;
        EventBus.Subscribe(_onSpawned);
        EventBus.Subscribe(_onDied);
        EventBus.Subscribe(_onDespawned);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onSpawned);
        EventBus.Unsubscribe(_onDied);
        EventBus.Unsubscribe(_onDespawned);
    }

    private void OnCharacterSpawned(CharacterSpawnedEvent evt)
    {
        if (IndexOf(evt.Identity) < 0)
        {
            _alivePlayers.Add(evt.Identity);
        }
    }

    private void OnCharacterDied(CharacterDiedEvent evt)
    {
        int index = IndexOf(evt.Identity);
        if (index >= 0)
        {
            _alivePlayers.RemoveAt(index);
        }

        CheckWinCondition();
    }

    private void OnCharacterDespawned(CharacterDespawnedEvent evt)
    {
        int index = IndexOf(evt.Identity);
        if (index >= 0)
        {
            _alivePlayers.RemoveAt(index);
        }
    }

    private void CheckWinCondition()
    {
        if (_alivePlayers.Count == 1)
        {
            EventBus.Raise(new MatchEndedEvent(_alivePlayers[0]));
        }
    }

    private int IndexOf(ICharacterIdentity identity)
    {
        for (int i = 0; i < _alivePlayers.Count; i++)
        {
            if (ReferenceEquals(_alivePlayers[i], identity))
            {
                return i;
            }
        }

        return -1;
    }
}

using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Game;

/// <summary>Exactly one character is left alive: the winner.</summary>
public readonly record struct MatchEndedEvent
{
    public MatchEndedEvent(ICharacterIdentity winner)
    {
        Winner = winner;
    }

    public ICharacterIdentity Winner { get; }
}

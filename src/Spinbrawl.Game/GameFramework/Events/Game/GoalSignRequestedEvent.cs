using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Game;

/// <summary>The winner asks for its goal sign.</summary>
public readonly record struct GoalSignRequestedEvent
{
    public GoalSignRequestedEvent(ICharacterIdentity winner)
    {
        Winner = winner;
    }

    public ICharacterIdentity Winner { get; }
}

using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Characters;

/// <summary>
/// A spawner has taken a character out of the match without a death (a player left its join slot, or
/// a scenario line-up was returned before a respawn). The win condition forgets the identity without
/// a win check.
/// </summary>
public readonly record struct CharacterDespawnedEvent
{
    public CharacterDespawnedEvent(ICharacterIdentity identity)
    {
        Identity = identity;
    }

    public ICharacterIdentity Identity { get; }
}

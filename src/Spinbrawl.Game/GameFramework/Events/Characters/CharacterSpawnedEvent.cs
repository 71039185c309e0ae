using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Characters;

/// <summary>A spawner has placed a character in the match.</summary>
public readonly record struct CharacterSpawnedEvent
{
    public CharacterSpawnedEvent(ICharacterIdentity identity)
    {
        Identity = identity;
    }

    public ICharacterIdentity Identity { get; }
}

using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Characters;

/// <summary>The character's health reached zero and it entered its death state.</summary>
public readonly record struct CharacterDiedEvent
{
    public CharacterDiedEvent(ICharacterIdentity identity)
    {
        Identity = identity;
    }

    public ICharacterIdentity Identity { get; }
}

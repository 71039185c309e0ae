using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Characters;

/// <summary>A character's invincibility ended. A new object for each raise.</summary>
public sealed class PlayerInvincibilityEndedEvent
{
    public PlayerInvincibilityEndedEvent(ICharacterIdentity identity)
    {
        Identity = identity;
    }

    public ICharacterIdentity Identity { get; private set; }
}

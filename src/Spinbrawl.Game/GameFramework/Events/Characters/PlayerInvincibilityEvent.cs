using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Characters;

/// <summary>A character's invincibility began. A new object for each raise.</summary>
public sealed class PlayerInvincibilityEvent
{
    public PlayerInvincibilityEvent(ICharacterIdentity identity)
    {
        Identity = identity;
    }

    public ICharacterIdentity Identity { get; private set; }
}

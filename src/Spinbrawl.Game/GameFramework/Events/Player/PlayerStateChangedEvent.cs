/*
 * Pairs a state name with the character it belongs to; a default value skips the constructor and
 * leaves both null.
 */
using GameFramework.Core.Characters.Identity;

namespace GameFramework.Events.Player;

/// <summary>A character changed state.</summary>
public readonly record struct PlayerStateChangedEvent
{
    public readonly string StateName;
    public readonly ICharacterIdentity Identity;

    public PlayerStateChangedEvent(string stateName, ICharacterIdentity identity)
    {
        StateName = stateName;
        Identity = identity;
    }
}

namespace GameFramework.Core.Characters.Identity;

/// <summary>
/// Who a character is. Hearers compare identities as objects: two references name the same character
/// exactly when they are the same identity.
/// </summary>
public interface ICharacterIdentity
{
    CharacterType Type { get; }

    /// <summary>Unique for the whole run; never reused while the process lives.</summary>
    int InstanceId { get; }

    /// <summary>The kind's name, "#" and the instance number, e.g. Lorra#3.</summary>
    string DisplayName { get; }
}

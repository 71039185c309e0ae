using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Core.Combat;

/// <summary>The part of a character that holds its shield, as combat sees it.</summary>
public interface IShieldHolder
{
    /// <summary>The kind held; <see cref="PowerUpType.None"/> without a shield.</summary>
    PowerUpType CurrentShieldType { get; }

    /// <summary>Drops the held shield; nothing when none is held.</summary>
    void RemoveShield();
}

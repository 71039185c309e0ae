namespace GameFramework.Core.Combat;

/// <summary>The part of a character that holds its shield, as the combat rules see it.</summary>
public interface IShieldHolder
{
    /// <summary>Drops the held shield; nothing when none is held.</summary>
    void RemoveShield();
}

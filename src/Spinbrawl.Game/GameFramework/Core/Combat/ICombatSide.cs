namespace GameFramework.Core.Combat;

/// <summary>
/// One character as a side of a contact: where it stands and how its parts are found. In play this is
/// the character's combat handler; the rules reach a character through nothing else.
/// </summary>
public interface ICombatSide
{
    /// <summary>World x of the side at the moment it is read.</summary>
    float X { get; }

    /// <summary>The first part of type <typeparamref name="T"/> on the side's object or up its parents; null when none.</summary>
    T? FindPart<T>()
        where T : class;
}

namespace GameFramework.Core.Characters;

/// <summary>The six character kinds.</summary>
public enum CharacterType
{
    Vantor = 0,
    Grumwald = 1,
    Pippet = 2,
    Lorra = 3,
    Dunrik = 4,
    Fenwyr = 5,
}

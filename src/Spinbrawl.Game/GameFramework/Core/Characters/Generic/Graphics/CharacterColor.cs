namespace GameFramework.Core.Characters.Generic.Graphics;

/// <summary>Colour variants of a character's sprite.</summary>
public enum CharacterColor
{
    Base = 0,
    White = 1,
    SuperVantor = 2,
    SuperGrumwald = 3,
    SuperPippet = 4,
}

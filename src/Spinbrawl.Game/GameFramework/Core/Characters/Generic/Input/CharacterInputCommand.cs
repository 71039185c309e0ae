namespace GameFramework.Core.Characters.Generic.Input;

/// <summary>The commands a character's current state receives. Only <see cref="Attack"/> is ever sent.</summary>
public enum CharacterInputCommand
{
    Attack = 0,
    SpecialAttack = 1,
}

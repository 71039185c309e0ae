using GameFramework.Components.Characters.Generic.Combat;

namespace GameFramework.Core.Combat;

/// <summary>Declared for later use; nothing implements or calls it yet.</summary>
public interface ICharacterEffect
{
    void Apply(CharacterCombatHandler source, CharacterCombatHandler target);
}

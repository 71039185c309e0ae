using GameFramework.Components.Characters.Generic;
using GameFramework.Core.Characters;

namespace GameFramework.Debugging.CharacterStateTester;

/// <summary>One character the state tester can drive: its kind and its bootstrapper (none: not driven).</summary>
public record struct CharacterEntry
{
    public CharacterType type;
    public CharacterBootstrapper? bootstrapper;
}

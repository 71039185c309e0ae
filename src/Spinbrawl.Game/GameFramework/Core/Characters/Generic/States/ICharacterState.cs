using GameFramework.Core.Characters.Generic.Input;

namespace GameFramework.Core.Characters.Generic.States;

/// <summary>
/// One behaviour of a character. A state object is current at most once: it is entered, ticked
/// while current, exited when replaced, and then dropped.
/// </summary>
public interface ICharacterState
{
    void Enter();

    void Exit();

    /// <summary>Every frame while current.</summary>
    void Tick();

    /// <summary>Every physics step while current.</summary>
    void FixedTick();

    void HandleInput(CharacterInputCommand input);
}

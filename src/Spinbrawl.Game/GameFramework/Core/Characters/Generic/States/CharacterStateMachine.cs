using GameFramework.Core.Player.States.Concrete;

namespace GameFramework.Core.Characters.Generic.States;

/// <summary>
/// Holds a character's current state and carries out changes at once, inside the call that asks
/// (nested in a tick, a bus handler or a contact); nothing is queued. Once the death state is
/// current the machine never changes again: a character spawned anew gets a new machine.
/// </summary>
public sealed class CharacterStateMachine
{
    /// <summary>None while the machine is new.</summary>
    public ICharacterState? CurrentState { get; private set; }

    /// <summary>Raised after a completed change with the state current once its <c>Enter</c> has returned.</summary>
    public event Action<ICharacterState>? OnStateChanged;

    /// <summary>False only while a death state (or a kind of it) is current; the argument is not looked at.</summary>
    public bool CanChangeState(ICharacterState? newState) => CurrentState is not CharacterDeathState;

    /// <summary>
    /// Exits the current state, enters <paramref name="newState"/> and tells the listeners. A dead
    /// machine ignores every request, a missing state included; the very object already current is
    /// a no-op, while a new object of the current kind is a full change (how a second stun restarts).
    /// </summary>
    public void ChangeState(ICharacterState? newState)
    {
        if (!CanChangeState(newState))
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(newState);
        if (ReferenceEquals(newState, CurrentState))
        {
            return;
        }

        CurrentState?.Exit();
        CurrentState = newState;
        newState.Enter();

        // Enter may itself have changed state; listeners hear whatever is current now.
        OnStateChanged?.Invoke(CurrentState);
    }

    public void Tick() => CurrentState?.Tick();

    public void FixedTick() => CurrentState?.FixedTick();
}

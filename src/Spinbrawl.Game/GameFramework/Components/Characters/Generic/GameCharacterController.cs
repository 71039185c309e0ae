using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic;

/// <summary>
/// Drives a character's state machine: the current state ticks every frame, physics-ticks every
/// physics step and hears commands, none of which happens while a hit-stop runs (a dropped command
/// is lost, and state timers pause). Does nothing until the bootstrapper hands it a machine.
/// </summary>
public sealed class GameCharacterController : Component
{
    private CharacterStateMachine? _stateMachine;
    private IHitStopHandler? _hitStop;

    /// <summary>Called at every initialisation of the character, so a re-spawned one is driven by its new machine.</summary>
    public void Initialize(CharacterStateMachine? stateMachine, IHitStopHandler? hitStop)
    {
        _stateMachine = stateMachine;
        _hitStop = hitStop;
    }

    public void SendInput(CharacterInputCommand input)
    {
        if (IsHeld)
        {
            return;
        }

        _stateMachine?.CurrentState?.HandleInput(input);
    }

    protected override void Update()
    {
        if (!IsHeld)
        {
            _stateMachine?.Tick();
        }
    }

    protected override void FixedUpdate()
    {
        if (!IsHeld)
        {
            _stateMachine?.FixedTick();
        }
    }

    private bool IsHeld => _hitStop is not null && _hitStop.IsActive;
}

using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.States;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>A state that writes its calls into the log under its name, and can run a request from inside one of them.</summary>
internal sealed class RecordingState : ICharacterState
{
    private readonly CallLog _log;
    private readonly string _name;

    public RecordingState(CallLog log, string name)
    {
        _log = log;
        _name = name;
    }

    public Action? OnTick { get; set; }

    public Action? OnEnter { get; set; }

    public void Enter()
    {
        _log.Add($"{_name}.Enter");
        OnEnter?.Invoke();
    }

    public void Exit() => _log.Add($"{_name}.Exit");

    public void Tick()
    {
        _log.Add($"{_name}.Tick");
        OnTick?.Invoke();
    }

    public void FixedTick() => _log.Add($"{_name}.FixedTick");

    public void HandleInput(CharacterInputCommand input) => _log.Add($"{_name}.HandleInput({input})");

    public override string ToString() => _name;
}

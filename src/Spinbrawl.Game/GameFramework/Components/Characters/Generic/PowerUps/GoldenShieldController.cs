using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// Turns one second of uninterrupted spinning into a blast attack: once started, it counts game time on its
/// host's routine and, when a full second has passed, changes the character into its blast-attack state.
/// Any change to a state other than spin cancels it; a new spin state does not restart the second.
/// It does not look at the state it is started in. Nothing in the game creates one yet.
/// </summary>
public sealed class GoldenShieldController : IDisposable
{
    private const float ChargeSeconds = 1.0f;

    private readonly CharacterStateMachine _stateMachine;
    private readonly ICharacterStateFactory _factory;
    private readonly Component _host;
    private RoutineHandle _routine;
    private bool _active;

    public GoldenShieldController(CharacterStateMachine stateMachine, ICharacterStateFactory factory, Component host)
    {
        ArgumentNullException.ThrowIfNull(stateMachine);
        _stateMachine = stateMachine;
        _factory = factory;
        _host = host;
        _stateMachine.OnStateChanged += HandleStateChanged;
    }

    public bool IsActive => _active;

    /// <summary>Starts the second afresh, also while one is already being counted.</summary>
    public void Start()
    {
        Cancel();
        _active = true;
        _routine = _host.StartRoutine(Charge());
    }

    public void Cancel()
    {
        _active = false;
        if (!_routine.IsNone)
        {
            Component.StopRoutine(_routine);
            _routine = default;
        }
    }

    public void Dispose()
    {
        Cancel();
        _stateMachine.OnStateChanged -= HandleStateChanged;
    }

    private void HandleStateChanged(ICharacterState newState)
    {
        if (newState is not CharacterSpinState)
        {
            Cancel();
        }
    }

    /// <summary>The frame time of the starting frame counts: it is added before the first wait.</summary>
    private IEnumerator<Wait> Charge()
    {
        float elapsed = 0f;
        while (elapsed < ChargeSeconds)
        {
            if (!_active)
            {
                yield break;
            }

            elapsed += _host.Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        if (_active)
        {
            // The change notifies this controller, which cancels itself before the routine ends.
            _stateMachine.ChangeState(_factory.BlastAttack());
            _routine = default;
        }
    }
}

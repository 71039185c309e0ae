using System.Globalization;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Soak;

/// <summary>
/// What the bus tells of the match scene loaded now: the fight's start, the end and its winner, the goal
/// sign, and every character's state changes (noted in the journal). A winner that leaves its win or
/// victory states for any other has lost its victory. Subscribed once, before the scene loads, so it
/// hears each event before the scene's own hearers; <see cref="Forget"/> after a restart. One more
/// hearer of deaths comes after the scene's (see <see cref="HearDeathsAfterTheScene"/>): the end is
/// raised inside a death's raise, and when that returns every box on the field should have burst.
/// </summary>
internal sealed class MatchWatch
{
    private readonly GameRuntime _runtime;
    private readonly MatchJournal _journal;
    private readonly HashSet<PowerUpMonitor> _endMonitors = new();
    private readonly List<PowerUpMonitor> _scratch = new();
    private bool _signRequested;
    private GoalSignPresenter? _sign;
    private Action<CharacterDiedEvent>? _afterDeath;

    public MatchWatch(GameRuntime runtime, MatchJournal journal)
    {
        _runtime = runtime;
        _journal = journal;
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => journal.Note("countdown started"));
        EventBus.Subscribe<MatchStartedEvent>(_ =>
        {
            Fighting = true;
            journal.Note("fight started");
        });
        EventBus.Subscribe<CharacterSpawnedEvent>(e => Follow(e.Identity));
        EventBus.Subscribe<CharacterDespawnedEvent>(e => journal.Note($"{e.Identity.DisplayName} taken out"));
        EventBus.Subscribe<CharacterDiedEvent>(e => journal.Note($"{e.Identity.DisplayName} died"));
        EventBus.Subscribe<TeleportSwapEvent>(e => journal.Note(string.Create(CultureInfo.InvariantCulture, $"teleport swap {e.A.Position} <-> {e.B.Position}")));
        EventBus.Subscribe<MatchEndedEvent>(OnMatchEnded);
        EventBus.Subscribe<GoalSignRequestedEvent>(_ =>
        {
            _signRequested = true;
            journal.Note("goal sign requested");
        });
    }

    public bool Fighting { get; private set; }

    public bool Ended { get; private set; }

    public ICharacterIdentity? Winner { get; private set; }

    /// <summary>Game time when the match ended (the first end, after a restart the new match's).</summary>
    public double EndedAt { get; private set; }

    /// <summary>Game time when the winner struck its victory pose, once it has.</summary>
    public double? PosedAt { get; private set; }

    /// <summary>How the winner lost its victory, once it has.</summary>
    public string? LostVictory { get; private set; }

    /// <summary>True once the goal sign has come down on the ground.</summary>
    public bool SignLanded
    {
        get
        {
            if (_signRequested && _sign is null)
            {
                _sign = _runtime.Objects.FindFirst<GoalSignPresenter>();
            }

            return _sign is { HasLanded: true };
        }
    }

    public bool WinnerPosed => Winner is not null && StateOf(Winner) is CharacterVictoryPoseState;

    /// <summary>The winner's state now.</summary>
    public string WinnerState => Winner is null ? "no winner" : $"{Winner.DisplayName} in {StateOf(Winner)?.GetType().Name ?? "no state"}";

    /// <summary>
    /// Whether the monitor was on the field when the match ended and has not burst since (see
    /// <see cref="PruneEndMonitors"/>); a box delivered after the end may rightly stay.
    /// </summary>
    public bool OutSinceTheEnd(PowerUpMonitor monitor) => _endMonitors.Contains(monitor);

    /// <summary>
    /// Forgets the end's monitors that have burst; called after every frame, so that one burst at the end
    /// and taken out again by a later delivery is not counted as still out since the end.
    /// </summary>
    public void PruneEndMonitors()
    {
        if (_endMonitors.Count > 0)
        {
            _endMonitors.RemoveWhere(m => !m.SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Hears every death after the hearers of the scene loaded now, so after the end that a death raises
    /// has reached them all, boxes included; the end's boxes that have not burst by then are the only ones
    /// still counted (a burst box may be taken out again by a delivery later in the same frame). Called
    /// after every load of the scene.
    /// </summary>
    public void HearDeathsAfterTheScene()
    {
        _afterDeath ??= _ => PruneEndMonitors();
        EventBus.Unsubscribe(_afterDeath);
        EventBus.Subscribe(_afterDeath);
    }

    /// <summary>After a restart: the scene is new and nothing of the old match counts.</summary>
    public void Forget()
    {
        Fighting = false;
        Ended = false;
        Winner = null;
        EndedAt = 0;
        PosedAt = null;
        LostVictory = null;
        _signRequested = false;
        _sign = null;
        _endMonitors.Clear();
    }

    private static CharacterBootstrapper? Bootstrapper(ICharacterIdentity identity) =>
        (identity as Component)?.SceneObject.GetComponent<CharacterBootstrapper>();

    private static ICharacterState? StateOf(ICharacterIdentity identity) => Bootstrapper(identity)?.GetStateMachine()?.CurrentState;

    private void OnMatchEnded(MatchEndedEvent e)
    {
        if (!Ended)
        {
            EndedAt = _runtime.Time.Time;
        }

        Ended = true;
        Winner ??= e.Winner;
        _scratch.Clear();
        _runtime.Objects.FindAll(_scratch);
        _endMonitors.UnionWith(_scratch);
        _journal.Note($"match ended, winner {e.Winner.DisplayName}");
    }

    /// <summary>Hears the state changes of a character just placed; its machine is new at every spawn.</summary>
    private void Follow(ICharacterIdentity identity)
    {
        string name = identity.DisplayName;
        _journal.Note($"{name} joined");
        CharacterStateMachine? machine = Bootstrapper(identity)?.GetStateMachine();
        if (machine is null)
        {
            return;
        }

        bool won = false;
        machine.OnStateChanged += state =>
        {
            _journal.Note($"{name} -> {state.GetType().Name}");
            if (!ReferenceEquals(identity, Winner))
            {
                return;
            }

            if (state is CharacterWinState)
            {
                won = true;
            }
            else if (won && state is CharacterVictoryPoseState)
            {
                PosedAt ??= _runtime.Time.Time;
            }
            else if (won && state is not CharacterVictoryPoseState && LostVictory is null)
            {
                LostVictory = $"{name} went from its victory to {state.GetType().Name}";
                _journal.Note(LostVictory);
            }
        };
    }
}

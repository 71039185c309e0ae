using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.UI;

/// <summary>
/// The join gate. <see cref="CanJoinPlayers"/> belongs to the process: it opens whenever a controller
/// wakes with a gameplay scene, closes at the countdown or the fight start, and keeps its last value
/// in scenes without a controller. Only this component writes it.
/// </summary>
public sealed class MatchStateController : Component
{
    private Action<MatchCountdownStartedEvent>? _onCountdownStarted;
    private Action<MatchStartedEvent>? _onMatchStarted;

    public static bool CanJoinPlayers { get; private set; }

    internal static void ResetForTests() => CanJoinPlayers = false;

    protected override void Awake() => CanJoinPlayers = true;

    protected override void OnEnable()
    {
        _onCountdownStarted ??= OnCountdownStarted;
        _onMatchStarted ??= OnMatchStarted;
        EventBus.Subscribe(_onCountdownStarted);
        EventBus.Subscribe(_onMatchStarted);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onCountdownStarted);
        EventBus.Unsubscribe(_onMatchStarted);
    }

    private void OnCountdownStarted(MatchCountdownStartedEvent evt) => CanJoinPlayers = false;

    private void OnMatchStarted(MatchStartedEvent evt) => CanJoinPlayers = false;
}

using GameFramework.Core.Audio;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Game.UI;

/// <summary>
/// The older countdown display: every <see cref="GameStartRequestedEvent"/> plays its "321GO" state, whose
/// clip calls the two beeps and finally <see cref="ChangeToNull"/>. It starts no fight: nothing is raised
/// but the beep sounds. Without an animator the request is heard and nothing happens.
/// </summary>
public sealed class HUD_Countdown : Component
{
    public const string CountdownState = "321GO";
    public const string NullState = "Null";

    public Animator? countdownAnimator;

    private Action<GameStartRequestedEvent>? _onStartRequested;

    public void OnGameStartRequested(GameStartRequestedEvent evt) => countdownAnimator?.Play(CountdownState);

    /// <summary>Animation event at each number.</summary>
    public void BeepSound() => EventBus.Raise(new AudioEvent(GameAudioEvent.Beep));

    /// <summary>Animation event at the go.</summary>
    public void BeepSoundGO() => EventBus.Raise(new AudioEvent(GameAudioEvent.BeepGo));

    /// <summary>Animation event at the end of the countdown.</summary>
    public void ChangeToNull() => countdownAnimator?.Play(NullState);

    /// <summary>Animation event; the countdown's end leads to nothing.</summary>
    public void CountdownComplete()
    {
    }

    protected override void OnEnable()
    {
        _onStartRequested ??= OnGameStartRequested;
        EventBus.Subscribe(_onStartRequested);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onStartRequested);
}

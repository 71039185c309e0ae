using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.UI;

/// <summary>
/// The countdown panel. It starts once per scene, at the first <see cref="PlayCountdown"/> (the intro's
/// end, the Play button or the start input); its clip "Start" calls the beeps and finally
/// <see cref="OnCountdownFinished"/>, the only start of the fight. Without an animator the start is
/// still announced (joining closes) and the missing reference is logged, but no fight follows.
/// </summary>
public sealed class MatchCountdownUI : Component
{
    private const string StartState = "Start";

    public Animator? _animator;

    private bool hasStarted;
    private Action<LevelIntroFinishedEvent>? _onIntroFinished;

    public bool HasStarted => hasStarted;

    protected override void OnEnable()
    {
        _onIntroFinished ??= OnIntroFinished;
        EventBus.Subscribe(_onIntroFinished);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onIntroFinished);

    public void PlayCountdown()
    {
        if (hasStarted)
        {
            return;
        }

        hasStarted = true;
        EventBus.Raise(new MatchCountdownStartedEvent());
        if (_animator is null)
        {
            Log.Error("MatchCountdownUI: Missing Animator reference.");
            return;
        }

        _animator.Play(StartState, 0, 0f);
    }

    /// <summary>Called by the countdown clip at each tick.</summary>
    public void PlayTickSound() => EventBus.Raise(new AudioEvent(GameAudioEvent.Beep));

    /// <summary>Called by the countdown clip at the go.</summary>
    public void PlayGoSound() => EventBus.Raise(new AudioEvent(GameAudioEvent.BeepGo));

    /// <summary>Called by the countdown clip's last event: the fight starts.</summary>
    public void OnCountdownFinished() => EventBus.Raise(new MatchStartedEvent());

    private void OnIntroFinished(LevelIntroFinishedEvent evt) => PlayCountdown();
}

using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.UI;

/// <summary>
/// The result banner: every <see cref="MatchEndedEvent"/> plays its "Win" clip from the start with the
/// finish sound; the banner is the same for every winner. Without an animator the missing reference is
/// logged and only the sound plays, so the hearers after it still run.
/// </summary>
public sealed class MatchResultUI : Component
{
    private const string WinState = "Win";

    public Animator? _animator;

    private Action<MatchEndedEvent>? _onMatchEnded;

    protected override void OnEnable()
    {
        _onMatchEnded ??= OnMatchEnded;
        EventBus.Subscribe(_onMatchEnded);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onMatchEnded);

    private void OnMatchEnded(MatchEndedEvent evt)
    {
        if (_animator is null)
        {
            Log.Error("MatchResultUI: Missing Animator reference.");
        }
        else
        {
            _animator.Play(WinState, 0, 0f);
        }

        EventBus.Raise(new AudioEvent(GameAudioEvent.SpecialStageFinish));
    }
}

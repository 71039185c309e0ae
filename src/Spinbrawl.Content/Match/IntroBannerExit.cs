using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// Takes the zone banner out of the fight's view when the countdown starts before the banner has left
/// (PLAY or X pressed while players were still joining): it plays the slide-out <see cref="LeaveState"/>
/// on the banner animator's <see cref="ExitLayer"/>, whose curve holds the banner off screen over the
/// intro clip's own. The intro clip itself plays on untouched, so the intro still ends, with its
/// intro-finished event, at the time its clip gives.
/// </summary>
internal sealed class IntroBannerExit : Component
{
    public const string IntroState = "Play";
    public const string LeaveState = "Leave";
    public const int ExitLayer = 1;

    public Animator? animator;

    /// <summary>Where in the intro clip (0..1) the banner starts to slide out by itself.</summary>
    public float slideOutAt = 1f;

    private Action<MatchCountdownStartedEvent>? _onCountdownStarted;

    protected override void OnEnable()
    {
        _onCountdownStarted ??= OnCountdownStarted;
        EventBus.Subscribe(_onCountdownStarted);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onCountdownStarted);

    private void OnCountdownStarted(MatchCountdownStartedEvent evt)
    {
        if (animator is not null && animator.IsInState(IntroState) && animator.GetNormalizedTime() < slideOutAt)
        {
            animator.Play(LeaveState, ExitLayer, 0f);
        }
    }
}

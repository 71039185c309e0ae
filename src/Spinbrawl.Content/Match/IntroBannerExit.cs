using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Match;

/// <summary>
/// Sends the zone banner on its way when the countdown starts before the banner has left (PLAY or X
/// pressed while players were still joining): its intro clip jumps to the slide-out, so the fight never
/// runs behind the banner, and the clip still ends, a moment later, with its intro-finished event.
/// </summary>
internal sealed class IntroBannerExit : Component
{
    public const string IntroState = "Play";

    public Animator? animator;

    /// <summary>Where in the intro clip (0..1) the banner starts to slide out.</summary>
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
            animator.Play(IntroState, 0, slideOutAt);
        }
    }
}

using GameFramework.Events;
using GameFramework.Events.Combat;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.UI;

/// <summary>
/// The combo banner: a <see cref="ComboLimitReachedEvent"/> plays its "Show" state, and the show
/// clip's closing event (<see cref="OnShowAnimationFinished"/>) plays "Hide". Without an animator it
/// hears the event and does nothing.
/// </summary>
public sealed class ComboUI : Component
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    public Animator? animator;

    private Action<ComboLimitReachedEvent>? _onComboLimit;

    public void OnComboLimitReached(ComboLimitReachedEvent evt) => animator?.Play(ShowState);

    /// <summary>Animation event at the end of the show clip.</summary>
    public void OnShowAnimationFinished() => animator?.Play(HideState);

    protected override void OnEnable()
    {
        _onComboLimit ??= OnComboLimitReached;
        EventBus.Subscribe(_onComboLimit);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onComboLimit);
}

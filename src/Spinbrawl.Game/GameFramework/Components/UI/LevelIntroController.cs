using GameFramework.Components.Levels;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.UI;

/// <summary>
/// Opens the level: on its first frame it announces the intro (the scenario line-up is placed within
/// that raise, before the clip plays), then plays the intro clip "Play", whose end calls
/// <see cref="OnIntroFinished"/>. A missing animator or data is a set-up error: it is logged and the
/// clip is not played, so nothing throws inside the scene's first frame.
/// </summary>
public sealed class LevelIntroController : Component
{
    private const string PlayState = "Play";

    public Animator? _animator;
    public LevelIntroData? _introData;

    protected override void Start()
    {
        EventBus.Raise(new LevelIntroStartedEvent());
        PlayIntro();
    }

    /// <summary>Called by the intro clip's last event.</summary>
    public void OnIntroFinished() => EventBus.Raise(new LevelIntroFinishedEvent());

    private void PlayIntro()
    {
        if (_animator is null || _introData is null)
        {
            Log.Error("LevelIntroController: Missing Animator or LevelIntroData reference.");
            return;
        }

        if (_introData.introAnimator is not null)
        {
            _animator.Controller = _introData.introAnimator;
        }

        _animator.Play(PlayState, 0, 0f);
    }
}

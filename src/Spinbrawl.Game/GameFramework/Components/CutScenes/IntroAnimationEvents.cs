using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.CutScenes;

/// <summary>The receiver of the intro clip's events, on the animator's object: the publisher jingle and the way out.</summary>
public sealed class IntroAnimationEvents : Component
{
    public IntroController? _introController;

    public void PlayOmbrelSound() => EventBus.Raise(new AudioEvent(GameAudioEvent.Ombrel));

    /// <summary>Hands the request to the scene's intro controller (a scene without one is a set-up fault and throws).</summary>
    public void LoadMainMenu() => _introController!.LoadMainMenu();
}

using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Boot;

/// <summary>Sits in the first scene of the build and, on its first frame, loads the intro cutscene.</summary>
public sealed class GameBootstrapper : Component
{
    public const string IntroScene = "CUT_Intro";

    protected override void Start() => Runtime.Scenes.LoadScene(IntroScene);
}

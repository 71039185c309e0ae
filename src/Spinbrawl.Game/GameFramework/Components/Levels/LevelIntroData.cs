using Spinbrawl.Engine.Animation;

namespace GameFramework.Components.Levels;

/// <summary>A level's intro: its zone name (shown by the clip, read by no code) and the controller to play.</summary>
public sealed class LevelIntroData
{
    public string zoneName = string.Empty;

    /// <summary>The intro's controller; none keeps the controller the intro's animator already has.</summary>
    public AnimatorController? introAnimator;
}

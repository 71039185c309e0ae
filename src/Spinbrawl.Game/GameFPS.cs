using Spinbrawl.Engine.Core;

/// <summary>Asks for 60 frames a second when it wakes; the window holds the game to that rate.</summary>
public sealed class GameFPS : Component
{
    public const int TargetFrameRate = 60;

    protected override void Awake() => Time.TargetFrameRate = TargetFrameRate;
}

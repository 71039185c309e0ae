namespace Spinbrawl.Engine.Platform;

/// <summary>
/// Ends each frame at the pace the game asks for (<see cref="Timing.GameTime.TargetFrameRate"/>). A window
/// waits out the rest of the frame's time asleep; headless hosts have none and never wait.
/// </summary>
public interface IFramePacer
{
    /// <summary>Called once at the very end of every frame; a rate of 0 or less means no cap.</summary>
    void EndFrame(int targetFrameRate);
}

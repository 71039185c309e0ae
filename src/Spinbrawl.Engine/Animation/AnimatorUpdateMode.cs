namespace Spinbrawl.Engine.Animation;

public enum AnimatorUpdateMode : byte
{
    /// <summary>Advances by the frame's scaled time (stands still at time scale 0).</summary>
    Normal = 0,

    /// <summary>Advances by the frame's real time, whatever the time scale.</summary>
    UnscaledTime = 1,
}

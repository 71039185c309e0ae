namespace Spinbrawl.Soak;

/// <summary>What a player does at one point of a soak match's plan.</summary>
public enum PlanActionKind
{
    /// <summary>A click on a player slot: joins an empty one, takes an occupied one's character out.</summary>
    Slot,

    /// <summary>A click anywhere but on the control panel: drops a box there (and presses what lies under it).</summary>
    Tap,

    /// <summary>The PLAY button.</summary>
    Play,

    /// <summary>The start key, X.</summary>
    StartKey,

    /// <summary>PAUSE, then PAUSE again after <see cref="PlanAction.Count"/> frames.</summary>
    Pause,

    /// <summary><see cref="PlanAction.Count"/> presses of +, none taking the speed above 3.</summary>
    SpeedUp,

    /// <summary><see cref="PlanAction.Count"/> presses of -, none taking the speed below 0.5.</summary>
    SlowDown,

    /// <summary>RESTART: the scene is loaded again and the plan goes on with its next round.</summary>
    Restart,
}

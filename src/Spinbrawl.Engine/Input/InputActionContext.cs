namespace Spinbrawl.Engine.Input;

/// <summary>What an action's callback receives: the action, the phase being reported and when (real seconds).</summary>
public readonly struct InputActionContext
{
    internal InputActionContext(InputAction action, InputActionPhase phase, double time)
    {
        Action = action;
        Phase = phase;
        Time = time;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    public double Time { get; }

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The button's value: true from the press until the release.</summary>
    public bool ReadValueAsButton() => Phase is InputActionPhase.Started or InputActionPhase.Performed;
}

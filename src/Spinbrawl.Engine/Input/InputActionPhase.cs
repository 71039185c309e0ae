namespace Spinbrawl.Engine.Input;

/// <summary>
/// Where a button action stands. A press moves it Waiting → Started → Performed within one frame;
/// the release of every control bound to it moves it to Canceled and at once back to Waiting.
/// </summary>
public enum InputActionPhase
{
    Disabled = 0,
    Waiting,
    Started,
    Performed,
    Canceled,
}

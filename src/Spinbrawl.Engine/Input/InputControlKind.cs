namespace Spinbrawl.Engine.Input;

/// <summary>What a binding path resolves to.</summary>
internal enum InputControlKind
{
    /// <summary>An empty path: bound to nothing, never actuated.</summary>
    None,
    Key,
    MouseButton,

    /// <summary>Any finger on the touch screen ("&lt;Touchscreen&gt;/press").</summary>
    AnyTouchPress,

    /// <summary>A short press and release of the primary touch or the left mouse button ("&lt;Touchscreen&gt;/primaryTouch/tap").</summary>
    Tap,
}

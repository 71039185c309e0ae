namespace Spinbrawl.Engine.Input;

/// <summary>The devices a binding can name.</summary>
public enum InputDeviceKind
{
    Keyboard,
    Mouse,
    Touchscreen,
}

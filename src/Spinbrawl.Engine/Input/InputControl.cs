/*
 * Turns a binding path into a small immutable value, so that reading the control each frame needs
 * no string work. Parse splits the path into device and control, tries the known devices in turn
 * and throws if none accepts the pair. InputSystem.Read then switches on Kind, which decides
 * whether Key or Button carries any meaning.
 */
namespace Spinbrawl.Engine.Input;

/// <summary>A binding path parsed once, when the binding is made: the control it reads and its device.</summary>
internal readonly struct InputControl
{
    /// <summary>
    /// The defaults fill whatever the kind does not use: a key control still reports the left
    /// button, so check Kind first.
    /// </summary>
    private InputControl(InputControlKind kind, InputDeviceKind device, Key key = Key.None, MouseButton button = MouseButton.Left)
    {
        Kind = kind;
        Device = device;
        Key = key;
        Button = button;
    }

    public InputControlKind Kind { get; }

    public InputDeviceKind Device { get; }

    public Key Key { get; }

    public MouseButton Button { get; }

    /// <summary>
    /// Parses "&lt;Keyboard&gt;/z", "&lt;Mouse&gt;/leftButton", "&lt;Touchscreen&gt;/press",
    /// "&lt;Touchscreen&gt;/primaryTouch/tap" or the empty path; names are not case-sensitive.
    /// </summary>
    public static InputControl Parse(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            // A blank path is valid and reads as neither down nor pressed; the keyboard device is
            // only a filler here.
            return new InputControl(InputControlKind.None, InputDeviceKind.Keyboard);
        }

        // Only the first slash splits, so "<Touchscreen>/primaryTouch/tap" leaves
        // "primaryTouch/tap" as the control. Without a slash the control is empty, matches nothing
        // below and ends in the exception.
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string device = slash < 0 ? path : path[..slash];
        string control = slash < 0 ? string.Empty : path[(slash + 1)..];
        if (device.Equals("<Keyboard>", StringComparison.OrdinalIgnoreCase) && TryKey(control, out Key key))
        {
            return new InputControl(InputControlKind.Key, InputDeviceKind.Keyboard, key);
        }

        if (device.Equals("<Mouse>", StringComparison.OrdinalIgnoreCase))
        {
            MouseButton? button = control.ToLowerInvariant() switch
            {
                "leftbutton" => MouseButton.Left,
                "rightbutton" => MouseButton.Right,
                "middlebutton" => MouseButton.Middle,
                _ => null,
            };
            // An unknown button leaves null and falls through to the exception at the end.
            if (button is { } b)
            {
                return new InputControl(InputControlKind.MouseButton, InputDeviceKind.Mouse, button: b);
            }
        }

        if (device.Equals("<Touchscreen>", StringComparison.OrdinalIgnoreCase))
        {
            if (control.Equals("press", StringComparison.OrdinalIgnoreCase))
            {
                return new InputControl(InputControlKind.AnyTouchPress, InputDeviceKind.Touchscreen);
            }

            if (control.Equals("primaryTouch/tap", StringComparison.OrdinalIgnoreCase))
            {
                return new InputControl(InputControlKind.Tap, InputDeviceKind.Touchscreen);
            }
        }

        throw new FormatException($"Unknown input control path '{path}'.");
    }

    private static bool TryKey(string name, out Key key)
    {
        key = Key.None;
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
        {
            // Relies on the Key letters being contiguous and in alphabetical order: 'C' or 'c'
            // gives Key.A + 2. The digits below need the same of Digit0 onwards.
            key = Key.A + (char.ToLowerInvariant(name[0]) - 'a');
            return true;
        }

        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }

        key = name.ToLowerInvariant() switch
        {
            "space" => Key.Space,
            "enter" => Key.Enter,
            "escape" => Key.Escape,
            "tab" => Key.Tab,
            "backspace" => Key.Backspace,
            "leftarrow" => Key.Left,
            "rightarrow" => Key.Right,
            "uparrow" => Key.Up,
            "downarrow" => Key.Down,
            "leftshift" => Key.LeftShift,
            "rightshift" => Key.RightShift,
            "leftctrl" => Key.LeftControl,
            "rightctrl" => Key.RightControl,
            "leftalt" => Key.LeftAlt,
            "rightalt" => Key.RightAlt,
            _ => Key.None,
        };
        // Key.None doubles as the "not found" mark, so a name missing from the table makes Parse
        // throw.
        return key != Key.None;
    }
}

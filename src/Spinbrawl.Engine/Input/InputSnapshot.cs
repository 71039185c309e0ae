using System.Numerics;

namespace Spinbrawl.Engine.Input;

/// <summary>
/// The raw state of keyboard, mouse and touch for one frame, in screen pixels (origin top left).
/// Besides what is held down it records presses and releases since the last frame, so a press that
/// comes and goes between two frames is not lost.
/// </summary>
public sealed class InputSnapshot
{
    private const int KeyCount = (int)Key.Count;
    private const int ButtonCount = 3;

    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly bool[] _mouseDown = new bool[ButtonCount];
    private readonly bool[] _mousePressed = new bool[ButtonCount];
    private readonly bool[] _mouseReleased = new bool[ButtonCount];

    public Vector2 PointerPosition { get; set; }

    public int TouchCount { get; set; }

    public bool TouchPressed { get; set; }

    public bool TouchReleased { get; set; }

    public bool IsKeyDown(Key key) => _keysDown[(int)key];

    public bool WasKeyPressed(Key key) => _keysPressed[(int)key];

    public bool WasKeyReleased(Key key) => _keysReleased[(int)key];

    public bool IsMouseDown(MouseButton button) => _mouseDown[(int)button];

    public bool WasMousePressed(MouseButton button) => _mousePressed[(int)button];

    public bool WasMouseReleased(MouseButton button) => _mouseReleased[(int)button];

    /// <summary>Holds a key down (records a press when it was up).</summary>
    public void SetKey(Key key, bool down)
    {
        int i = (int)key;
        if (down && !_keysDown[i])
        {
            _keysPressed[i] = true;
        }
        else if (!down && _keysDown[i])
        {
            _keysReleased[i] = true;
        }

        _keysDown[i] = down;
    }

    /// <summary>Records a press and a release that both happened since the last frame.</summary>
    public void TapKey(Key key)
    {
        _keysPressed[(int)key] = true;
        _keysReleased[(int)key] = true;
    }

    public void SetMouse(MouseButton button, bool down)
    {
        int i = (int)button;
        if (down && !_mouseDown[i])
        {
            _mousePressed[i] = true;
        }
        else if (!down && _mouseDown[i])
        {
            _mouseReleased[i] = true;
        }

        _mouseDown[i] = down;
    }

    public void ClickMouse(MouseButton button)
    {
        _mousePressed[(int)button] = true;
        _mouseReleased[(int)button] = true;
    }

    public void ClearEvents()
    {
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_mousePressed);
        Array.Clear(_mouseReleased);
        TouchPressed = false;
        TouchReleased = false;
    }

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other._keysDown, _keysDown, KeyCount);
        Array.Copy(other._keysPressed, _keysPressed, KeyCount);
        Array.Copy(other._keysReleased, _keysReleased, KeyCount);
        Array.Copy(other._mouseDown, _mouseDown, ButtonCount);
        Array.Copy(other._mousePressed, _mousePressed, ButtonCount);
        Array.Copy(other._mouseReleased, _mouseReleased, ButtonCount);
        PointerPosition = other.PointerPosition;
        TouchCount = other.TouchCount;
        TouchPressed = other.TouchPressed;
        TouchReleased = other.TouchReleased;
    }
}

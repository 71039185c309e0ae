using Raylib_cs;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using EngineMouseButton = Spinbrawl.Engine.Input.MouseButton;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Reads keyboard, mouse and touch into the frame's snapshot. Raylib polls input inside EndDrawing
/// and again after the frame pacer's wait, so what is read here is what happened up to the end of the
/// previous frame. A key pressed and
/// released between two polls shows only in Raylib's key queue and is recorded as a tap; mouse
/// clicks have no queue, so a click shorter than a frame is lost. Touches are counted: a rise in the
/// count is a touch press, a fall a release.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private readonly KeyboardKey[] _keys = BuildKeyMap();
    private readonly bool[] _queued = new bool[(int)Key.Count];

    public void Poll(InputSnapshot snapshot)
    {
        KeepQueuedKeys();
        for (int i = 1; i < _keys.Length; i++)
        {
            ApplyKey(snapshot, (Key)i, RL.IsKeyDown(_keys[i]), _queued[i]);
        }

        Array.Clear(_queued);

        snapshot.SetMouse(EngineMouseButton.Left, RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        snapshot.SetMouse(EngineMouseButton.Right, RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        snapshot.SetMouse(EngineMouseButton.Middle, RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));

        int touches = RL.GetTouchPointCount();
        ApplyTouches(snapshot, touches);
        snapshot.PointerPosition = touches > 0 ? RL.GetTouchPosition(0) : RL.GetMousePosition();
    }

    /// <summary>
    /// Takes the keys Raylib queued since it last read input and keeps them for the next <see cref="Poll"/>;
    /// called before Raylib reads input again within a frame (the frame pacer does after its wait), which
    /// would drop them.
    /// </summary>
    internal void KeepQueuedKeys()
    {
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            int key = Array.IndexOf(_keys, (KeyboardKey)code);
            if (key > 0)
            {
                _queued[key] = true;
            }
        }
    }

    /// <summary>
    /// One key's state this frame: held or not, and whether it went through Raylib's key queue since
    /// the last poll. A queued key that is already up was pressed and released in between: a tap.
    /// </summary>
    internal static void ApplyKey(InputSnapshot snapshot, Key key, bool down, bool queued)
    {
        snapshot.SetKey(key, down);
        if (queued && !down && !snapshot.WasKeyPressed(key))
        {
            snapshot.TapKey(key);
        }
    }

    /// <summary>A rise in the number of touches is a touch press, a fall a release.</summary>
    internal static void ApplyTouches(InputSnapshot snapshot, int touches)
    {
        int before = snapshot.TouchCount;
        snapshot.TouchPressed = touches > before;
        snapshot.TouchReleased = touches < before;
        snapshot.TouchCount = touches;
    }

    /// <summary>The Raylib key for each engine key, indexed by the engine key (Key.None maps to nothing).</summary>
    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++)
        {
            map[(int)Key.A + i] = KeyboardKey.A + i;
        }

        for (int i = 0; i < 10; i++)
        {
            map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        }

        for (int i = 0; i < 12; i++)
        {
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equals] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        return map;
    }
}

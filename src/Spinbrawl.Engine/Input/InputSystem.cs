using System.Numerics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Input;

/// <summary>
/// The frame's input. At the start of every frame it polls the backend into <see cref="Current"/>,
/// works out taps, then drives every attached <see cref="InputActionAsset"/>: each enabled action's
/// phases and callbacks run here, in asset, map and action order, before anything else of the frame.
/// A tap is a press of the primary touch or the left mouse button released within <see cref="TapTime"/>
/// real seconds (also both within one frame).
/// </summary>
public sealed class InputSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<InputActionAsset> _assets = new();
    private readonly List<int> _attachCounts = new();
    private bool _touchWasDown;
    private double _touchPressTime = double.NegativeInfinity;
    private double _mousePressTime = double.NegativeInfinity;
    private bool _needsCompaction;

    internal InputSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>This frame's raw input.</summary>
    public InputSnapshot Current { get; } = new();

    /// <summary>The mouse or primary touch position in screen pixels, origin top left.</summary>
    public Vector2 PointerPosition => Current.PointerPosition;

    /// <summary>Longest press, in real seconds, that still counts as a tap.</summary>
    public float TapTime { get; set; } = 0.2f;

    /// <summary>True in the frame a tap completed.</summary>
    public bool TapThisFrame { get; private set; }

    internal double Time => _runtime.Time.UnscaledTime;

    /// <summary>
    /// Has this runtime drive the asset's actions from now on. Attachments are counted: the asset is
    /// driven until as many <see cref="Detach"/> calls have been made.
    /// </summary>
    public void Attach(InputActionAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        int i = _assets.IndexOf(asset);
        if (i >= 0 && _attachCounts[i] > 0)
        {
            _attachCounts[i]++;
            return;
        }

        if (i < 0)
        {
            _assets.Add(asset);
            _attachCounts.Add(1);
        }
        else
        {
            _attachCounts[i] = 1;
        }

        asset.Driver = this;
    }

    /// <summary>Undoes one <see cref="Attach"/>; the last one disables the asset's actions.</summary>
    public void Detach(InputActionAsset asset)
    {
        int i = _assets.IndexOf(asset);
        if (i < 0 || _attachCounts[i] == 0)
        {
            return;
        }

        if (--_attachCounts[i] == 0)
        {
            asset.Disable();
            Forget(asset);
        }
    }

    public bool IsAttached(InputActionAsset asset)
    {
        int i = _assets.IndexOf(asset);
        return i >= 0 && _attachCounts[i] > 0;
    }

    internal void Forget(InputActionAsset asset)
    {
        int i = _assets.IndexOf(asset);
        if (i >= 0)
        {
            _attachCounts[i] = 0;
            _needsCompaction = true;
        }

        if (ReferenceEquals(asset.Driver, this))
        {
            asset.Driver = null;
        }
    }

    internal void BeginFrame()
    {
        Current.ClearEvents();
        _runtime.Backends.Input.Poll(Current);
        DetectTaps();

        // Attachments made by a handler are driven from this frame on; removals wait for the end of the pass.
        for (int i = 0; i < _assets.Count; i++)
        {
            if (_attachCounts[i] > 0)
            {
                _assets[i].Evaluate(this);
            }
        }

        if (_needsCompaction)
        {
            for (int i = _assets.Count - 1; i >= 0; i--)
            {
                if (_attachCounts[i] == 0)
                {
                    _assets.RemoveAt(i);
                    _attachCounts.RemoveAt(i);
                }
            }

            _needsCompaction = false;
        }
    }

    /// <summary>Whether a control is held now, and whether it was pressed since the last frame.</summary>
    internal void Read(in InputControl control, out bool down, out bool pressed)
    {
        InputSnapshot s = Current;
        switch (control.Kind)
        {
            case InputControlKind.Key:
                down = s.IsKeyDown(control.Key);
                pressed = s.WasKeyPressed(control.Key);
                break;
            case InputControlKind.MouseButton:
                down = s.IsMouseDown(control.Button);
                pressed = s.WasMousePressed(control.Button);
                break;
            case InputControlKind.AnyTouchPress:
                down = s.TouchCount > 0;
                pressed = s.TouchPressed;
                break;
            case InputControlKind.Tap:
                down = false;
                pressed = TapThisFrame;
                break;
            default:
                down = false;
                pressed = false;
                break;
        }
    }

    internal void ReportHandlerException(InputAction action, Delegate handler, Exception e)
    {
        if (handler.Target is Component c && c.SceneObject is not null)
        {
            _runtime.ReportException(c, $"input action '{action}'", e);
        }
        else
        {
            _runtime.Log.Error($"A handler of input action '{action}' threw: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private void DetectTaps()
    {
        InputSnapshot s = Current;
        double now = Time;
        bool tap = false;

        // The primary touch begins when the screen goes from no finger to some and ends when the last lifts.
        bool touchDown = s.TouchCount > 0;
        bool touchBegan = !_touchWasDown && (touchDown || s.TouchPressed);
        bool touchEnded = !touchDown && (_touchWasDown || (s.TouchPressed && s.TouchReleased));
        if (touchBegan)
        {
            _touchPressTime = now;
        }

        if (touchEnded && now - _touchPressTime <= TapTime + 1e-6)
        {
            tap = true;
        }

        _touchWasDown = touchDown;

        if (s.WasMousePressed(MouseButton.Left))
        {
            _mousePressTime = now;
        }

        if (s.WasMouseReleased(MouseButton.Left) && !s.IsMouseDown(MouseButton.Left) && now - _mousePressTime <= TapTime + 1e-6)
        {
            tap = true;
        }

        TapThisFrame = tap;
    }
}

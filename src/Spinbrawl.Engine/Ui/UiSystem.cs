using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// Routes the pointer to canvas buttons at the start of every frame, right after input is read.
/// A press (left mouse button or a touch) on a button arms it; releasing over the same button
/// clicks it, releasing elsewhere does not. The pointer hits the topmost raycast target under it:
/// of the active canvases the one with the highest sort order (the later one on a tie), in it the
/// graphic drawn last.
/// </summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;
    private Button? _armed;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The button pressed and not yet released, if any.</summary>
    public Button? ArmedButton => _armed;

    /// <summary>The topmost graphic that catches the pointer at the screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        LiveComponentList canvases = _runtime.Objects.Canvases;
        Graphic? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = (Canvas)canvases[i];
            if (c.SortOrder < bestOrder)
            {
                continue;
            }

            Graphic? hit = c.Raycast(screenPoint);
            if (hit is not null)
            {
                best = hit;
                bestOrder = c.SortOrder;
            }
        }

        return best;
    }

    /// <summary>The button under the screen point, whatever its state, or null.</summary>
    public Button? ButtonAt(Vector2 screenPoint) => Raycast(screenPoint)?.GetComponentInParent<Button>();

    internal void ProcessPointer()
    {
        InputSnapshot input = _runtime.Input.Current;
        bool pressed = input.WasMousePressed(MouseButton.Left) || input.TouchPressed;
        bool released = input.WasMouseReleased(MouseButton.Left) || input.TouchReleased;
        bool held = input.IsMouseDown(MouseButton.Left) || input.TouchCount > 0;
        Vector2 pointer = input.PointerPosition;

        if (_armed is not null && !_armed.CanClick)
        {
            Disarm();
        }

        if (pressed && _armed is null && ButtonAt(pointer) is { CanClick: true } target)
        {
            _armed = target;
        }

        if (_armed is null)
        {
            return;
        }

        bool over = ReferenceEquals(ButtonAt(pointer), _armed);
        if (released)
        {
            Button b = _armed;
            Disarm();
            if (over)
            {
                b.Click();
            }
        }
        else if (!held && !pressed)
        {
            // The release was missed (focus lost): drop the press without a click.
            Disarm();
        }
        else
        {
            _armed.SetPressed(over);
        }
    }

    private void Disarm()
    {
        _armed?.SetPressed(false);
        _armed = null;
    }
}

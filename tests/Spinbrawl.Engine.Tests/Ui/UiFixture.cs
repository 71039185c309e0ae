/*
 * Sets up the shared stage for the UI tests and scripts the pointer on it. The constructor creates
 * the host, a canvas and a ClickCounter; AddRect and AddButton then hang objects under the canvas.
 * The pointer methods write to Host.Input.Next and step one frame, so their effect is visible on
 * return.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Ui;

/// <summary>A headless runtime with one canvas and helpers to add UI objects and script the pointer.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(width: width, height: height);
        CanvasObject = Host.Runtime.CreateObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        Counter = Host.Runtime.CreateObject("Menu").AddComponent<ClickCounter>();
    }

    public HeadlessHost Host { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public ClickCounter Counter { get; }

    /// <summary>
    /// Without a parent the object goes directly under the canvas. The order of calls matters: a
    /// later sibling lies above an earlier one.
    /// </summary>
    public SceneObject AddRect(string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        SceneObject obj = Host.Runtime.CreateObject(name, (parent ?? CanvasObject).Transform);
        obj.AddComponent(new RectTransform { Anchor = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    public Button AddButton(string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        SceneObject obj = AddRect(name, anchor, pivot, position, size, parent);
        // The image goes on before the button so that the button has a graphic to tint from the
        // start.
        obj.AddComponent<Image>();
        Button b = obj.AddComponent<Button>();
        // Buttons made here share one Counter, so Clicks is their total and does not tell which
        // was clicked.
        b.OnClick.AddListener(Counter, nameof(ClickCounter.Count));
        return b;
    }

    public void Press(Vector2 screen, bool touch = false)
    {
        InputSnapshot next = Host.Input.Next;
        next.PointerPosition = screen;
        if (touch)
        {
            next.TouchCount = 1;
            next.TouchPressed = true;
        }
        else
        {
            next.SetMouse(MouseButton.Left, true);
        }

        Host.Step();
    }

    public void Move(Vector2 screen)
    {
        // Button and touch state are left alone, so a Move after Press acts as a drag.
        Host.Input.Next.PointerPosition = screen;
        Host.Step();
    }

    public void Release(Vector2 screen, bool touch = false)
    {
        InputSnapshot next = Host.Input.Next;
        next.PointerPosition = screen;
        if (touch)
        {
            next.TouchCount = 0;
            next.TouchReleased = true;
        }
        else
        {
            next.SetMouse(MouseButton.Left, false);
        }

        Host.Step();
    }

    /// <summary>
    /// Press and release take a frame each, so the UI sees them as two separate events and a click
    /// costs two frames.
    /// </summary>
    public void Click(Vector2 screen, bool touch = false)
    {
        Press(screen, touch);
        Release(screen, touch);
    }
}

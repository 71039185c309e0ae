using System.Numerics;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Soak;

/// <summary>
/// What a player's hands reach in the match scene, pressed through the scripted input as a player
/// would: slot buttons, the control panel's buttons (found by their labels), taps anywhere and keys.
/// A press and its release each take one frame; every look-up goes to the scene loaded now.
/// </summary>
public sealed class MatchControls
{
    private readonly HeadlessHost _host;

    public MatchControls(HeadlessHost host) => _host = host;

    /// <summary>The control panel's rectangle on screen, in pixels from the top left.</summary>
    public RectF PanelRect => ScreenRect(GameFlowPanel.CanvasName, "Game Flow");

    public RectF SlotRect(int index) => ScreenRect(MatchHud.CanvasName, $"Slot {index + 1}");

    public RectF ButtonRect(string label) => ScreenRect(GameFlowPanel.CanvasName, $"Game Flow/{label} Button");

    /// <summary>Press and release of the left mouse button at a screen point: two frames.</summary>
    public IEnumerable<int> Click(Vector2 point)
    {
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = point;
        next.SetMouse(MouseButton.Left, true);
        yield return 0;
        next.SetMouse(MouseButton.Left, false);
        yield return 0;
    }

    /// <summary>A key pressed and released between two frames: one frame.</summary>
    public IEnumerable<int> Tap(Key key)
    {
        _host.Input.Next.TapKey(key);
        yield return 0;
    }

    /// <summary>Runs the frames of a click, a tap or any other sequence at once.</summary>
    public void Run(IEnumerable<int> frames)
    {
        foreach (int _ in frames)
        {
            _host.Step();
        }
    }

    private RectF ScreenRect(string canvas, string path)
    {
        var root = _host.Runtime.Scenes.ActiveScene.FindRoot(canvas)
            ?? throw new InvalidOperationException($"The scene has no '{canvas}'.");
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException($"'{canvas}' has no '{path}'.");
        Image image = target.SceneObject.GetComponent<Image>() ?? throw new InvalidOperationException($"'{path}' has no image.");
        return image.ScreenRect;
    }
}

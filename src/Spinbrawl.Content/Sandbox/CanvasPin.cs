using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// Keeps a canvas element over a point of the world: after every frame its anchored position (from the
/// canvas's bottom left) is where <see cref="target"/> plus <see cref="worldOffset"/> shows through the
/// main camera. A label so pinned reads as text in the world.
/// </summary>
internal sealed class CanvasPin : Component
{
    public Transform? target;
    public Vector2 worldOffset;

    private RectTransform? _rect;
    private Canvas? _canvas;
    private Camera? _camera;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _canvas = GetComponentInParent<Canvas>();
    }

    protected override void LateUpdate()
    {
        _camera ??= Runtime.Rendering.MainCamera;
        if (target is null || _rect is null || _canvas is null || _camera is null)
        {
            return;
        }

        Vector2 screen = _camera.WorldToScreenPoint(target.Position + worldOffset);
        _rect.AnchoredPosition = _canvas.ScreenToCanvas(screen);
    }
}

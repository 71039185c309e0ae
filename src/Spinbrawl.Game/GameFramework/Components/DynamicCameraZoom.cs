using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components;

/// <summary>
/// Keeps the camera on its own object centred on a group of targets and zoomed so that all of them
/// fit, after every frame: the position eases towards the centre of the box around the targets at
/// <see cref="_moveSpeed"/> per second, the orthographic size towards the size the padded box needs
/// (clamped to <see cref="_minZoom"/> .. <see cref="_maxZoom"/>) at <see cref="_zoomSpeed"/> per second.
/// Every listed target must exist; without targets nothing moves, without a camera only the position eases.
/// With <see cref="_bounds"/> set the view is also kept inside a rectangle of the world.
/// </summary>
public sealed class DynamicCameraZoom : Component
{
    public List<Transform>? _targets = new();
    public float _minZoom = 5f;
    public float _maxZoom = 20f;
    public float _padding = 2f;
    public float _zoomSpeed = 5f;
    public float _moveSpeed = 5f;

    /// <summary>
    /// When set, the world rectangle the view stays in: the view grows no larger than the rectangle less
    /// <see cref="_boundsMargin"/> on every side, eases towards the nearest centre that keeps it that far
    /// inside, and is held at least half the margin inside while it eases there, before any shake is
    /// added on top; so a shake of up to the margin still shows in full, at most a little past the edge.
    /// Unset (the default), the camera goes wherever its targets are.
    /// </summary>
    public RectF? _bounds;
    public float _boundsMargin;

    private Camera? _camera;

    public bool ValidateTargets() => _targets is { Count: > 0 };

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (!ValidateTargets())
        {
            return;
        }

        List<Transform> targets = _targets!;
        Vector2 min = targets[0].Position;
        Vector2 max = min;
        for (int i = 1; i < targets.Count; i++)
        {
            Vector2 p = targets[i].Position;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        float dt = Time.DeltaTime;
        Vector2 centre = (min + max) * 0.5f;
        float move = Math.Clamp(dt * _moveSpeed, 0f, 1f);
        Vector2 position = Transform.Position;

        if (_camera is null)
        {
            Transform.Position = position + ((centre - position) * move);
            return;
        }

        Vector2 size = max - min;
        float needed = Math.Max((size.X + _padding) / (2f * _camera.Aspect), (size.Y + _padding) / 2f);
        if (needed < _minZoom)
        {
            needed = _minZoom;
        }

        if (needed > _maxZoom)
        {
            needed = _maxZoom;
        }

        float zoom = Math.Clamp(dt * _zoomSpeed, 0f, 1f);
        if (_bounds is not { } bounds)
        {
            Transform.Position = position + ((centre - position) * move);
            _camera.OrthographicSize += (needed - _camera.OrthographicSize) * zoom;
            return;
        }

        // Half the view per unit of size, across and up (the camera may show more than its size on narrow pictures).
        float up = _camera.OrthographicSize > 0f ? _camera.VisibleHalfHeight / _camera.OrthographicSize : 1f;
        var perSize = new Vector2(up * _camera.Aspect, up);
        Vector2 room = (bounds.Size * 0.5f) - new Vector2(_boundsMargin);
        float widest = Math.Max(0f, Math.Min(room.X / perSize.X, room.Y / perSize.Y));
        float next = _camera.OrthographicSize + ((needed - _camera.OrthographicSize) * zoom);
        next = Math.Min(next, widest);
        Vector2 half = perSize * next;

        // The goal keeps the view the margin inside; the camera itself (a shake included) stays inside.
        Vector2 goal = Hold(centre, bounds, half + new Vector2(_boundsMargin));
        _camera.OrthographicSize = next;
        Transform.Position = Hold(position + ((goal - position) * move), bounds, half);
    }

    /// <summary>The point nearest to <paramref name="p"/> at least <paramref name="inset"/> inside <paramref name="bounds"/> (its middle where there is no such point).</summary>
    private static Vector2 Hold(Vector2 p, RectF bounds, Vector2 inset)
    {
        float lowX = bounds.X + inset.X, highX = bounds.XMax - inset.X;
        float lowY = bounds.Y + inset.Y, highY = bounds.YMax - inset.Y;
        return new Vector2(
            lowX > highX ? bounds.Center.X : Math.Clamp(p.X, lowX, highX),
            lowY > highY ? bounds.Center.Y : Math.Clamp(p.Y, lowY, highY));
    }
}

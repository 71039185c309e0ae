using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components;

/// <summary>
/// Keeps the camera on its own object centred on a group of targets and zoomed so that all of them
/// fit, after every frame: the position eases towards the centre of the box around the targets at
/// <see cref="_moveSpeed"/> per second, the orthographic size towards the size the padded box needs
/// (clamped to <see cref="_minZoom"/> .. <see cref="_maxZoom"/>) at <see cref="_zoomSpeed"/> per second.
/// Every listed target must exist; without targets nothing moves, without a camera only the position eases.
/// </summary>
public sealed class DynamicCameraZoom : Component
{
    public List<Transform>? _targets = new();
    public float _minZoom = 5f;
    public float _maxZoom = 20f;
    public float _padding = 2f;
    public float _zoomSpeed = 5f;
    public float _moveSpeed = 5f;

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
        Transform.Position = position + ((centre - position) * move);

        if (_camera is null)
        {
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
        _camera.OrthographicSize += (needed - _camera.OrthographicSize) * zoom;
    }
}

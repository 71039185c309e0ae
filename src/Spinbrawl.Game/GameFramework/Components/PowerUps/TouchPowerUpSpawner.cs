using System.Numerics;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// Drops one monitor, of a kind drawn from <see cref="TouchPowerUpTable"/>, at the arena point under
/// each new primary touch or, failing that, each new left click. It reads the raw input every frame
/// and asks nothing else: taps count before, during and after a match, and over buttons too.
/// Invariant: at most one monitor per frame, at the touch when a touch and a click begin together.
/// </summary>
public sealed class TouchPowerUpSpawner : Component
{
    private IPoolManager<SceneObject>? _poolSystem;
    private Camera? _camera;
    private int _touchCount;

    public IPoolManager<SceneObject>? PoolSystem
    {
        get => _poolSystem;
        set => _poolSystem = value;
    }

    /// <summary>The arena's orthographic camera, through which screen points become arena points.</summary>
    public Camera? Camera
    {
        get => _camera;
        set => _camera = value;
    }

    protected override void Update()
    {
        InputSnapshot input = Runtime.Input.Current;

        // The primary touch begins when the first finger comes down; later fingers only raise the count.
        bool primaryTouch = input.TouchPressed && _touchCount == 0 && input.TouchCount > 0;
        _touchCount = input.TouchCount;
        if (primaryTouch || input.WasMousePressed(MouseButton.Left))
        {
            SpawnAt(input.PointerPosition);
        }
    }

    private void SpawnAt(Vector2 screenPosition)
    {
        if (_camera is null)
        {
            Log.Warning("TouchPowerUpSpawner: no camera assigned.");
            return;
        }

        Vector2 world = _camera.ScreenToWorldPoint(screenPosition);
        PowerUpType kind = TouchPowerUpTable.Draw(Runtime.Random);
        SceneObject? obj = _poolSystem?.Get(PoolType.PowerUpMonitor);
        if (obj is null)
        {
            return;
        }

        PowerUpMonitor? monitor = obj.GetComponent<PowerUpMonitor>();
        if (monitor is null)
        {
            // Not a monitor after all: given back untouched, so a broken template cannot fill the field.
            _poolSystem!.Release(PoolType.PowerUpMonitor, obj);
            return;
        }

        monitor.Initialize(kind);
        obj.Transform.Position = world;
        obj.SetActive(true);
    }
}

using System.Numerics;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.VisualFX;

/// <summary>
/// One after-image of a ghost trail: shown with a sprite, placement and colour, it fades its opacity
/// to 0 over <see cref="FadeDuration"/> seconds of game time and then gives itself back to its pool
/// (or, without one, deactivates itself). A new <see cref="Show"/> while fading restarts the fade.
/// </summary>
public sealed class GhostTrailVisual : Component
{
    private SpriteRenderer? _renderer;
    private float _fadeDuration = 0.3f;
    private RoutineHandle _routine;
    private IPoolable? _poolable;

    /// <summary>Draws the after-image (set on the template).</summary>
    public SpriteRenderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    public float FadeDuration
    {
        get => _fadeDuration;
        set => _fadeDuration = value;
    }

    public bool IsFading => _routine.IsRunning;

    public void Show(Sprite? sprite, Vector2 position, float rotation, Vector2 scale, Color color)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = scale;
        if (_renderer is not null)
        {
            _renderer.Sprite = sprite;
            _renderer.Color = color;
        }

        SceneObject.SetActive(true);
        StopRoutine(_routine);
        _routine = StartRoutine(FadeRoutine());
    }

    protected override void Awake()
    {
        if (_renderer is null)
        {
            Log.Error($"GhostTrailVisual: Missing {nameof(SpriteRenderer)} reference.");
        }

        _poolable = GetComponent<IPoolable>();
        if (_poolable is null)
        {
            Log.Error("GhostTrailVisual: Missing IPoolable/PooledObject component.");
        }
    }

    private IEnumerator<Wait> FadeRoutine()
    {
        float elapsed = 0f;
        Color start = _renderer?.Color ?? Color.White;
        while (elapsed < _fadeDuration)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / _fadeDuration, 0f, 1f);
            if (_renderer is not null)
            {
                _renderer.Color = new Color(start.R, start.G, start.B, start.A * (1f - t));
            }

            yield return Wait.NextFrame;
        }

        ReturnToPool();
    }

    private void ReturnToPool()
    {
        _routine = default;
        PoolReturn.ReturnOrDeactivate(SceneObject, _poolable);
    }
}

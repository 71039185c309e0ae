using System.Numerics;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// The icon that rises from a collected monitor: <see cref="RiseDistance"/> units straight up in
/// <see cref="MoveDuration"/> seconds, then still until <see cref="LifeTime"/> seconds after
/// <see cref="Play"/>, then back to its pool. It is not attached to the collector.
/// Invariant: an icon that is played always ends back in its pool, also when it has nothing to show.
/// </summary>
public sealed class PowerUpAscendingIcon : Component
{
    private float _riseDistance = 4f;
    private float _moveDuration = 0.416f;
    private float _lifeTime = 1.25f;
    private SpriteRenderer? _renderer;
    private RoutineHandle _routine;
    private PooledObject? _pooledObject;

    public float RiseDistance
    {
        get => _riseDistance;
        set => _riseDistance = value;
    }

    public float MoveDuration
    {
        get => _moveDuration;
        set => _moveDuration = value;
    }

    /// <summary>Seconds from <see cref="Play"/> to the return to the pool.</summary>
    public float LifeTime
    {
        get => _lifeTime;
        set => _lifeTime = value;
    }

    public SpriteRenderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    protected override void Awake() => _pooledObject = GetComponent<PooledObject>();

    protected override void OnDisable()
    {
        StopRoutine(_routine);
        if (_renderer is not null)
        {
            _renderer.Enabled = false;
        }
    }

    /// <summary>Shows <paramref name="iconSprite"/> at <paramref name="worldPosition"/> and starts the rise; without a sprite or a renderer the icon goes straight back to its pool.</summary>
    public void Play(Sprite? iconSprite, Vector2 worldPosition)
    {
        if (iconSprite is null || _renderer is null)
        {
            ReturnToPool();
            return;
        }

        StopRoutine(_routine);
        _renderer.Sprite = iconSprite;
        Transform.Position = worldPosition;
        Transform.LocalScale = Vector2.One;
        _renderer.Enabled = true;
        SceneObject.SetActive(true);
        _routine = StartRoutine(Rise());
    }

    private IEnumerator<Wait> Rise()
    {
        Vector2 start = Transform.Position;
        Vector2 end = start + new Vector2(0f, _riseDistance);
        float moveTimer = 0f;
        float lifeTimer = 0f;

        while (moveTimer < _moveDuration)
        {
            moveTimer += Time.DeltaTime;
            float t = Math.Clamp(moveTimer / _moveDuration, 0f, 1f);
            Transform.Position = Vector2.Lerp(start, end, t);
            yield return Wait.NextFrame;
        }

        while (lifeTimer < _lifeTime - _moveDuration)
        {
            lifeTimer += Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        ReturnToPool();
    }

    private void ReturnToPool()
    {
        PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
    }
}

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
    private readonly ReusableRoutine _rise;
    private PooledObject? _pooledObject;
    private Vector2 _start;
    private Vector2 _end;
    private float _moveTimer;
    private float _lifeTimer;

    public PowerUpAscendingIcon()
    {
        _rise = new ReusableRoutine(this, Rise);
    }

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
        _rise.Stop();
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

        _rise.Stop();
        _renderer.Sprite = iconSprite;
        Transform.Position = worldPosition;
        Transform.LocalScale = Vector2.One;
        _renderer.Enabled = true;
        SceneObject.SetActive(true);
        _rise.Restart();
    }

    /// <summary>One frame of the rise, then of the stillness, then the return to the pool.</summary>
    private bool Rise(int step, out Wait wait)
    {
        wait = Wait.NextFrame;
        if (step == 0)
        {
            _start = Transform.Position;
            _end = _start + new Vector2(0f, _riseDistance);
            _moveTimer = 0f;
            _lifeTimer = 0f;
        }

        if (_moveTimer < _moveDuration)
        {
            _moveTimer += Time.DeltaTime;
            float t = Math.Clamp(_moveTimer / _moveDuration, 0f, 1f);
            Transform.Position = Vector2.Lerp(_start, _end, t);
            return true;
        }

        if (_lifeTimer < _lifeTime - _moveDuration)
        {
            _lifeTimer += Time.DeltaTime;
            return true;
        }

        ReturnToPool();
        return false;
    }

    private void ReturnToPool()
    {
        PoolReturn.ReturnOrDeactivate(SceneObject, _pooledObject);
    }
}

using System.Numerics;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// Scatters canvas stars around a player's HUD element while that player is invincible: its
/// invincibility start begins emitting (one routine at most), its end or disabling the spawner stops.
/// The first star comes at once, then one every 1 / <see cref="starsPerSecond"/> seconds of game time,
/// each taken from the pool, made a child of the spawner and placed within <see cref="spawnRadius"/>
/// canvas units of its centre. A rate of zero or below places none. Stars give themselves back.
/// </summary>
public sealed class UIStarSpawner : Component
{
    public CharacterIdentity? playerIdentity;
    public PoolSystem? _poolSystem;
    public PoolType starPoolType = PoolType.InvulParticlesBigCanvas;
    public float spawnRadius = 50f;
    public float starsPerSecond = 5f;

    private readonly StarEmitter _spawnRoutine;
    private Action<PlayerInvincibilityEvent>? _onInvulStarted;
    private Action<PlayerInvincibilityEndedEvent>? _onInvulEnded;

    public UIStarSpawner()
    {
        _spawnRoutine = new StarEmitter(this, SpawnStar);
    }

    private ICharacterIdentity? _identity => playerIdentity;

    public void OnInvulStarted(PlayerInvincibilityEvent evt)
    {
        if (IsMine(evt?.Identity))
        {
            StartSpawning();
        }
    }

    public void OnInvulEnded(PlayerInvincibilityEndedEvent evt)
    {
        if (IsMine(evt?.Identity))
        {
            StopSpawning();
        }
    }

    protected override void OnEnable()
    {
        _onInvulStarted ??= OnInvulStarted;
        _onInvulEnded ??= OnInvulEnded;
        EventBus.Subscribe(_onInvulStarted);
        EventBus.Subscribe(_onInvulEnded);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onInvulStarted);
        EventBus.Unsubscribe(_onInvulEnded);
        StopSpawning();
    }

    private void StartSpawning() => _spawnRoutine.Start(starsPerSecond);

    private void StopSpawning() => _spawnRoutine.Stop();

    private void SpawnStar()
    {
        if (_poolSystem is null)
        {
            return;
        }

        SceneObject? star = _poolSystem.Get(starPoolType);
        if (star is null)
        {
            return;
        }

        star.Transform.SetParent(Transform, keepWorldPlacement: false);
        RectTransform? rect = star.GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        rect.AnchoredPosition = Runtime.Random.InsideUnitCircle * spawnRadius;
        star.Transform.LocalRotation = 0f;
        star.Transform.LocalScale = Vector2.One;
        star.SetActive(true);
    }

    private bool IsMine(ICharacterIdentity? identity) =>
        _identity is { } mine && identity is not null && identity.InstanceId == mine.InstanceId;
}

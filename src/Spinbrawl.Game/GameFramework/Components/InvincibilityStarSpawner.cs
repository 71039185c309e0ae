using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components;

/// <summary>
/// Scatters pooled stars around itself while enabled: the first at once, then one every
/// 1 / <see cref="starsPerSecond"/> seconds of game time, each made its child at a random point within
/// <see cref="spawnRadius"/> of it (in its local frame). A rate of zero or below places none. It needs the
/// pool that created its object; elsewhere it places nothing. It never takes a star back: each star
/// ends by its own template's means.
/// </summary>
public sealed class InvincibilityStarSpawner : Component, IPoolInjectable<SceneObject>
{
    public PoolType starPoolType = PoolType.InvincibilityStarBig;
    public float spawnRadius = 3.0f;
    public float starsPerSecond = 5.0f;

    private IPoolManager<SceneObject>? _poolSystem;
    private readonly StarEmitter _spawnRoutine;

    public InvincibilityStarSpawner()
    {
        _spawnRoutine = new StarEmitter(this, SpawnStar);
    }

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras) => _poolSystem = poolManager;

    protected override void OnEnable() => StartSpawning();

    protected override void OnDisable() => StopSpawning();

    private void StartSpawning() => _spawnRoutine.Start(starsPerSecond);

    private void StopSpawning() => _spawnRoutine.Stop();

    private void SpawnStar()
    {
        SceneObject? star = _poolSystem?.Get(starPoolType);
        if (star is null)
        {
            return;
        }

        star.Transform.SetParent(Transform, keepWorldPlacement: false);
        star.Transform.LocalPosition = Runtime.Random.InsideUnitCircle * spawnRadius;
        star.Transform.LocalRotation = 0f;
        star.SetActive(true);
    }
}

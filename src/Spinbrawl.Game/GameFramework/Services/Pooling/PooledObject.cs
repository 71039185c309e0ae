using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Services.Pooling;

/// <summary>
/// Sits on the root of every pooled object and remembers which pool created it and under which kind,
/// so the object can give itself back. Written by the pool when it creates the object.
/// </summary>
public sealed class PooledObject : Component, IPoolable
{
    private IPoolManager<SceneObject>? _poolManager;
    private PoolType _poolType;

    public IPoolManager<SceneObject>? PoolManager => _poolManager;

    public PoolType PoolType => _poolType;

    public void Initialize(IPoolManager<SceneObject> manager, PoolType type)
    {
        _poolManager = manager;
        _poolType = type;
    }

    /// <summary>Gives the object back to its pool; without one it warns and leaves the object as it is.</summary>
    public void ReturnToPool()
    {
        if (_poolManager is null)
        {
            Log.Warning("PoolManager not initialized.");
            return;
        }

        _poolManager.Release(_poolType, SceneObject);
    }
}

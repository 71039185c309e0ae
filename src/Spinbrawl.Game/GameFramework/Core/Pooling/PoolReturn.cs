using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Pooling;

/// <summary>How a pooled object leaves the scene when its use is over.</summary>
public static class PoolReturn
{
    /// <summary>Gives <paramref name="obj"/> back through its poolable part; an object made without a pool is only deactivated.</summary>
    public static void ReturnOrDeactivate(SceneObject obj, IPoolable? poolable)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (poolable is not null)
        {
            poolable.ReturnToPool();
        }
        else
        {
            obj.SetActive(false);
        }
    }
}

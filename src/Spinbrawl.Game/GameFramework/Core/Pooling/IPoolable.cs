namespace GameFramework.Core.Pooling;

/// <summary>A pooled object that gives itself back to the pool and kind it was created for.</summary>
public interface IPoolable
{
    void ReturnToPool();
}

namespace GameFramework.Core.Pooling;

/// <summary>A part of a pooled object that needs its pool; the pool calls it once when it creates the object.</summary>
public interface IPoolInjectable<T>
    where T : class
{
    void InjectDependencies(IPoolManager<T> poolManager, object[] extras);
}

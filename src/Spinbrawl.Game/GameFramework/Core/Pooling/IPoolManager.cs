namespace GameFramework.Core.Pooling;

/// <summary>
/// Hands out parked objects by kind and takes them back. Every object taken with <see cref="Get"/> is
/// given back at most once for that taking, under the kind it came from.
/// </summary>
public interface IPoolManager<T>
    where T : class
{
    /// <summary>An inactive object of the kind, or null for <see cref="PoolType.None"/> and for a kind without a pool.</summary>
    T? Get(PoolType type);

    void Release(PoolType type, T obj);
}

namespace GameFramework.Services.Pooling;

/// <summary>The pooled kinds of a scene, set up in list order.</summary>
public sealed class PoolConfig
{
    public List<PoolDefinition> pools = new();
}

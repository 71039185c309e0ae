using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Services.Pooling;

/// <summary>One pooled kind of a <see cref="PoolConfig"/>: its template and how many copies exist from the start.</summary>
public sealed class PoolDefinition
{
    public PoolType type;

    /// <summary>The object the pool copies; a definition without one is skipped at set-up.</summary>
    public ObjectTemplate? template;

    /// <summary>Copies made when the pool system wakes; 0 or less makes none.</summary>
    public int initialSize = 5;
}

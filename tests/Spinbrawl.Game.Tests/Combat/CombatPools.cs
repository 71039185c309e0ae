using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Combat;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>The pools the combat parts draw their visuals from, as a scene would set them up.</summary>
internal static class CombatPools
{
    private static readonly CombatTemplates Templates = TestContent.Library.Combat;

    /// <summary>A "Pools" object in <paramref name="runtime"/> with a pool for every shield kind and the parry visual.</summary>
    public static PoolSystem Create(GameRuntime runtime)
    {
        var config = new PoolConfig();
        Templates.AddPools(config);
        return runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
    }
}

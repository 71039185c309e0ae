using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.PowerUps;

/// <summary>
/// The two power-up routes a scene carries: the touch spawner (each tap or click drops a monitor where it
/// lands) and the projectile spawner, which from the fight's start sends projectiles to land inside the
/// arena's inner space, kept <see cref="LandingInset"/> units from its walls, floor and ceiling.
/// </summary>
internal static class PowerUpSpawners
{
    public const float LandingInset = 1.5f;

    /// <summary>Adds both spawners to <paramref name="holder"/>, over the pools of every power-up kind and the kinds' icons in <paramref name="database"/>.</summary>
    public static PowerUpSpawner Add(SceneObject holder, IPoolManager<SceneObject> pool, Camera? camera, RectF inner, PowerUpDatabase database)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(database);
        holder.AddComponent(new TouchPowerUpSpawner { PoolSystem = pool, Camera = camera });
        var inset = new Vector2(LandingInset);
        return holder.AddComponent(new PowerUpSpawner
        {
            MinBounds = inner.Min + inset,
            MaxBounds = inner.Max - inset,
            PoolSystem = pool,
            PowerUpDatabase = database,
        });
    }
}

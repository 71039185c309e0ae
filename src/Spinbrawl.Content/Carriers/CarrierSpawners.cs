using GameFramework.Components.PowerUps;
using GameFramework.Core.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Carriers;

/// <summary>
/// The carriers' route in a scene: the orchestrator and both spawners on one object, placed for the arena.
/// Carriers start and leave <see cref="CarrierTemplates.WallGap"/> in from the walls; ground carriers start
/// just above the floor, flying ones at heights from 2 to 5, which keep them, their bob and their bubble
/// under the ceiling. The animal database is enabled with the scene's log, so a failed look-up is written
/// where the game's other errors go.
/// </summary>
public static class CarrierSpawners
{
    public const string ObjectName = "Carrier Spawners";

    /// <summary>
    /// Seconds between carriers: the match arena is half as wide again as a crossing of 20 units, so a
    /// carrier every 1.5 s keeps about as many on the field as one a second would over that shorter way.
    /// </summary>
    public const float Interval = 1.5f;

    /// <summary>Ground carriers drop onto the floor from this far above it.</summary>
    public const float DropHeight = 0.05f;

    public const float FlyingMinY = 2f;
    public const float FlyingMaxY = 5f;

    public static CarrierSpawnOrchestrator Add(GameRuntime runtime, IPoolManager<SceneObject> pool, ArenaLayout layout, CarrierTemplates templates)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(templates);
        templates.Database.OnEnable(runtime.Log);
        float x = CarrierTemplates.CrossingX(layout);
        SceneObject holder = runtime.CreateObject(ObjectName);
        GroundCarrierSpawner ground = holder.AddComponent(new GroundCarrierSpawner
        {
            GroundY = layout.Inner.Y + DropHeight,
            SpawnX = x,
            AnimalDatabase = templates.Database,
            PoolSystem = pool,
        });
        FlyingCarrierSpawner flying = holder.AddComponent(new FlyingCarrierSpawner
        {
            MinY = FlyingMinY,
            MaxY = FlyingMaxY,
            SpawnX = x,
            AnimalDatabase = templates.Database,
            PoolSystem = pool,
        });
        return holder.AddComponent(new CarrierSpawnOrchestrator { Interval = Interval, GroundSpawner = ground, FlyingSpawner = flying });
    }
}

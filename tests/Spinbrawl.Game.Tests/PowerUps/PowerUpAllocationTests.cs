/*
 * Checks that a warmed-up power-up scene runs its frames without managed allocation. The test
 * fills a real pool from the content library, sets out four monitors over a floor, one projectile
 * and one missile, then steps the host twice and compares the thread's allocation counter around
 * the second run only. The flying objects must outlast both runs, or the measurement would no
 * longer cover them.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Physics;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class PowerUpAllocationTests : GameStaticsTest
{
    [Fact]
    public void FramesWithRestingMonitorsAFlyingProjectileAndASmokingMissileAllocateNothingOnceWarm()
    {
        var host = new HeadlessHost();
        PhysicsLayers.Apply(host.Runtime.Physics.Layers);
        var config = new PoolConfig();
        TestContent.Library.PowerUps.AddPools(config, initialSize: 8);
        PoolSystem pool = host.Runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
        SceneObject floor = host.Runtime.CreateObject("Floor");
        floor.Tag = "Ground";
        floor.Layer = PhysicsLayers.Ground;
        floor.AddComponent(new BoxCollider { Size = new Vector2(60f, 1f) });
        host.Runtime.CreateObject("Touch").AddComponent(new TouchPowerUpSpawner { PoolSystem = pool });

        // Takes four consecutive kinds from Aqua on and places them at x = -6, -3, 0 and 3, just
        // above the floor.
        for (int i = 0; i < 4; i++)
        {
            SceneObject monitor = pool.Get(PoolType.PowerUpMonitor)!;
            monitor.GetComponent<PowerUpMonitor>()!.Initialize(PowerUpType.Aqua + i);
            monitor.Transform.Position = new Vector2(-6f + (i * 3f), 1.2f);
            monitor.SetActive(true);
        }

        // The path is 100 units long and the missile's target lies 195 units above it, so that
        // neither arrives while allocations are being measured.
        SceneObject projectile = pool.Get(PoolType.PowerUpProjectile)!;
        projectile.SetActive(true);
        projectile.GetComponent<PowerUpSpawnProjectile>()!.Initialize(new Vector2(-40f, 10f), new Vector2(60f, 10f), PowerUpType.Flame, pool, TestContent.Library.PowerUps.Database);

        SceneObject target = host.Runtime.CreateObject("Target");
        target.Transform.Position = new Vector2(0f, 200f);
        SceneObject missile = pool.Get(PoolType.KorvaxMissile)!;
        missile.Transform.Position = new Vector2(0f, 5f);
        missile.SetActive(true);
        missile.GetComponent<KorvaxMissile>()!.Initialize(target.Transform);

        // These frames absorb first-use costs such as JIT compilation and growing buffers, which
        // would otherwise count against the measured run.
        host.Step(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        long after = GC.GetAllocatedBytesForCurrentThread();

        // Checked first because a zero count proves little once either object has landed and gone
        // idle.
        Assert.True(projectile.ActiveSelf && missile.ActiveSelf, "the projectile and the missile should still be flying");
        Assert.Equal(0, after - before);
    }
}

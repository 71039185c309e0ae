/*
 * Springs the trap on a character rig and checks which of its outcomes follows: nothing, a direct
 * hit, or a homing missile with a reticle. Each test puts the collector in a state, reseeds the
 * runtime's random source so that the coin toss is known, and calls OnPowerUpCollected. The
 * results are then read from the rig's call log, the health, shield and state of the collector,
 * and the recording pool. SeedFor and TrapCalls make this repeatable: one finds a seed for the
 * wanted toss, the other cuts the log down to what the trap is answerable for.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Combat;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Game.Tests.Characters.Fakes;
using Spinbrawl.Game.Tests.Combat;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class KorvaxTrapTests : GameStaticsTest
{
    private static readonly Vector2[] LaunchPoints = { new(-12f, 8f), new(12f, 8f) };

    private readonly CharacterRig _rig;
    private readonly CharacterHealthSystem _health;
    private readonly CharacterShieldManager _shields;
    private readonly CharacterKorvaxTrap _trap;
    /// <summary>
    /// Separate from the pool that serves the shields, so what is counted here was taken by the
    /// trap.
    /// </summary>
    private readonly RecordingPool _pool;

    public KorvaxTrapTests()
    {
        _rig = new CharacterRig(withReceiver: true);
        PoolSystem shieldPool = CombatPools.Create(_rig.Host.Runtime);
        _health = _rig.WireReceiver();
        _shields = _rig.Root.AddComponent<CharacterShieldManager>();
        _shields.Initialize(_rig.Machine, shieldPool, _rig.Factory, _rig.Identity);
        _rig.Root.AddComponent(new SpeedModifierProbe { Journal = _rig.Log });
        // Away from the origin and from both launch points, so a missile left at the collector or
        // at zero would fail the position check.
        _rig.Root.Transform.Position = new Vector2(2f, -3f);

        _pool = new RecordingPool(_rig.Host.Runtime)
            .With(PoolType.KorvaxMissile, new ObjectTemplate("KorvaxMissile", o => o.AddComponent<KorvaxMissile>(), active: false))
            .With(PoolType.TargetingReticles, new ObjectTemplate("TargetingReticles", o => o.AddComponent<TargetingReticles>(), active: false));
        // The trap comes last because it works on the machine and physics of a rig whose receiver
        // and shields are already wired.
        _trap = _rig.Root.AddComponent(new CharacterKorvaxTrap { MissileSpawnPositions = LaunchPoints });
        _trap.Initialize(_rig.Machine, _rig.Physics, _pool);
    }

    /// <summary>
    /// The state when the trap springs, the coin, the shield held, the health; then the calls and sounds in order,
    /// the health after, the shield after and the state after ("-" unchanged).
    /// </summary>
    [Theory]
    [InlineData("stun", 0, PowerUpType.None, 3, "", 3, PowerUpType.None, "-")]
    [InlineData("idle", 1, PowerUpType.None, 3, "", 3, PowerUpType.None, "-")]
    [InlineData("dash", 0, PowerUpType.Flame, 3, "", 3, PowerUpType.Flame, "-")]
    [InlineData("spin", 0, PowerUpType.Flame, 3, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset", 3, PowerUpType.None, "-")]
    [InlineData("spin", 0, PowerUpType.Aqua, 3, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset", 3, PowerUpType.None, "-")]
    [InlineData("spin", 0, PowerUpType.Thunder, 3, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset", 3, PowerUpType.None, "-")]
    [InlineData("spin", 0, PowerUpType.GoldenShield, 1, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset", 1, PowerUpType.None, "-")]
    [InlineData("spin", 0, PowerUpType.NormalShield, 3, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset", 3, PowerUpType.None, "-")]
    [InlineData("spin", 0, PowerUpType.None, 3, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset audio.Malquist", 2, PowerUpType.None, "stun 1")]
    [InlineData("spin", 0, PowerUpType.None, 1, "physics.StopMovement physics.SetVelocity(0,8) audio.Pinchos speed.Reset audio.Malquist", 0, PowerUpType.None, "death")]
    [InlineData("spin", 1, PowerUpType.Flame, 3, "audio.TargetingBeep", 3, PowerUpType.Flame, "-")]
    public void TheTrapSpringsOnlyOnASpinningCollectorAndTheCoinPicksTheOutcome(
        string state, int coin, PowerUpType shield, int health, string calls, int healthAfter, PowerUpType shieldAfter, string stateAfter)
    {
        _health.Initialize(health);
        _rig.Enter(state switch
        {
            "spin" => _rig.Factory.Spin(),
            "stun" => _rig.Factory.Stun(1f),
            "dash" => _rig.Factory.DashAttack(),
            _ => _rig.Factory.Idle(),
        });
        // Applied after the state is entered, and before the log is cleared, so none of this setup
        // shows up among the trap's calls.
        _shields.ForceApplyShield(shield);
        ICharacterState? before = _rig.Current;
        _rig.Log.Clear();

        // Reseeded right before the call, so that the trap's toss is the first draw. With coin 0,
        // a spinning collector is thrown up at (0,8) and loses its shield if it has one; without
        // one, health 3 becomes 2 with a stun of 1, and health 1 becomes 0 with death. Coin 1
        // leaves health and shield alone and sends the missile.
        _rig.Host.Runtime.Random.Reseed(SeedFor(coin));
        _trap.OnPowerUpCollected();

        Assert.Equal(calls, string.Join(" ", TrapCalls()));
        Assert.Equal(healthAfter, _health.CurrentHealth);
        Assert.Equal(shieldAfter, _shields.CurrentShieldType);
        // Compared by reference, so entering a new state of the same type would also count as a
        // change.
        Assert.Equal(stateAfter, ReferenceEquals(before, _rig.Current) ? "-" : _rig.Current switch
        {
            CharacterStunState s => $"stun {s.Duration}",
            CharacterDeathState => "death",
            _ => "other",
        });
        // The missile needs both coin 1 and the spin; the idle row has coin 1 too and must take
        // none.
        Assert.Equal(coin == 1 && state == "spin", _pool.TakenOf(PoolType.KorvaxMissile).Any());
    }

    [Fact]
    public void TheMissileBranchLaunchesFromALaunchPointAtTheCollectorWithAReticleRidingOnIt()
    {
        _rig.Enter(_rig.Factory.Spin());
        _rig.Host.Runtime.Random.Reseed(SeedFor(1));

        _trap.OnPowerUpCollected();

        SceneObject missile = Assert.Single(_pool.TakenOf(PoolType.KorvaxMissile));
        Assert.True(missile.ActiveSelf);
        // Either point will do, since the test fixes only the toss and not which launch point is
        // picked.
        Assert.Contains(missile.Transform.Position, LaunchPoints);
        Assert.Same(_rig.Root.Transform, missile.GetComponent<KorvaxMissile>()!.Target);
        SceneObject reticle = Assert.Single(_pool.TakenOf(PoolType.TargetingReticles));
        Assert.True(reticle.ActiveSelf);
        // Parented at local zero, the reticle follows the collector without being moved itself.
        Assert.Same(_rig.Root.Transform, reticle.Transform.Parent);
        Assert.Equal(Vector2.Zero, reticle.Transform.LocalPosition);
    }

    /// <summary>
    /// The first case has a missile pool but no launch points, the second has launch points but no
    /// missile pool. The reticle pool exists in both, so an empty record for it shows that the
    /// branch stopped before taking a reticle, not that there was none to take.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutLaunchPointsOrAMissileTheMissileBranchDoesNothing(bool points, bool missiles)
    {
        var pool = new RecordingPool(_rig.Host.Runtime).With(PoolType.TargetingReticles);
        if (missiles)
        {
            pool.With(PoolType.KorvaxMissile);
        }

        _trap.MissileSpawnPositions = points ? LaunchPoints : Array.Empty<Vector2>();
        // Initialized a second time, which hands the trap this test's pool in place of the one
        // from the constructor.
        _trap.Initialize(_rig.Machine, _rig.Physics, pool);
        _rig.Enter(_rig.Factory.Spin());
        _rig.Host.Runtime.Random.Reseed(SeedFor(1));

        _trap.OnPowerUpCollected();

        Assert.Empty(pool.TakenOf(PoolType.TargetingReticles));
        Assert.DoesNotContain(_rig.Log.Calls, c => c.StartsWith("audio.", StringComparison.Ordinal));
    }

    /// <summary>The trap's own calls and sounds: what the receiver and the state it leads into do after the hit is left out.</summary>
    private IEnumerable<string> TrapCalls()
    {
        foreach (string call in _rig.Log.Calls)
        {
            // Any sound passes, so an unexpected one fails the comparison, while physics and speed
            // calls other than these three are dropped.
            if (call.StartsWith("audio.", StringComparison.Ordinal) || call is "physics.StopMovement" or "physics.SetVelocity(0,8)" or "speed.Reset")
            {
                yield return call;
            }

            // The hit's own sound is still returned before the list ends here; a stop made by the
            // stun or death that follows would otherwise look like the trap's.
            if (call == "audio.Malquist")
            {
                yield break;
            }
        }
    }

    /// <summary>A seed whose first coin toss lands on <paramref name="coin"/>.</summary>
    private static int SeedFor(int coin)
    {
        // Tries 0, 1, 2 and so on until the toss matches, so it returns only for a coin that
        // Range(0, 2) can give. The seed is of use only while the trap's first draw after
        // reseeding is this same toss.
        for (int seed = 0; ; seed++)
        {
            if (new RandomSource(seed).Range(0, 2) == coin)
            {
                return seed;
            }
        }
    }
}

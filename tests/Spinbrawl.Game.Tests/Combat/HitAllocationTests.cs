using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.States.Factory;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// A character of the gameplay scene struck again and again, each blow a push and a stun followed by the
/// blinking grace period, as shields and the villain's trap strike in a match: once every part has been
/// through it, the only thing a blow makes is the new state objects, a stun and then a spin.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HitAllocationTests : GameStaticsTest
{
    [Fact]
    public void BlowsThatStunAllocateNothingButTheStunAndSpinStatesTheyBuild()
    {
        HeadlessHost host = AllocationArena.Open(out _, out CharacterBootstrapper[] characters);
        CharacterBootstrapper target = characters[0];
        CharacterStateMachine machine = target.GetStateMachine()!;
        CharacterStateFactory factory = target.GetStateFactory()!;
        long stunSize = SizeOf(() => factory.Stun(1f));
        long spinSize = SizeOf(factory.Spin);
        RepeatedHitter hitter = host.Runtime.CreateObject("Hitter").AddComponent<RepeatedHitter>();
        hitter.Aim(target.GetComponent<CharacterCombatReceiver>()!, machine, new HitContext(damage: 0, stun: 1f, knockback: new Vector2(0f, 8f), speedModifier: 10f));

        AllocationArena.GrowThePhysicsContactPool(host);
        host.Step(AllocationArena.WarmUpFrames);
        (int hits, int stuns, int spins) = (hitter.Hits, hitter.Stuns, hitter.Spins);

        long allocated = AllocationArena.MeasureSteadyFrames(host);

        (hits, stuns, spins) = (hitter.Hits - hits, hitter.Stuns - stuns, hitter.Spins - spins);
        Assert.True(hits >= 2 && stuns == hits && spins >= hits, $"{hits} blows, {stuns} stuns and {spins} spins while measuring");
        Assert.Equal((stuns * stunSize) + (spins * spinSize), allocated);
        CharacterHealthSystem health = target.GetComponent<CharacterHealthSystem>()!;
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
    }

    private static long SizeOf(Func<ICharacterState> build)
    {
        build();
        long before = GC.GetAllocatedBytesForCurrentThread();
        build();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

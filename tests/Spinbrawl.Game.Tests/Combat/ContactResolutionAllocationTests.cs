using System.Numerics;
using GameFramework;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Characters;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// Characters without shields, parries or attacks bounce off each other with a combat manager in the
/// scene: every contact is registered and decided by the no-interaction rule, so no state changes and
/// whatever the frames allocate is the combat pipeline's own.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContactResolutionAllocationTests : GameStaticsTest
{
    private const string SceneName = "Combat Allocation Arena";
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;

    [Fact]
    public void Contacts_registered_and_resolved_by_the_manager_allocate_nothing_once_warm()
    {
        HeadlessHost host = AllocationArena.Open(SceneName, out GameScenes scenes);
        host.Runtime.CreateObject("Combat Manager").AddComponent<CombatManager>();
        PendingEventCounter events = host.Runtime.CreateObject("Event Counter").AddComponent<PendingEventCounter>();
        HandBuiltCharacter[] characters =
        [
            Fighter(host.Runtime, CharacterType.Vantor, new Vector2(-9f, 1f), new Vector2(1f, 0.4f)),
            Fighter(host.Runtime, CharacterType.Pippet, new Vector2(0f, 4f), new Vector2(1f, -0.7f)),
            Fighter(host.Runtime, CharacterType.Lorra, new Vector2(6f, -2f), new Vector2(-1f, -0.5f)),
        ];

        AllocationArena.GrowThePhysicsContactPool(host);
        host.Step(WarmUpFrames);
        int eventsBefore = events.Count;

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.True(events.Count > eventsBefore, "no combat event while measuring");
        foreach (HandBuiltCharacter character in characters)
        {
            Assert.IsType<CharacterSpinState>(character.StateMachine!.CurrentState);
        }
    }

    private static HandBuiltCharacter Fighter(GameRuntime runtime, CharacterType kind, Vector2 position, Vector2 launch)
    {
        HandBuiltCharacter built = HandBuiltCharacter.Create(runtime, kind, position, launch);
        built.SceneObject.AddComponent<CharacterCombatHandler>();
        return built;
    }
}

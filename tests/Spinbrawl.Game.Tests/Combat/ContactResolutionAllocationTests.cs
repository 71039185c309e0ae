using GameFramework.Components.Characters.Generic;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// Spinning characters without shields or parries bounce off each other under the gameplay scene's
/// combat manager: every contact is registered and decided by the no-interaction rule, so no state
/// changes and whatever the frames allocate is the combat pipeline's own.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContactResolutionAllocationTests : GameStaticsTest
{
    [Fact]
    public void ContactsRegisteredAndResolvedByTheManagerAllocateNothingOnceWarm()
    {
        HeadlessHost host = AllocationArena.Open(out _, out CharacterBootstrapper[] characters);
        PendingEventCounter events = host.Runtime.CreateObject("Event Counter").AddComponent<PendingEventCounter>();

        AllocationArena.GrowThePhysicsContactPool(host);
        host.Step(AllocationArena.WarmUpFrames);
        int eventsBefore = events.Count;

        long allocated = AllocationArena.MeasureSteadyFrames(host);

        Assert.Equal(0L, allocated);
        Assert.True(events.Count > eventsBefore, "no combat event while measuring");
        foreach (CharacterBootstrapper character in characters)
        {
            Assert.IsType<CharacterSpinState>(character.GetStateMachine()!.CurrentState);
        }
    }
}

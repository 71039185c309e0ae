/*
 * Measures that three spinning characters allocate no memory per frame once the scene is warm.
 * AllocationArena opens the scene and takes the measurement, while a ContactCounter on each
 * character proves that the measured frames contained real collisions.
 */
using GameFramework.Components.Characters.Generic;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class SpinningCharacterAllocationTests : GameStaticsTest
{
    [Fact]
    public void ThreeCharactersSpinningInTheGameplaySceneAllocateNothingPerFrameOnceWarmContactsIncluded()
    {
        HeadlessHost host = AllocationArena.Open(out GameScenes scenes, out CharacterBootstrapper[] characters);
        var counters = new ContactCounter[characters.Length];
        for (int i = 0; i < characters.Length; i++)
        {
            counters[i] = characters[i].SceneObject.AddComponent<ContactCounter>();
        }

        // The contact pool grows and the warm-up runs before measuring, so that one-time
        // allocations are not counted.
        AllocationArena.GrowThePhysicsContactPool(host);
        host.Step(AllocationArena.WarmUpFrames);
        int wallContactsBefore = 0, characterContactsBefore = 0;
        foreach (ContactCounter counter in counters)
        {
            wallContactsBefore += counter.WallContacts;
            characterContactsBefore += counter.CharacterContacts;
        }

        long allocated = AllocationArena.MeasureSteadyFrames(host);

        // Starts from the negated earlier totals, so the sum is what happened while measuring: 12
        // before and 20 after give 8.
        int wallContacts = -wallContactsBefore, characterContacts = -characterContactsBefore;
        foreach (ContactCounter counter in counters)
        {
            wallContacts += counter.WallContacts;
            characterContacts += counter.CharacterContacts;
        }

        Assert.Equal(0L, allocated);
        // Without contacts a result of zero bytes would say nothing about the collision path.
        Assert.True(wallContacts > 0, "no wall contact while measuring");
        Assert.True(characterContacts > 0, "no contact between characters while measuring");
        foreach (CharacterBootstrapper character in characters)
        {
            // A character that had left the spin or the arena would have made the measurement
            // cover something else.
            Assert.IsType<CharacterSpinState>(character.GetStateMachine()!.CurrentState);
            Assert.True(scenes.ArenaLayout.Inner.Contains(character.Transform.Position), $"{character.Name} at {character.Transform.Position}");
        }
    }
}

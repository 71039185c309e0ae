using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class SpinningCharacterAllocationTests : GameStaticsTest
{
    private const string SceneName = "Allocation Arena";
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;

    [Fact]
    public void Three_characters_spinning_in_the_arena_allocate_nothing_per_frame_once_warm_contacts_included()
    {
        HeadlessHost host = AllocationArena.Open(SceneName, out GameScenes scenes);
        HandBuiltCharacter[] characters =
        [
            HandBuiltCharacter.Create(host.Runtime, CharacterType.Vantor, new Vector2(-9f, 1f), new Vector2(1f, 0.4f)),
            HandBuiltCharacter.Create(host.Runtime, CharacterType.Pippet, new Vector2(0f, 4f), new Vector2(1f, -0.7f)),
            HandBuiltCharacter.Create(host.Runtime, CharacterType.Lorra, new Vector2(6f, -2f), new Vector2(-1f, -0.5f)),
        ];
        var counters = new ContactCounter[characters.Length];
        for (int i = 0; i < characters.Length; i++)
        {
            counters[i] = characters[i].SceneObject.AddComponent<ContactCounter>();
        }

        AllocationArena.GrowThePhysicsContactPool(host);
        host.Step(WarmUpFrames);
        int wallContactsBefore = 0, characterContactsBefore = 0;
        foreach (ContactCounter counter in counters)
        {
            wallContactsBefore += counter.WallContacts;
            characterContactsBefore += counter.CharacterContacts;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        int wallContacts = -wallContactsBefore, characterContacts = -characterContactsBefore;
        foreach (ContactCounter counter in counters)
        {
            wallContacts += counter.WallContacts;
            characterContacts += counter.CharacterContacts;
        }

        Assert.Equal(0L, allocated);
        Assert.True(wallContacts > 0, "no wall contact while measuring");
        Assert.True(characterContacts > 0, "no contact between characters while measuring");
        foreach (HandBuiltCharacter character in characters)
        {
            Assert.IsType<CharacterSpinState>(character.StateMachine!.CurrentState);
            Assert.True(scenes.ArenaLayout.Inner.Contains(character.Transform.Position), $"{character.Name} at {character.Transform.Position}");
        }
    }
}

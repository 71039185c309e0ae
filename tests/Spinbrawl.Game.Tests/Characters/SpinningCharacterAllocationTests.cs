using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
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
        var host = new HeadlessHost();
        var scenes = new GameScenes();
        PhysicsLayers.Apply(host.Runtime.Physics.Layers);
        host.Runtime.Scenes.Register(SceneName, rt => ArenaStage.Build(rt, scenes.ArenaArt, scenes.ArenaLayout, colliders: true));
        host.Runtime.Scenes.LoadImmediately(SceneName);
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

        GrowThePhysicsContactPool(host);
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

    /// <summary>
    /// The physics library keeps the contacts that end for reuse and makes a new one only when more pairs
    /// touch at once than ever before. Eight balls piled on one point, one step long, leave it 28 contacts
    /// to reuse, more than the three characters and four walls can make at once, so that a new peak
    /// during the measured frames does not count as a per-frame allocation.
    /// </summary>
    private static void GrowThePhysicsContactPool(HeadlessHost host)
    {
        var pile = new SceneObject[8];
        for (int i = 0; i < pile.Length; i++)
        {
            pile[i] = host.Runtime.CreateObject("Pile " + i);
            pile[i].Layer = PhysicsLayers.Default;
            pile[i].Transform.Position = new Vector2(200f + (i * 0.01f), 200f);
            pile[i].AddComponent(new Rigidbody2D { GravityScale = 0f });
            pile[i].AddComponent(new CircleCollider { Radius = 1f });
        }

        host.Step();
        foreach (SceneObject obj in pile)
        {
            host.Runtime.Destroy(obj);
        }
    }
}

using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using Spinbrawl.Content;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>
/// The real gameplay scene, loaded headless, for tests that count what steady frames allocate: three
/// of its own characters, from its pool through its spawner, set rolling while the opening still waits
/// for players, so that its combat manager, HUD, opening, music and sound run as they do in a match.
/// The opening's countdown would change every character's state; measurements end before it.
/// </summary>
internal static class AllocationArena
{
    public const int WarmUpFrames = 180;
    public const int MeasuredFrames = 360;

    public static HeadlessHost Open(out GameScenes scenes, out CharacterBootstrapper[] characters)
    {
        var host = new HeadlessHost();
        scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        CharacterSpawner spawner = host.Runtime.Objects.FindFirst<CharacterSpawner>()!;
        characters =
        [
            CharacterLaunch.Roll(spawner, CharacterType.Vantor, new Vector2(-9f, 1f), new Vector2(1f, 0.4f)),
            CharacterLaunch.Roll(spawner, CharacterType.Pippet, new Vector2(0f, 4f), new Vector2(1f, -0.7f)),
            CharacterLaunch.Roll(spawner, CharacterType.Lorra, new Vector2(6f, -2f), new Vector2(-1f, -0.5f)),
        ];
        return host;
    }

    /// <summary>Bytes the thread allocated over <see cref="MeasuredFrames"/> frames; throws when the opening's countdown began meanwhile.</summary>
    public static long MeasureSteadyFrames(HeadlessHost host)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(MatchStateController.CanJoinPlayers, "the countdown began while measuring");
        return allocated;
    }

    /// <summary>
    /// The physics library keeps the contacts that end for reuse and makes a new one only when more pairs
    /// touch at once than ever before. Eight balls piled on one point, one step long, leave it 28 contacts
    /// to reuse, more than three characters and four walls can make at once, so that a new peak during
    /// the measured frames does not count as a per-frame allocation.
    /// </summary>
    public static void GrowThePhysicsContactPool(HeadlessHost host)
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

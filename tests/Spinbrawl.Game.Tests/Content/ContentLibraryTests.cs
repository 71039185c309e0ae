/*
 * Checks that one content library serves the whole process. Threads racing for it must get the
 * same instance, and loading scenes must not replace anything in it. The scene test takes copies
 * of the library's lists, loads the gameplay scene twice in each of two runtimes, and compares the
 * lists afterwards. A helper follows each runtime's pools back to the library's own templates.
 */
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Services.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Boot;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Content;

/// <summary>The content every scene shares: built once per process, whoever asks first, and never rewritten by a scene.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContentLibraryTests : GameStaticsTest
{
    [Fact]
    public void ThreadsAskingAtOnceAllGetTheOneLibraryBuiltOnce()
    {
        // The barrier releases all eight threads together, so they ask for the library as close to
        // the same moment as possible.
        const int Threads = 8;
        var seen = new ContentLibrary[Threads];
        using var start = new Barrier(Threads);
        var workers = new Thread[Threads];
        for (int i = 0; i < Threads; i++)
        {
            // A for loop has one variable shared by all closures; without this copy a thread could
            // write to another's slot or past the end of the array.
            int slot = i;
            workers[i] = new Thread(() =>
            {
                start.SignalAndWait();
                seen[slot] = TestContent.Library;
            });
            workers[i].Start();
        }

        foreach (Thread worker in workers)
        {
            // Joining makes sure every slot is filled before the results are read.
            worker.Join();
        }

        Assert.All(seen, library => Assert.Same(TestContent.Library, library));
        // The count covers the process, so it must still be 1 whichever test touched the library
        // first.
        Assert.Equal(1, ContentLibrary.BuildCount);
    }

    [Fact]
    public void EachKindsDataCarriesItsGoalSignControllerFromTheStart()
    {
        ContentLibrary library = TestContent.Library;
        foreach (CharacterType kind in Enum.GetValues<CharacterType>())
        {
            CharacterData data = library.Characters.Database.Get(kind)!;
            Assert.NotNull(data.goalSignAnimatorController);
            // The same object is required, so a second controller built with equal contents would
            // fail.
            Assert.Same(library.GoalSigns.Controller(kind), data.goalSignAnimatorController);
        }
    }

    [Fact]
    public void LoadingTheGameplaySceneTwiceLeavesTheSharedContentAsItWas()
    {
        ContentLibrary library = TestContent.Library;
        // ToArray takes a snapshot of the list. Holding the list itself would compare it with
        // itself later and hide a replaced entry.
        CharacterData?[] entries = library.Characters.Database.characters.ToArray();
        AnimatorController?[] goalSigns = entries.Select(d => d!.goalSignAnimatorController).ToArray();
        AnimatorController?[] animators = entries.Select(d => d!.animatorController).ToArray();
        PowerUpData?[] icons = library.PowerUps.Database.powerUps.ToArray();
        AnimalDefinition?[] animals = library.Carriers.Database.animals.ToArray();

        var host = new HeadlessHost(3);
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        // The second runtime loads the same scene in turn with the first, so content changed by
        // one would show up in the other.
        var other = new HeadlessHost(4);
        TestContent.Scenes().Register(other.Runtime);
        // The second pass reloads the scene over one that has already run, which catches changes
        // made by loading, by play or by unloading.
        for (int load = 0; load < 2; load++)
        {
            host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
            other.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
            host.Step(3);
            other.Step(3);
            AssertPoolsDrawOnTheLibrary(host.Runtime, library);
            AssertPoolsDrawOnTheLibrary(other.Runtime, library);
        }

        Assert.Same(library.Characters, scenes.Match.Catalog);
        Assert.Same(library.Characters, scenes.Menus.Characters);
        Assert.Equal(entries, library.Characters.Database.characters);
        Assert.Equal(goalSigns, library.Characters.Database.characters.Select(d => d!.goalSignAnimatorController));
        Assert.Equal(animators, library.Characters.Database.characters.Select(d => d!.animatorController));
        // The lookup by type must still lead to the same entries as the list does.
        foreach (CharacterData? data in entries)
        {
            Assert.Same(data, library.Characters.Database.Get(data!.Type));
        }

        Assert.Equal(icons, library.PowerUps.Database.powerUps);
        Assert.Equal(animals, library.Carriers.Database.animals);
        Assert.Equal(1, ContentLibrary.BuildCount);
    }

    /// <summary>
    /// Reaches the runtime's pools through its character spawner, so what is checked is the
    /// configuration that gameplay uses. Identity is tested for a selection of pools from each
    /// content group.
    /// </summary>
    private static void AssertPoolsDrawOnTheLibrary(GameRuntime runtime, ContentLibrary library)
    {
        List<PoolDefinition> pools = runtime.Objects.FindFirst<CharacterSpawner>()!.poolSystem!.poolConfig!.pools;
        // Single throws if a kind has no pool or has two, so each lookup also proves that its
        // definition is unique.
        ObjectTemplate? Template(PoolType type) => pools.Single(p => p.type == type).template;
        Assert.Same(library.GoalSigns.Sign, Template(PoolType.GoalSign));
        Assert.Same(library.GoalSigns.Sparkle, Template(PoolType.GoalSignEffect));
        Assert.Same(library.Combat.FlameShield, Template(PoolType.FlameShield));
        Assert.Same(library.Combat.ParryVisual, Template(PoolType.ParryVisual));
        Assert.Same(library.PowerUps.Monitor, Template(PoolType.PowerUpMonitor));
        Assert.Same(library.PowerUps.Ring, Template(PoolType.Ring));
        Assert.Same(library.Stars.Big, Template(PoolType.InvincibilityStarBig));
        Assert.Same(library.Carriers.GroundCarrier, Template(PoolType.GroundCarrier));
        Assert.Same(library.Carriers.Bubble, Template(PoolType.PowerUpVisual));

        // The scene's sound system plays through voices of its own kind, not a demo's.
        PoolSystem voices = runtime.Scenes.ActiveScene.FindRoot(GameAudioSystems.RootName)!.GetComponent<PoolSystem>()!;
        Assert.Same(GameAudioSystems.VoiceTemplate, voices.poolConfig!.pools.Single(p => p.type == PoolType.AudioSource).template);
        Assert.NotNull(runtime.Scenes.ActiveScene.FindRoot(GameAudioSystems.RootName)!.GetComponent<AudioSystem>());
    }
}

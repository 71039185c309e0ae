/*
 * Runs the start of the game headless, from the boot scene through the intro to the main menu, and
 * checks the session and the arena's death zone as well. Each test builds its own MenuDriver,
 * loads a scene, moves time on by frames or seconds, then reads back the driver's lists of loads,
 * sounds and errors or the live objects. Scene loads, input and physics show their results only
 * through that stepping, so a check placed before its step would see the old state. Event
 * recorders must exist before the action they listen for.
 */
using System.Numerics;
using Game.Input;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.CutScenes;
using GameFramework.Components.Game;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using GameFramework.Services.Audio;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Boot;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.PowerUps;

namespace Spinbrawl.Game.Tests.Menus;

/// <summary>
/// GameSession.Instance and the event bus are static, so these tests share one collection, which
/// xUnit does not run in parallel within itself. Outside it, another test's session or events could
/// leak into these checks.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BootAndIntroTests : GameStaticsTest
{
    [Fact]
    public void TheBootSceneKeepsOneSetOfSystemsForTheWholeRoadAndOpensTheIntroAfterItsFirstFrame()
    {
        var game = new MenuDriver();
        // A rate set beforehand, so that the check below shows the boot scene writing its own rate
        // over it.
        game.Runtime.Time.TargetFrameRate = 30;
        game.Runtime.Scenes.LoadImmediately(GameScenes.Boot);

        Assert.Equal(GameFPS.TargetFrameRate, game.Runtime.Time.TargetFrameRate);
        Assert.Equal(0, game.Runtime.Scenes.ActiveScene.BuildIndex);
        // Both systems are taken from the persistent scene now, as the references that every later
        // scene is compared with.
        SceneObject kept = game.Runtime.Scenes.PersistentScene.FindRoot(BootScene.PersistentRoot)!;
        AudioSystem sounds = kept.GetComponentInChildren<AudioSystem>()!;
        MusicSystem music = kept.GetComponentInChildren<MusicSystem>()!;
        Assert.NotNull(GameSession.Instance);
        Assert.Same(game.Runtime.Scenes.PersistentScene, GameSession.Instance!.SceneObject.Scene);

        game.Step();
        Assert.Equal(new[] { GameScenes.Boot, GameScenes.Intro }, game.Loads);

        // Every later scene could be opened alone and would then bring its own systems; after a boot none does.
        foreach (string scene in new[] { GameScenes.MainMenu, GameScenes.Gameplay, GameScenes.StageSelect, GameScenes.MainMenu })
        {
            // LoadScene takes effect as frames are stepped, hence the two frames before the
            // checks. The menu comes twice in the list, so returning to a scene is covered too.
            game.Runtime.Scenes.LoadScene(scene);
            game.Step(2);
            Assert.Equal(scene, game.ActiveScene);
            // Single fails if a scene adds a second system, and Same fails if it replaces the kept
            // one.
            Assert.Same(sounds, Assert.Single(game.All<AudioSystem>()));
            Assert.Same(music, Assert.Single(game.All<MusicSystem>()));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void OpenedAloneAScenePlaysItsSoundsOnSystemsOfItsOwn()
    {
        // Loading the gameplay scene directly skips the boot, so no kept systems exist and the
        // scene must supply them itself.
        var game = new MenuDriver(GameScenes.Gameplay);
        Assert.False(GameAudioSystems.IsKept(game.Runtime));
        AudioSystem sounds = Assert.Single(game.All<AudioSystem>());
        Assert.Same(game.Runtime.Scenes.ActiveScene, sounds.SceneObject.Scene);
        Assert.Single(game.All<MusicSystem>());
    }

    [Fact]
    public void UntouchedTheIntroRaisesTheJingleOnceAsTheUmbrellaLandsAndLoadsTheMenuAtItsEnd()
    {
        var game = new MenuDriver(GameScenes.Intro);
        // Stops 0.1 s short of the landing. The next 0.2 s carries the clip to 0.1 s past it, so
        // the jingle must fall inside that window.
        game.Host.StepSeconds(IntroScene.LandSeconds - 0.1f);
        Assert.DoesNotContain("Ombrel", game.Journal);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "Ombrel" }, game.Journal);

        // The steps so far add up to the landing time plus 0.1 s, so this one ends 0.1 s before
        // the clip does, with the intro still showing. The menu then has 20 frames to appear.
        game.Host.StepSeconds(IntroScene.Length - IntroScene.LandSeconds - 0.2f);
        Assert.Equal(GameScenes.Intro, game.ActiveScene);
        Assert.True(game.StepUntil(() => game.ActiveScene == GameScenes.MainMenu, 20));
        Assert.Single(game.Loads, GameScenes.MainMenu);
        Assert.Single(game.Journal, "Ombrel");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AClickSkipsTheIntroAtOnce()
    {
        var game = new MenuDriver(GameScenes.Intro);
        game.Step(10);
        // The click itself steps two frames, press and release, and the menu must be active by the
        // end of them.
        game.ClickAnywhere();
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        Assert.Equal(new[] { GameScenes.Intro, GameScenes.MainMenu }, game.Loads);
    }

    [Theory]
    [InlineData(InputActionPhase.Started, false)]
    [InlineData(InputActionPhase.Performed, true)]
    [InlineData(InputActionPhase.Canceled, false)]
    public void OnlyThePerformedPhaseOfTheSkipInputLeavesTheIntro(InputActionPhase phase, bool leaves)
    {
        InputActionContext context = SkipContexts()[phase];
        var game = new MenuDriver(GameScenes.Intro);
        IntroController intro = game.First<IntroController>();

        intro.OnSkipIntro(context);
        game.Step();

        // Reads the loading flag or the active scene, since a skip may show as either. For a phase
        // that must not leave, both have to be false.
        Assert.Equal(leaves, intro.IsLoading || game.ActiveScene == GameScenes.MainMenu);
        Assert.Equal(leaves ? GameScenes.MainMenu : GameScenes.Intro, game.ActiveScene);
    }

    [Fact]
    public void ASkipAndTheClipsOwnEndTogetherLoadTheMenuOnce()
    {
        var game = new MenuDriver(GameScenes.Intro);
        game.Step(5);
        IntroController intro = game.First<IntroController>();
        IntroAnimationEvents events = game.First<IntroAnimationEvents>();

        // All three requests arrive before any frame is stepped, so they compete within one frame.
        // The three frames afterwards give a second load time to show up in the list.
        intro.OnSkipIntro(SkipContexts()[InputActionPhase.Performed]);
        events.LoadMainMenu();
        intro.LoadMainMenu();
        game.Step(3);

        Assert.Equal(new[] { GameScenes.Intro, GameScenes.MainMenu }, game.Loads);
    }

    [Fact]
    public void ASecondSessionInALaterSceneRemovesItsOwnObjectAndTheFirstLivesOn()
    {
        var game = new MenuDriver();
        // A scene that only creates a session, so loading it twice brings a second session while
        // the first is alive.
        game.Runtime.Scenes.Register("TEST_Session", rt => rt.CreateObject("Game Session").AddComponent<GameSession>());
        game.Runtime.Scenes.LoadImmediately("TEST_Session");
        GameSession first = GameSession.Instance!;

        game.Runtime.Scenes.LoadImmediately("TEST_Session");
        game.Step();

        Assert.Same(first, GameSession.Instance);
        Assert.False(first.IsDestroyed);
        GameSession survivor = Assert.Single(game.All<GameSession>());
        Assert.Same(first, survivor);
        // The duplicate's whole object must be gone, not just its component. The survivor is not
        // found here either, as it lives outside the active scene.
        Assert.Null(game.Runtime.Scenes.ActiveScene.FindRoot("Game Session"));
    }

    [Fact]
    public void SetPlayersKeepsTheListAsItWasAtTheCall()
    {
        var game = new MenuDriver(GameScenes.Boot);
        CharacterDatabase database = TestContent.Library.Characters.Database;
        CharacterData[] chosen = { database.characters[0]!, database.characters[1]! };
        var players = new List<CharacterData>(chosen);

        // The caller's list is changed after the call, from characters 0 and 1 to 1 and 2. A
        // session holding that same list would now show 1 and 2 and fail the check.
        GameSession.Instance!.SetPlayers(players);
        players.Add(database.characters[2]!);
        players.RemoveAt(0);

        Assert.Equal(chosen, GameSession.Instance.SelectedPlayers);
        Assert.Empty(game.Errors);
    }

    /// <summary>A ball of each tag dropped just above the death zone, under the real arena's floor.</summary>
    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Untagged", 0)]
    [InlineData("Ground", 0)]
    public void TheDeathZoneUnderTheArenaReportsOnlyPlayers(string tag, int reports)
    {
        var game = new MenuDriver(GameScenes.Gameplay);
        using var fell = new Heard<CharacterFellEvent>();
        SceneObject zone = game.Find(ArenaDeathZone.Name);
        SceneObject ball = game.Runtime.CreateObject("Falling " + tag);
        ball.Tag = tag;
        // The layer is the same for all three tags, so only the tag can decide whether a fall is
        // reported.
        ball.Layer = PhysicsLayers.PlayerNormal;
        ball.Transform.Position = zone.Transform.Position + new Vector2(3f, ArenaDeathZone.Depth);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent(new CircleCollider { Radius = 0.4f });

        game.Host.StepSeconds(1.5f);

        // An exact count, so a player reported twice during the fall fails as well.
        Assert.Equal(reports, fell.Events.Count);
        Assert.All(fell.Events, e => Assert.Same(ball, e.CharacterObject));
    }

    [Fact]
    public void ACharacterThatLeavesTheArenaFallsIntoTheDeathZoneAndIsReportedButNotKilled()
    {
        var game = new MenuDriver(GameScenes.Gameplay);
        using var fell = new Heard<CharacterFellEvent>();
        using var died = new Heard<CharacterDiedEvent>();
        game.Step(2);
        game.Click("HUD Canvas/Slot 1");
        CharacterBootstrapper character = Assert.Single(game.All<CharacterBootstrapper>());

        // Out past the right wall, where nothing holds it up.
        character.GetComponent<Rigidbody2D>()!.Position = new Vector2(ArenaLayout.Match.View.XMax + 2f, ArenaLayout.Match.Floor.Y);
        game.Host.StepSeconds(2f);

        CharacterFellEvent report = Assert.Single(fell.Events);
        Assert.Same(character.SceneObject, report.CharacterObject);
        // The fall is only announced: two seconds on, no death event has followed from it.
        Assert.Empty(died.Events);
    }

    /// <summary>The contexts a real press and release of the skip action hand to its callbacks, by phase.</summary>
    private static Dictionary<InputActionPhase, InputActionContext> SkipContexts()
    {
        var host = new HeadlessHost();
        var input = new GameInput();
        var contexts = new Dictionary<InputActionPhase, InputActionContext>();
        InputAction skip = input.UI.SkipIntro;
        skip.Started += c => contexts[c.Phase] = c;
        skip.Performed += c => contexts[c.Phase] = c;
        skip.Canceled += c => contexts[c.Phase] = c;
        // The callbacks are added and the input attached and enabled before the press, or its
        // first phases would be missed.
        host.Runtime.Input.Attach(input.asset);
        input.Enable();
        host.Input.Next.SetMouse(MouseButton.Left, true);
        host.Step();
        host.Input.Next.SetMouse(MouseButton.Left, false);
        host.Step();
        // Guards the callers' lookups by phase: one press and release must have delivered three
        // different phases.
        Assert.Equal(3, contexts.Count);
        return contexts;
    }
}

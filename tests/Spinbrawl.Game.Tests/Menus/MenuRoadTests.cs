using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.PowerUps;
using GameFramework.Components.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Game;
using GameFramework.Services.Audio;
using Spinbrawl.Content;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public sealed class MenuRoadTests : GameStaticsTest
{
    private const string Canvas = "Menu Canvas";
    private const string Main = Canvas + "/Main Page";
    private const string Characters = Canvas + "/Edit Character";
    private const string PowerUps = Canvas + "/Available Power-Ups";
    private const string Stage = Canvas + "/Edit Stage";
    private const string Flow = "Game Flow Canvas/Game Flow";

    private static readonly PowerUpType[] KeptKinds = { PowerUpType.NormalShield, PowerUpType.PowerSneaker };

    private readonly SharedCharacterStats _stats = new();

    public override void Dispose()
    {
        _stats.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The whole road a player takes, with the pointer on the real scenes: boot, intro (skipped), main menu,
    /// the three settings pages (a faster Vantor, two power-up kinds left on, another track), a shorter
    /// power-up interval, the match (only the kinds left on arrive, Vantor rolls with the new speed, PLAY
    /// starts the chosen track), and MENU back to the main page with the choices the menu keeps.
    /// </summary>
    [Fact]
    public void FromBootThroughTheMenusIntoAMatchThatFollowsTheChoicesAndBack()
    {
        var game = new MenuDriver(GameScenes.Boot);
        CharacterData vantor = TestContent.Library.Characters.Database.Get(CharacterType.Vantor)!;
        float startSpeed = vantor.baseSpeed;

        game.Step();
        Assert.Equal(GameScenes.Intro, game.ActiveScene);
        game.Step(30);
        game.ClickAnywhere();
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        MenuFlowController flow = game.First<MenuFlowController>();
        game.Step(30);

        // Settings: the character page, behind the transition, with the editor music.
        game.Click(Main + "/Settings");
        Assert.True(game.StepUntil(() => flow.editCharacter!.ActiveSelf && !flow.tileTransition!.IsTransitioning, 120));
        game.Step();
        Assert.Equal("Music DataSelect", game.Journal.Last(j => j.StartsWith("Music", StringComparison.Ordinal)));
        Assert.Equal(Text(startSpeed), game.Get<Label>(Characters + "/Panel/SPEED Row/Value/Label").Text);
        game.Click(Characters + "/Panel/SPEED Row/Plus");
        Assert.Equal(startSpeed + 1f, vantor.baseSpeed);
        Assert.Equal(Text(startSpeed + 1f), game.Get<Label>(Characters + "/Panel/SPEED Row/Value/Label").Text);

        // Power-ups: all nine on when the page opens; seven switched off.
        game.Click(Characters + "/POWER-UPS Tab");
        game.Step();
        Assert.Equal(9, MatchContext.EnabledPowerUps.Count);
        foreach (PowerUpType kind in PowerUpSelectController.OfferedKinds.Except(KeptKinds))
        {
            game.Click($"{PowerUps}/Panel/{kind}");
            Assert.Equal(PowerUpSelectController.DisabledColor, game.Get<Image>($"{PowerUps}/Panel/{kind}/Icon").Color);
        }

        Assert.Equal(KeptKinds.Order(), MatchContext.EnabledPowerUps.Order());

        // Stage: two tracks on from the one selected.
        game.Click(PowerUps + "/STAGE Tab");
        game.Step();
        Assert.Equal("COGSPIRE", game.Get<Label>(Stage + "/Panel/Track/Label").Text);
        game.Click(Stage + "/Panel/Next");
        game.Click(Stage + "/Panel/Next");
        Assert.Equal(GameMusicEvent.DEEPQUARRY, MatchContext.SelectedMusic);
        Assert.Equal("DEEPQUARRY", game.Get<Label>(Stage + "/Panel/Track/Label").Text);

        // Back to the main page, a shorter interval, and start.
        game.Click(Stage + "/Back");
        Assert.True(game.StepUntil(() => flow.mainMenu!.ActiveSelf && !flow.tileTransition!.IsTransitioning, 120));
        game.Click(Main + "/Spawn Interval/Decrease");
        game.Click(Main + "/Spawn Interval/Decrease");
        Assert.Equal(1f, MatchContext.PowerUpSpawnInterval);
        Assert.Equal("1", game.Get<Label>(Main + "/Spawn Interval/Value/Label").Text);
        game.Click(Main + "/Start");
        Assert.True(game.StepUntil(() => game.ActiveScene == GameScenes.Gameplay, 120));
        AssertOneAudioPairKeptFromBoot(game);

        // The match: Vantor joins with the new speed, PLAY starts the chosen track, only the kinds left on fly in.
        game.Step(2);
        game.Click("HUD Canvas/Slot 1");
        game.Click("HUD Canvas/Slot 2");
        CharacterBootstrapper first = game.All<CharacterBootstrapper>().Single(c => c.CharacterData!.Type == CharacterType.Vantor);
        Assert.Equal(startSpeed + 1f, first.GetComponent<CharacterSpeedModifier>()!.CurrentSpeed);
        bool fighting = false;
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        game.Click(Flow + "/PLAY Button");
        MusicSystem music = game.First<MusicSystem>();
        Assert.Equal(GameMusicEvent.DEEPQUARRY, music.CurrentTrack?.type);
        Assert.True(music.musicSource!.IsPlaying);
        Assert.True(game.StepUntil(() => fighting, 60 * 8));

        var seen = new HashSet<PowerUpSpawnProjectile>();
        var kinds = new List<PowerUpType>();
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            foreach (PowerUpSpawnProjectile projectile in game.All<PowerUpSpawnProjectile>())
            {
                if (seen.Add(projectile))
                {
                    kinds.Add(projectile.PowerUp);
                }
            }

            // A projectile back in its pool may fly again: forget the ones no longer out.
            seen.IntersectWith(game.All<PowerUpSpawnProjectile>());
            game.Step();
        }

        Assert.True(kinds.Count >= 5, $"{kinds.Count} deliveries in six seconds at one a second");
        Assert.All(kinds, k => Assert.Contains(k, KeptKinds));

        // MENU: back on the main page; the interval, the switch and the edited speed stay, kinds and track are reset.
        game.Click(Flow + "/MENU Button");
        Assert.True(game.StepUntil(() => game.ActiveScene == GameScenes.MainMenu, 10));
        game.Step(2);
        flow = game.First<MenuFlowController>();
        Assert.True(flow.mainMenu!.ActiveSelf);
        Assert.False(flow.editCharacter!.ActiveSelf || flow.availablePowerUps!.ActiveSelf || flow.editStage!.ActiveSelf || flow.credits!.ActiveSelf);
        Assert.Equal(1f, MatchContext.PowerUpSpawnInterval);
        Assert.True(MatchContext.MusicEnabled);
        Assert.Equal(GameMusicEvent.COGSPIRE, MatchContext.SelectedMusic);
        Assert.Empty(MatchContext.EnabledPowerUps);
        Assert.Equal(startSpeed + 1f, vantor.baseSpeed);
        Assert.Equal("1", game.Get<Label>(Main + "/Spawn Interval/Value/Label").Text);
        Assert.Null(game.First<MusicSystem>().CurrentTrack);
        AssertOneAudioPairKeptFromBoot(game);

        // The pages show it: the edited speed, and every power-up on again.
        game.Step(30);
        game.Click(Main + "/Settings");
        Assert.True(game.StepUntil(() => flow.editCharacter!.ActiveSelf && !flow.tileTransition!.IsTransitioning, 120));
        game.Step();
        Assert.Equal(Text(startSpeed + 1f), game.Get<Label>(Characters + "/Panel/SPEED Row/Value/Label").Text);
        game.Click(Characters + "/POWER-UPS Tab");
        game.Step();
        Assert.Equal(9, MatchContext.EnabledPowerUps.Count);
        Assert.Empty(game.Errors);
    }

    /// <summary>After a boot every scene is heard by the one pair of audio systems the boot scene keeps.</summary>
    private static void AssertOneAudioPairKeptFromBoot(MenuDriver game)
    {
        Assert.Same(game.Runtime.Scenes.PersistentScene, Assert.Single(game.All<AudioSystem>()).SceneObject.Scene);
        Assert.Same(game.Runtime.Scenes.PersistentScene, Assert.Single(game.All<MusicSystem>()).SceneObject.Scene);
    }

    private static string Text(float value) => ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/*
 * Checks the CharacterHUD panel of one player slot: its two views, its health bar, its name blink
 * and its warnings about unset references. The constructor builds a fully wired panel and runs one
 * frame, so a test starts from a settled panel, and Health supplies a character to bind through
 * Initialize. From then on the tests change the health or the time scale and read the labels and
 * images. The class belongs to a named xUnit collection, whose tests do not run in parallel with
 * each other.
 */
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.UI;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterHUDTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();
    private readonly CharacterHUD _hud;
    private readonly SceneObject _addPlayer;
    private readonly SceneObject _healthBar;

    public CharacterHUDTests()
    {
        GameRuntime rt = _host.Runtime;
        SceneObject root = rt.CreateObject("Slot");
        _addPlayer = rt.CreateObject("Add Player", root.Transform);
        _healthBar = rt.CreateObject("Health Bar", root.Transform);
        // The references are set before AddComponent, so the panel has them from its first
        // lifecycle call. The name label starts with a text so that a test can tell whether
        // character data overwrites it.
        _hud = root.AddComponent(new CharacterHUD
        {
            addPlayerRoot = _addPlayer,
            healthBarRoot = _healthBar,
            fillImage = rt.CreateObject("Fill", _healthBar.Transform).AddComponent<Image>(),
            borderOuter = rt.CreateObject("Outer", _healthBar.Transform).AddComponent<Image>(),
            borderInner = rt.CreateObject("Inner", _healthBar.Transform).AddComponent<Image>(),
            characterImage = rt.CreateObject("Icon", _healthBar.Transform).AddComponent<Image>(),
            nameText = rt.CreateObject("Name", _healthBar.Transform).AddComponent(new Label { Text = "Vantor" }),
            lifeValue = rt.CreateObject("Lives", _healthBar.Transform).AddComponent<Label>(),
        });
        _host.Step();
    }

    /// <summary>
    /// Initialize sets the current health to the maximum as well: with 3 the bar reads "3" and is
    /// full.
    /// </summary>
    private CharacterHealthSystem Health(int max)
    {
        CharacterHealthSystem health = _host.Runtime.CreateObject("Character").AddComponent<CharacterHealthSystem>();
        health.Initialize(max);
        return health;
    }

    [Fact]
    public void ASlotOpensInItsAddPlayerViewAndSwitchesBothWays()
    {
        Assert.True(_addPlayer.ActiveSelf);
        Assert.False(_healthBar.ActiveSelf);
        _hud.ShowHealthBar();
        Assert.False(_addPlayer.ActiveSelf);
        Assert.True(_healthBar.ActiveSelf);
        _hud.ShowAddPlayer();
        Assert.True(_addPlayer.ActiveSelf);
        Assert.False(_healthBar.ActiveSelf);
    }

    [Fact]
    public void TheBarFollowsItsOwnCharactersHealthOnly()
    {
        CharacterHealthSystem own = Health(3), other = Health(3);
        _hud.Initialize(own, null);
        Assert.Equal("3", _hud.lifeValue!.Text);
        Assert.Equal(1f, _hud.fillImage!.FillAmount);

        own.Damage(1);
        // The two damages differ on purpose. Reacting to the other character would show "1", while
        // its own damage gives 2 and a fill of 2/3.
        other.Damage(2);
        Assert.Equal("2", _hud.lifeValue.Text);
        Assert.Equal(2f / 3f, _hud.fillImage.FillAmount, 5);
    }

    [Fact]
    public void AMaximumOfZeroGivesAnEmptyBar()
    {
        // Zero of zero health has no defined ratio; the bar must show 0 and not NaN.
        _hud.Initialize(Health(0), null);
        Assert.Equal(0f, _hud.fillImage!.FillAmount);
    }

    [Fact]
    public void TheNameBlinksInGameTimeAtHealthZeroAndStandsStillWhilePaused()
    {
        CharacterHealthSystem health = Health(1);
        _hud.Initialize(health, null);
        health.Damage(1);
        var visibility = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // Four samples a quarter of a second apart cover one second. The test asks only that
            // both states occur, so it does not fix the exact blink rhythm.
            _host.StepSeconds(0.25f, 0.05f);
            visibility.Add(_hud.nameText!.Enabled);
        }

        Assert.Contains(true, visibility);
        Assert.Contains(false, visibility);

        // The blink runs on scaled time, so with a scale of 0 a further second of real time must
        // leave the label as it was.
        _host.Runtime.Time.TimeScale = 0f;
        bool frozen = _hud.nameText!.Enabled;
        _host.StepSeconds(1f, 0.05f);
        Assert.Equal(frozen, _hud.nameText.Enabled);
    }

    [Fact]
    public void DataColoursTheBarAndAMissingIconHidesTheImage()
    {
        var theme = new HealthBarTheme { borderOuter = Color.FromHex(0x112233), borderInner = Color.FromHex(0x445566), fill = Color.FromHex(0x778899) };
        _hud.SetCharacterData(new CharacterData { healthBarTheme = theme, lifeIconSprite = null });
        Assert.Equal(theme.borderOuter, _hud.borderOuter!.Color);
        Assert.Equal(theme.borderInner, _hud.borderInner!.Color);
        Assert.Equal(theme.fill, _hud.fillImage!.Color);
        // Without a sprite the image is disabled rather than left as a blank rectangle.
        Assert.False(_hud.characterImage!.Enabled);
        Assert.Equal("Vantor", _hud.nameText!.Text);
    }

    [Fact]
    public void AnEmptyPanelWarnsOnceForEachMissingReferenceInOrder()
    {
        // A second host is needed because the panel from the constructor has its references set,
        // and its log would not show these warnings.
        var host = new HeadlessHost();
        host.Runtime.CreateObject("Bare").AddComponent<CharacterHUD>();
        host.Step(3);
        string[] expected =
        {
            "CharacterHUD: fillImage no asignado.", "CharacterHUD: borderOuter no asignado.", "CharacterHUD: borderInner no asignado.",
            "CharacterHUD: lifeValue no asignado.", "CharacterHUD: nameText no asignado.", "CharacterHUD: characterImage no asignado.",
            "CharacterHUD: addPlayerRoot no asignado.", "CharacterHUD: healthBarRoot no asignado.",
        };
        // Three frames have run, so an exact list of eight messages shows both the order of the
        // checks and that they are not repeated per frame.
        Assert.Equal(expected, host.Runtime.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }
}

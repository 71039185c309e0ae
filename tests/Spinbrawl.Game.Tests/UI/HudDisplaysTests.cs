/*
 * Checks the small displays of the match HUD: combo banner and counter, the player slot's
 * invincibility animation, the star shower and the simple health bar. Each test builds only the
 * objects its display needs, steps once so the component starts, then raises bus events or calls
 * the display directly. Results are read from animator states, label texts, image colours and
 * child objects. Updates that are private to a display are reached by reflection.
 */
using System.Numerics;
using System.Reflection;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.UI;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Combat;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class HudDisplaysTests : GameStaticsTest
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Each call creates a new scene object, so two identities made here never share an instance
    /// number, even under the same name.
    /// </summary>
    private CharacterIdentity Identity(string name = "Player") => _host.Runtime.CreateObject(name).AddComponent<CharacterIdentity>();

    /// <summary>
    /// Builds one looping clip for each name. The first name is the starting state, and since loops
    /// do not end, an animator leaves a state only when the display under test tells it to.
    /// </summary>
    private static AnimatorController Controller(params string[] states)
    {
        var controller = new AnimatorController("Test");
        foreach (string state in states)
        {
            controller.AddState(state, new AnimationClip(state, 1f, loop: true));
        }

        return controller;
    }

    private static Animator AnimatorOn(SceneObject obj, params string[] states) => obj.AddComponent(new Animator { Controller = Controller(states) });

    [Fact]
    public void TheComboBannerShowsOnTheLimitAndHidesWhenItsShowEnds()
    {
        SceneObject obj = _host.Runtime.CreateObject("Banner");
        Animator animator = AnimatorOn(obj, "Hidden", ComboUI.ShowState, ComboUI.HideState);
        ComboUI banner = obj.AddComponent(new ComboUI { animator = animator });
        _host.Step();

        EventBus.Raise(new ComboLimitReachedEvent());
        Assert.True(animator.IsInState(ComboUI.ShowState));
        // The test clips carry no animation events, so the end of the show is reported by hand.
        banner.OnShowAnimationFinished();
        Assert.True(animator.IsInState(ComboUI.HideState));

        banner.Enabled = false;
        EventBus.Raise(new ComboLimitReachedEvent());
        // Still in the hide state, so the disabled banner did not react to the limit.
        Assert.True(animator.IsInState(ComboUI.HideState));

        // Without an animator the event is heard and nothing happens.
        _host.Runtime.CreateObject("Bare").AddComponent<ComboUI>();
        _host.Step();
        EventBus.Raise(new ComboLimitReachedEvent());
    }

    /// <summary>Whose invincibility is announced, against the slot's player: only a match by instance number counts.</summary>
    [Theory]
    [InlineData("mine", true)]
    [InlineData("other", false)]
    [InlineData("unset", false)]
    public void ASlotPlaysItsInvincibilityOnlyForItsOwnPlayer(string whose, bool plays)
    {
        CharacterIdentity mine = Identity("Mine");
        CharacterIdentity other = Identity("Other");
        SceneObject obj = _host.Runtime.CreateObject("Slot");
        Animator animator = AnimatorOn(obj, "Idle", PlayerSlotUI.InvulState, PlayerSlotUI.InvulToIdleState);
        // In the unset case the slot has no player and the event names a real one, so a missing
        // player must not count as a match.
        obj.AddComponent(new PlayerSlotUI { animator = animator, playerIdentity = whose == "unset" ? null : mine });
        _host.Step();

        EventBus.Raise(new PlayerInvincibilityEvent(whose == "other" ? other : mine));
        Assert.Equal(plays ? PlayerSlotUI.InvulState : "Idle", animator.GetCurrentStateName());
        // The end is announced for the same player as the start. A slot that ignored the start
        // must ignore this too and stay in Idle.
        EventBus.Raise(new PlayerInvincibilityEndedEvent(whose == "other" ? other : mine));
        Assert.Equal(plays ? PlayerSlotUI.InvulToIdleState : "Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void AnIdentityMatchesByItsInstanceNumberNotByBeingTheSameObject()
    {
        CharacterIdentity mine = Identity();
        SceneObject obj = _host.Runtime.CreateObject("Slot");
        Animator animator = AnimatorOn(obj, "Idle", PlayerSlotUI.InvulState, PlayerSlotUI.InvulToIdleState);
        obj.AddComponent(new PlayerSlotUI { animator = animator, playerIdentity = mine });
        _host.Step();

        // A different object carrying the same number, so a comparison by reference would leave
        // the slot in Idle.
        EventBus.Raise(new PlayerInvincibilityEvent(new FakeIdentity { InstanceId = mine.InstanceId }));
        Assert.True(animator.IsInState(PlayerSlotUI.InvulState));
    }

    /// <summary>
    /// Builds a pool, a canvas and a slot of 200 by 100 holding the spawner, then steps once so the
    /// spawner is listening before a test raises an event. A null player leaves the spawner without
    /// an owner. The pool starts with two stars, fewer than the longer test shows at once, so it
    /// also has to grow.
    /// </summary>
    private (UIStarSpawner Spawner, PoolSystem Pool) StarSpawner(CharacterIdentity? player, ObjectTemplate star, float rate = 5f)
    {
        var config = new PoolConfig();
        config.pools.Add(new PoolDefinition { type = PoolType.InvulParticlesBigCanvas, template = star, initialSize = 2 });
        PoolSystem pool = _host.Runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
        SceneObject canvas = _host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject slot = _host.Runtime.CreateObject("Slot", canvas.Transform);
        slot.AddComponent(new RectTransform { SizeDelta = new Vector2(200f, 100f) });
        UIStarSpawner spawner = slot.AddComponent(new UIStarSpawner { playerIdentity = player, _poolSystem = pool, starsPerSecond = rate });
        _host.Step();
        return (spawner, pool);
    }

    /// <summary>
    /// The rectangle is what lets a star be placed on the canvas, and the template starts inactive
    /// so a visible star is one the spawner showed.
    /// </summary>
    private static ObjectTemplate CanvasStar() => new("Star", obj => obj.AddComponent(new RectTransform { SizeDelta = new Vector2(30f) }), active: false);

    /// <summary>
    /// Counts the spawner's direct children, since placed stars are parented to it. By default only
    /// active ones count; passing false also finds stars that were attached but never shown.
    /// </summary>
    private static List<SceneObject> Stars(UIStarSpawner spawner, bool activeOnly = true)
    {
        var stars = new List<SceneObject>();
        for (int i = 0; i < spawner.Transform.ChildCount; i++)
        {
            SceneObject child = spawner.Transform.GetChild(i).SceneObject;
            if (!activeOnly || child.ActiveSelf)
            {
                stars.Add(child);
            }
        }

        return stars;
    }

    [Fact]
    public void TwoSecondsOfInvincibilityScatterTenOrElevenStarsWithinTheRadiusAndTheEndStopsThem()
    {
        CharacterIdentity player = Identity();
        (UIStarSpawner spawner, _) = StarSpawner(player, CanvasStar());

        EventBus.Raise(new PlayerInvincibilityEvent(player));
        EventBus.Raise(new PlayerInvincibilityEvent(player));
        // The first star appears with the event itself, before any frame, and repeating the event
        // during the shower neither adds a star nor restarts it.
        Assert.Single(Stars(spawner));
        _host.StepSeconds(2f);
        EventBus.Raise(new PlayerInvincibilityEndedEvent(player));
        List<SceneObject> stars = Stars(spawner);
        // Five a second for 2 s adds ten to the first star, making 11, or 10 when rounding leaves
        // the last one just short of due.
        Assert.InRange(stars.Count, 10, 11);
        // The limit of 50 equals half the slot's shorter side, 100.
        Assert.All(stars, s => Assert.True(s.GetComponent<RectTransform>()!.AnchoredPosition.Length() <= 50f));
        // Stars must end with no local rotation and unit scale once they hang under the slot.
        Assert.All(stars, s => Assert.Equal((0f, Vector2.One), (s.Transform.LocalRotation, s.Transform.LocalScale)));

        _host.StepSeconds(1f);
        // An unchanged count means that no star was added after the end, and also that those
        // already placed were not taken away.
        Assert.Equal(stars.Count, Stars(spawner).Count);
    }

    [Fact]
    public void AnotherPlayersInvincibilityAndDisablingTheSpawnerPlaceNoStars()
    {
        CharacterIdentity player = Identity();
        (UIStarSpawner spawner, _) = StarSpawner(player, CanvasStar());
        EventBus.Raise(new PlayerInvincibilityEvent(Identity("Other")));
        _host.StepSeconds(0.5f);
        Assert.Empty(Stars(spawner));

        EventBus.Raise(new PlayerInvincibilityEvent(player));
        // Disabling stops the shower and enabling does not resume it, so the one star counted
        // below is the one placed when the event was raised.
        spawner.Enabled = false;
        spawner.Enabled = true;
        _host.StepSeconds(1f);
        Assert.Single(Stars(spawner));
    }

    [Fact]
    public void AStarWithoutACanvasRectangleStaysInactiveUnderTheSpawner()
    {
        CharacterIdentity player = Identity();
        (UIStarSpawner spawner, _) = StarSpawner(player, new ObjectTemplate("Plain", _ => { }, active: false));
        EventBus.Raise(new PlayerInvincibilityEvent(player));
        Assert.Empty(Stars(spawner));
        // The star was taken and attached but not activated, which only the count that includes
        // inactive children can show.
        Assert.Single(Stars(spawner, activeOnly: false));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void AStarRateOfZeroOrBelowPlacesNoStars(float rate)
    {
        CharacterIdentity player = Identity();
        (UIStarSpawner spawner, _) = StarSpawner(player, CanvasStar(), rate);
        EventBus.Raise(new PlayerInvincibilityEvent(player));
        _host.StepSeconds(1f);
        // Counting inactive children too shows that not even the immediate first star is taken
        // when the rate is not positive.
        Assert.Empty(Stars(spawner, activeOnly: false));
    }

    [Fact]
    public void TheComboCounterShowsFromTwoAndOnlyFlipsItsFlagWhenVisibilityChanges()
    {
        SceneObject obj = _host.Runtime.CreateObject("Counter");
        var controller = new AnimatorController("Counter").AddBool("IsVisible");
        // The state needs no clip, because the test reads only the IsVisible flag and never the
        // animation.
        controller.AddState("Hidden", null);
        Animator animator = obj.AddComponent(new Animator { Controller = controller });
        Label text = _host.Runtime.CreateObject("Text").AddComponent(new Label { Text = "?" });
        UIComboDisplay counter = obj.AddComponent(new UIComboDisplay { comboText = text });
        _host.Step();
        // The counter switches its animator to unscaled time, so its animation keeps its pace
        // while the game clock is slowed or stopped.
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);

        // Covers each crossing of the threshold at 2: hidden at 1, shown at 2, still shown at 5,
        // hidden again at 1 and still hidden at 0. Hidden also means the text is emptied.
        var steps = new (int Combo, string Text, bool Visible)[] { (1, "", false), (2, "2", true), (5, "5", true), (1, "", false), (0, "", false) };
        foreach ((int combo, string shown, bool visible) in steps)
        {
            UpdateComboText(counter, combo);
            Assert.Equal(shown, text.Text);
            Assert.Equal(visible, animator.GetBool("IsVisible"));
        }
    }

    [Fact]
    public void WithoutAnAnimatorTheCounterStillWritesItsText()
    {
        Label text = _host.Runtime.CreateObject("Text").AddComponent<Label>();
        UIComboDisplay counter = _host.Runtime.CreateObject("Counter").AddComponent(new UIComboDisplay { comboText = text });
        _host.Step();
        UpdateComboText(counter, 3);
        Assert.Equal("3", text.Text);
        // The text is cleared below 2 even though there is no flag to change.
        UpdateComboText(counter, 1);
        Assert.Equal(string.Empty, text.Text);
    }

    [Fact]
    public void TheSimpleHealthBarTakesItsColoursAndIconFromItsDataOnItsFirstFrame()
    {
        var icon = Sprite.FromTexture(new Texture("icon", 4, 4));
        var data = new CharacterData
        {
            healthBarTheme = new HealthBarTheme { borderOuter = Color.FromHex(0x112233), borderInner = Color.FromHex(0x445566), fill = Color.FromHex(0x778899) },
            lifeIconSprite = icon,
        };
        GameRuntime rt = _host.Runtime;
        Image outer = rt.CreateObject("Outer").AddComponent<Image>();
        Image inner = rt.CreateObject("Inner").AddComponent<Image>();
        Image fill = rt.CreateObject("Fill").AddComponent<Image>();
        // Given a colour of its own so that the check on originalColor can show the bar took it
        // from this image.
        Image picture = rt.CreateObject("Icon").AddComponent(new Image { Color = Color.FromHex(0xABCDEF) });
        Label life = rt.CreateObject("Life").AddComponent<Label>();
        SimpleHealthUI bar = rt.CreateObject("Bar").AddComponent(new SimpleHealthUI { characterData = data, borderOuter = outer, borderInner = inner, fillImage = fill, characterImage = picture, lifeText = life });
        // Attaching the bar changes no colours yet; the theme is applied when the first frame
        // runs.
        Assert.NotEqual(Color.FromHex(0x778899), fill.Color);

        _host.Step();
        Assert.Equal((Color.FromHex(0x112233), Color.FromHex(0x445566), Color.FromHex(0x778899)), (outer.Color, inner.Color, fill.Color));
        Assert.Same(icon, picture.Sprite);
        Assert.True(picture.Enabled);
        Assert.Equal(Color.FromHex(0xABCDEF), bar.originalColor);
        Assert.Equal(new Color(50f / 255f, 50f / 255f, 50f / 255f, 1f), bar.deathColor);

        // Without an icon the image is disabled instead of being drawn with no sprite.
        bar.SetLifeIcon(null);
        Assert.False(picture.Enabled);
        typeof(SimpleHealthUI).GetMethod("UpdateLifeText", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(bar, new object[] { 7 });
        Assert.Equal("7", life.Text);
    }

    [Fact]
    public void ASimpleHealthBarMissingItsPartsSkipsThem()
    {
        SimpleHealthUI bar = _host.Runtime.CreateObject("Bar").AddComponent(new SimpleHealthUI { characterData = new CharacterData() });
        // The bar has data but no images or label, so this test passes when neither the first
        // frame nor the later data changes throw.
        _host.Step();
        bar.SetCharacterData(new CharacterData { lifeIconSprite = Sprite.FromTexture(new Texture("icon", 2, 2)) });
        // Null is accepted and stored, leaving the bar without data.
        bar.SetCharacterData(null);
        Assert.Null(bar.characterData);
    }

    /// <summary>
    /// Calls the private method by name, so renaming it breaks these tests at run time and not at
    /// compile time. An exception thrown inside it arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void UpdateComboText(UIComboDisplay counter, int combo) =>
        typeof(UIComboDisplay).GetMethod("UpdateComboText", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(counter, new object[] { combo });
}

/*
 * Drives the sandbox scene through a headless host, using its on-screen buttons and keys as a
 * player would, and then reads the results from the scene's components. The constructor gives each
 * test its own host, subscribes to shake events, registers the scenes and loads the sandbox, in
 * that order. Input is written into the host's next snapshot and takes effect when a step runs, so
 * the tests set the snapshot first and step afterwards. Buttons are found by name below the canvas
 * and clicked at their screen centre, while components are found by type in the runtime.
 */
using System.Numerics;
using Game.UI;
using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Game.UI;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Debugging.Player;
using GameFramework.Events;
using GameFramework.Events.Effects;
using Spinbrawl.Content;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.Sandbox;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Content;

/// <summary>The real "DEBUG_Sandbox" scene, driven headless with the pointer and the keys.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SandboxSceneTests : GameStaticsTest
{
    /// <summary>
    /// Built on first use and shared by the tests of this class, because xUnit creates a new
    /// instance of the class for each test. Only registration into a runtime is repeated.
    /// </summary>
    private static readonly Lazy<GameScenes> Scenes = new(() => TestContent.Scenes());

    private readonly HeadlessHost _host = new(seed: 99);
    private readonly List<ShakeEvent> _shakes = new();
    /// <summary>
    /// Read inside the shake handler, so it holds the position at the latest shake and stays zero
    /// until one is raised.
    /// </summary>
    private Vector2 _restAtShake;

    public SandboxSceneTests()
    {
        // Heard before the scene's own shake system, so the camera is still at rest.
        EventBus.Subscribe<ShakeEvent>(e =>
        {
            _shakes.Add(e);
            _restAtShake = e.Target.LocalPosition;
        });
        // The scene is loaded by name, so registration has to come first. The two frames after
        // loading let the components do their first-frame work before a test looks at them.
        Scenes.Value.Register(_host.Runtime);
        _host.Runtime.Scenes.LoadImmediately(GameScenes.Sandbox);
        _host.Step(2);
    }

    private GameRuntime Runtime => _host.Runtime;

    /// <summary>
    /// Inactive objects are included because some tests need components on panels that start
    /// hidden, such as the results page.
    /// </summary>
    private T Find<T>()
        where T : class => Runtime.Objects.FindFirst<T>(includeInactive: true)!;

    /// <summary>
    /// Looked up on each access, so after a restart it gives the director of the reloaded scene and
    /// not the destroyed one.
    /// </summary>
    private SandboxDirector Director => Find<SandboxDirector>();

    /// <summary>
    /// Single throws unless exactly one character is of this kind, so a missing or doubled
    /// character fails the test here.
    /// </summary>
    private CharacterBootstrapper Character(CharacterType kind) => Director.Characters.Single(c => c.CharacterData!.Type == kind);

    private Transform Camera => Runtime.Rendering.MainCamera!.Transform;

    /// <summary>
    /// A click takes two frames, one with the button down and one with it up, so that press and
    /// release arrive as separate changes. The pointer stays at this point afterwards.
    /// </summary>
    private void ClickAt(Vector2 screen)
    {
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = screen;
        next.SetMouse(MouseButton.Left, true);
        _host.Step();
        next.SetMouse(MouseButton.Left, false);
        _host.Step();
    }

    /// <summary>Presses and releases the left button over the sandbox button with this label.</summary>
    private void Click(string label)
    {
        // Button objects are named after their label: "SPIN" is looked up as "SPIN Button", at any
        // depth below the canvas.
        Transform? button = Find(Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform, label + " Button");
        Assert.NotNull(button);
        ClickAt(button!.SceneObject.GetComponent<Image>()!.ScreenRect.Center);
    }

    /// <summary>
    /// Searches depth first: a child is compared before its descendants, and its whole subtree
    /// before the next sibling, so among equal names the first in that order wins. The parent
    /// itself is not compared, and null means that nothing below it matched.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>
    /// Matches by reference to the character's identity component, not by kind. Single throws when
    /// no slot, or more than one, holds that identity.
    /// </summary>
    private PlayerSlotUI SlotOf(CharacterBootstrapper character)
    {
        var slots = new List<PlayerSlotUI>();
        Runtime.Objects.FindAll(slots);
        return slots.Single(s => ReferenceEquals(s.playerIdentity, character.GetComponent<CharacterIdentity>()));
    }

    /// <summary>
    /// Looks at direct children only and at their own active flag. Without a name it counts all the
    /// active ones.
    /// </summary>
    private static int ActiveChildren(Transform parent, string? named = null)
    {
        int n = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject child = parent.GetChild(i).SceneObject;
            // The conditional operator binds more loosely than &&, so the whole condition decides
            // whether 1 or 0 is added.
            n += child.ActiveSelf && (named is null || child.Name == named) ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void TheSandboxOpensCleanlyWithThreeRealCharactersWiredIntoEveryTool()
    {
        // An entry of any level but Info, logged while the scene was registered, loaded or
        // stepped, fails the test.
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
        Assert.Equal(new[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet }, Director.Characters.Select(c => c.CharacterData!.Type));
        Assert.All(Director.Characters, c => Assert.IsType<CharacterIdleState>(c.GetStateMachine()!.CurrentState));

        CharacterStateTester tester = Find<CharacterStateTester>();
        Assert.Equal(3, tester.GetCharacters()!.Count);
        Assert.Same(Character(CharacterType.Vantor), Find<PlayerStateLogger>().character);
        // Sequences are compared in order, so the zoom must hold the same transforms in the same
        // order as the director.
        Assert.Equal(Director.Characters.Select(c => c.Transform), Find<DynamicCameraZoom>()._targets!);
        Assert.Same(Character(CharacterType.Vantor).Transform, Find<FollowTarget>().target);
        // The lookup is itself the check, since SlotOf throws for a character without exactly one
        // slot.
        Assert.All(Director.Characters, c => SlotOf(c));

        var bars = new List<SimpleHealthUI>();
        Runtime.Objects.FindAll(bars);
        Assert.Equal(new[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet }, bars.Select(b => b.characterData!.Type));
        Assert.All(bars, b => Assert.Equal(b.characterData!.healthBarTheme.fill, b.fillImage!.Color));
    }

    [Fact]
    public void TheCameraFollowsAndZoomsOnTheCharacters()
    {
        // Gives the camera time to settle before its position and size are measured.
        _host.StepSeconds(2f);
        Camera camera = Runtime.Rendering.MainCamera!;
        Vector2 centre = Vector2.Zero;
        foreach (CharacterBootstrapper c in Director.Characters)
        {
            // Dividing each position by 3 before adding gives the mean position. The divisor is
            // fixed, so it holds only while the scene has three characters.
            centre += c.Transform.Position / 3f;
        }

        // Standing side by side they need less than the closest view, so the camera stops there.
        Assert.InRange(camera.Transform.Position.Y, centre.Y - 0.1f, centre.Y + 0.1f);
        Assert.Equal(Find<DynamicCameraZoom>()._minZoom, camera.OrthographicSize, 2);

        // Rolling apart they pull the view out past its closest, centred on them.
        foreach (string kind in new[] { "VANTOR", "GRUMWALD", "PIPPET" })
        {
            // The first click chooses which character the tester drives, and the second makes that
            // one spin. The order matters, because SPIN acts on the character chosen last.
            Click(kind);
            Click("SPIN");
        }

        // The largest view over 180 frames is kept, because the characters may draw together again
        // and narrow the view before the loop ends.
        float widest = 0f;
        for (int i = 0; i < 180; i++)
        {
            _host.Step();
            widest = Math.Max(widest, camera.OrthographicSize);
        }

        Assert.True(widest > Find<DynamicCameraZoom>()._minZoom + 0.2f, $"the view never widened: {widest}");
        // Min and max work on each axis separately and give the corners of the box around the
        // characters. Positions (-4, 1), (0, -1) and (6, 2) give (-4, -1) and (6, 2), whose middle
        // is (1, 0.5).
        Vector2 min = Director.Characters.Select(c => c.Transform.Position).Aggregate(Vector2.Min);
        Vector2 max = Director.Characters.Select(c => c.Transform.Position).Aggregate(Vector2.Max);
        Assert.True(Vector2.Distance(camera.Transform.Position, (min + max) * 0.5f) < 4f, $"camera at {camera.Transform.Position}, box {min}..{max}");
    }

    [Fact]
    public void TheTesterButtonsDriveTheChosenCharacterAndTheLogAndItsTagFollowTheFirst()
    {
        // The tag flies from the middle of the arena to Vantor, standing at its slot's place.
        FollowTarget tag = Find<FollowTarget>();
        _host.StepSeconds(1.5f);
        Assert.True(Vector2.Distance(tag.Transform.Position, Character(CharacterType.Vantor).Transform.Position) <= 0.21f);

        Click("GRUMWALD");
        Assert.Equal(CharacterType.Grumwald, Find<CharacterStateTester>().CurrentType);
        // One more frame lets the label catch up with the newly chosen character before it is
        // read.
        _host.Step();
        Assert.Equal("Driving GRUMWALD", Find<SandboxControls>().drivenLabel!.Text);

        (string Button, Type State)[] presses = { ("SPIN", typeof(CharacterSpinState)), ("STUN", typeof(CharacterStunState)), ("IDLE", typeof(CharacterIdleState)), ("DEATH", typeof(CharacterDeathState)) };
        // Death has to stay last in the list: it is final, so a press after it would leave the
        // character dead and fail the check.
        foreach ((string button, Type state) in presses)
        {
            Click(button);
            Assert.IsType(state, Character(CharacterType.Grumwald).GetStateMachine()!.CurrentState);
        }

        // Vantor must not have reacted to the presses meant for Grumwald.
        Assert.IsType<CharacterIdleState>(Character(CharacterType.Vantor).GetStateMachine()!.CurrentState);
        Click("VANTOR");
        Click("SPIN");
        PlayerStateLogger logger = Find<PlayerStateLogger>();
        // An entry reads "[time] NAME", so matching only its end keeps the test independent of the
        // game time.
        Assert.EndsWith("] SPIN", logger.stateText!.Text);
        Assert.Equal("SPIN", logger.currentStateWorldText!.Text);

        // The state's name rides above the tag on screen.
        _host.Step();
        Vector2 tagOnScreen = Runtime.Rendering.MainCamera!.WorldToScreenPoint(tag.Transform.Position);
        // Screen Y grows downwards, so the smaller value is the higher one.
        Assert.True(logger.currentStateWorldText.ScreenRect.Center.Y < tagOnScreen.Y, "the state's name should show above its tag");
    }

    [Fact]
    public void ClashShakesTheCameraAndPutsItBack()
    {
        // The follow and zoom get time to settle, so that a movement seen after the click comes
        // from the shake.
        _host.StepSeconds(3f);
        Click("CLASH");
        ShakeEvent shake = Assert.Single(_shakes);
        Assert.Same(Camera, shake.Target);
        // The camera has already left its rest position by the end of the click's two frames.
        Assert.True(Vector2.Distance(Camera.LocalPosition, _restAtShake) > 0.001f);
        _host.StepSeconds(0.7f);
        Assert.True(Vector2.Distance(Camera.LocalPosition, _restAtShake) < 0.01f, $"{Camera.LocalPosition} against {_restAtShake}");
    }

    [Fact]
    public void ComboLimitShowsTheBannerWhichThenHidesItself()
    {
        Animator banner = Find<ComboUI>().animator!;
        SceneObject picture = banner.Transform.Find("Banner")!.SceneObject;
        Assert.False(picture.ActiveSelf);
        Click("COMBO LIMIT");
        _host.Step();
        Assert.True(banner.IsInState(ComboUI.ShowState));
        Assert.True(picture.ActiveSelf);

        // Covers the time for showing and for hiding plus 0.2 seconds, so the banner must have
        // gone through both without another click.
        _host.StepSeconds(MatchDisplays.ShowSeconds + MatchDisplays.HideSeconds + 0.2f);
        Assert.True(banner.IsInState(ComboUI.HideState));
        Assert.False(picture.ActiveSelf);
    }

    [Fact]
    public void InvincibilityLightsTheSlotAndSendsStarsOnScreenAndInTheArenaUntilItEnds()
    {
        CharacterBootstrapper vantor = Character(CharacterType.Vantor);
        PlayerSlotUI slot = SlotOf(vantor);
        Click("INVINCIBLE ON");
        _host.StepSeconds(1f);

        Assert.True(slot.animator!.IsInState(PlayerSlotUI.InvulState));
        // The number of stars alive at one moment is checked as a range and not as a fixed count.
        Assert.InRange(ActiveChildren(slot.Transform, "InvulParticlesBigCanvas"), 2, 6);
        SceneObject aura = Find<SandboxControls>().Aura!;
        // The aura is a child of the character, which makes it move along with it.
        Assert.Same(vantor.Transform, aura.Transform.Parent);
        Assert.True(aura.GetComponent<InvincibilityStarSpawner>()!.IsActiveAndEnabled);
        Assert.InRange(ActiveChildren(aura.Transform, "InvincibilityStarBig"), 2, 6);

        var orbiting = new List<OrbitalStar>();
        Runtime.Objects.FindAll(orbiting);
        Assert.Equal(SandboxControls.OrbitalStars, orbiting.Count);
        Assert.All(orbiting, s => Assert.True(Vector2.Distance(s.Transform.Position, vantor.Transform.Position) <= 2.05f));

        Click("INVINCIBLE OFF");
        // Checked straight after the click, while the slot is still in the transition back to
        // idle.
        Assert.True(slot.animator.IsInState(PlayerSlotUI.InvulToIdleState));
        Assert.False(aura.ActiveSelf);
        // The aura goes inactive at once, but particles already on the slot need time to vanish,
        // so they are counted a second later. The orbiting stars are given their own full lifetime
        // after that.
        _host.StepSeconds(1f);
        Assert.Equal(0, ActiveChildren(slot.Transform, "InvulParticlesBigCanvas"));

        _host.StepSeconds(SandboxControls.OrbitalSeconds);
        // Emptied before the list is used again, so that stars from the first search cannot be
        // mistaken for living ones.
        orbiting.Clear();
        Runtime.Objects.FindAll(orbiting);
        Assert.Empty(orbiting);
    }

    [Fact]
    public void TheResultsButtonOpensAndClosesTheResultsPage()
    {
        SceneObject page = Find<ResultsUI>().SceneObject;
        Assert.False(page.ActiveSelf);
        Click("RESULTS PAGE");
        Assert.True(page.ActiveSelf);
        Click("RESULTS PAGE");
        Assert.False(page.ActiveSelf);
    }

    [Fact]
    public void TheOlderCountdownRunsOnXAndLeavesTheCharactersAndTheJoinGateAlone()
    {
        Animator countdown = Find<HUD_Countdown>().countdownAnimator!;
        _host.Input.Next.TapKey(Key.X);
        _host.Step();
        Assert.True(countdown.IsInState(HUD_Countdown.CountdownState));
        // Waits half a second beyond the countdown's length, so its animator must have returned to
        // the null state by itself.
        _host.StepSeconds(OlderCountdown.Seconds + 0.5f);
        Assert.True(countdown.IsInState(HUD_Countdown.NullState));
        Assert.All(Director.Characters, c => Assert.IsType<CharacterIdleState>(c.GetStateMachine()!.CurrentState));
        Assert.True(MatchStateController.CanJoinPlayers);
    }

    [Fact]
    public void TheDialogueOpensFromTheTalkPadCompletesOnAClickOnTheBoxAndMovesOnWithTheKey()
    {
        Dialogue dialogue = Find<Dialogue>();
        // Transform.Find takes a path with slashes, so the pad is looked for right under the
        // controls panel, unlike the recursive Find of this class.
        Image pad = Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform.Find(SandboxPanels.ControlsName + "/" + SandboxPanels.TalkPadName)!.SceneObject.GetComponent<Image>()!;
        Assert.False(dialogue.dialogueRoot!.ActiveSelf);

        // The click counts only once the pointer is over the pad: move there, then click.
        _host.Input.Next.PointerPosition = pad.ScreenRect.Center;
        _host.Step();
        ClickAt(pad.ScreenRect.Center);
        Assert.True(dialogue.dialogueRoot.ActiveSelf);
        Assert.True(dialogue.isTyping);
        Assert.Equal(2f, dialogue.portraitAnimator!.GetFloat("Expression"));
        // The expression is set on the animator at the click, and the portrait's sprite is checked
        // one frame later.
        _host.Step();
        Assert.Equal(TestContent.Library.Sandbox.Portraits[(int)Expression.Feliz], dialogue.portraitAnimator.GetComponent<Image>()!.Sprite);

        Vector2 box = dialogue.dialogueRoot.GetComponent<Image>()!.ScreenRect.Center;
        _host.Input.Next.PointerPosition = box;
        _host.Step();
        // While a line is still being typed, a click on the box shows the whole line at once and
        // does not move on. The line index changes with the C key below.
        ClickAt(box);
        Assert.False(dialogue.isTyping);
        Assert.Equal(DialogueBox.Lines[0].text, dialogue.dialogueText!.Text);

        _host.Input.Next.TapKey(Key.C);
        _host.Step();
        Assert.Equal(1, dialogue.lineIndex);

        // A click elsewhere (a sandbox button) leaves the dialogue alone.
        Click("RESULTS PAGE");
        Assert.Equal(1, dialogue.lineIndex);
    }

    [Fact]
    public void ADragAnywhereFlingsTheBall()
    {
        // Dropped from above the floor, the ball has stopped bouncing by now.
        _host.StepSeconds(5f);
        Rigidbody2D ball = Find<DragImpulseController>().GetComponent<Rigidbody2D>()!;
        Camera camera = Runtime.Rendering.MainCamera!;
        // The drag is set out in world units from the middle of the view and converted to screen
        // points, so it does not depend on the zoom.
        Vector2 start = camera.WorldToScreenPoint(camera.Transform.Position);
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = start;
        next.SetMouse(MouseButton.Left, true);
        _host.Step();
        next.PointerPosition = camera.WorldToScreenPoint(camera.Transform.Position + new Vector2(-1f, 2f));
        next.SetMouse(MouseButton.Left, false);
        _host.Step();
        // The drag (-1, 2) is about 2.24 units long, below the 3-unit cut, and times 10 it gives a
        // speed near (-10, 20). The ranges leave room for what the physics step does to it.
        Assert.InRange(ball.LinearVelocity.X, -11f, -9f);
        Assert.InRange(ball.LinearVelocity.Y, 18f, 20.5f);
    }

    [Fact]
    public void RestartReloadsTheSandbox()
    {
        // Held from before the reload, so the test can show that the old scene's director was
        // destroyed and not reused.
        SandboxDirector before = Director;
        Click("RESTART");
        _host.Step();
        Assert.True(before.IsDestroyed);
        Assert.Equal(GameScenes.Sandbox, Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(3, Director.Characters.Count);
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }
}

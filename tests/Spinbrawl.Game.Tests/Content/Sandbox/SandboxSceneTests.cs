/*
 * Plays the debug sandbox scene without a window: each test writes pointer, touch or key state
 * into the host's next input snapshot, steps frames, then reads the characters, UI, camera and
 * render list that result. The constructor registers and loads the scene, so a test starts with
 * three idle characters and its own host. Presses go through Click, ClickSlot and ClickAt, which
 * hit real screen positions, so what lies on top receives them. Input has to be set before the
 * step that should see it, and game time runs on during every press, which is why many checks wait
 * for a stated number of seconds first.
 */
using System.Numerics;
using Game.UI;
using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.Characters.Generic.Testing;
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
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Sandbox;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Content.Sandbox;

/// <summary>The real "DEBUG_Sandbox" scene, driven headless with the pointer and the keys.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SandboxSceneTests : GameStaticsTest
{
    /// <summary>
    /// Built on first use and then shared by the tests, each of which registers it into its own
    /// runtime.
    /// </summary>
    private static readonly Lazy<GameScenes> Scenes = new(() => TestContent.Scenes());

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the host, the scene and the shake
    /// list below start fresh. The fixed seed gives each test the same starting point.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 99);
    /// <summary>
    /// Collects shakes from before the scene loads, so a shake fired while loading would also be
    /// counted.
    /// </summary>
    private readonly List<ShakeEvent> _shakes = new();
    /// <summary>
    /// Where the camera stood when the latest shake was announced. Each event overwrites it, so it
    /// is only meaningful when exactly one shake has been heard.
    /// </summary>
    private Vector2 _restAtShake;

    public SandboxSceneTests()
    {
        // Heard before the scene's own shake system, so the camera is still at rest.
        EventBus.Subscribe<ShakeEvent>(e =>
        {
            _shakes.Add(e);
            // Vector2 is a value, so this keeps the position as it was now, even after the shake
            // moves the transform.
            _restAtShake = e.Target.LocalPosition;
        });
        Scenes.Value.Register(_host.Runtime);
        _host.Runtime.Scenes.LoadImmediately(GameScenes.Sandbox);
        // These frames run before any input, so no test begins in the scene's very first frame.
        _host.Step(2);
    }

    private GameRuntime Runtime => _host.Runtime;

    /// <summary>
    /// Inactive objects are included because some targets start hidden, such as the results page.
    /// The result is marked non-null without a check, so a missing object shows up as a failure
    /// where the caller uses it.
    /// </summary>
    private T Find<T>()
        where T : class => Runtime.Objects.FindFirst<T>(includeInactive: true)!;

    /// <summary>
    /// Searched anew at each use, so after a restart it gives the new scene's director and not the
    /// destroyed one.
    /// </summary>
    private SandboxDirector Director => Find<SandboxDirector>();

    /// <summary>
    /// Single throws unless exactly one listed character has this kind, so tests that remove a
    /// character take their reference to it beforehand.
    /// </summary>
    private CharacterBootstrapper Character(CharacterType kind) => Director.Characters.Single(c => c.CharacterData!.Type == kind);

    private Transform Camera => Runtime.Rendering.MainCamera!.Transform;

    /// <summary>
    /// A full click costs two frames, one with the button down and one with it up. The pointer
    /// stays at the position afterwards, and later steps still see it there.
    /// </summary>
    private void ClickAt(Vector2 screen)
    {
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = screen;
        next.SetMouse(MouseButton.Left, true);
        _host.Step();
        // The button state holds until it is cleared, so without this the button would stay down
        // through the following steps. The same snapshot object goes on being read after a step.
        next.SetMouse(MouseButton.Left, false);
        _host.Step();
    }

    /// <summary>Presses and releases the left button over the sandbox button with this label.</summary>
    private void Click(string label)
    {
        // Buttons are found by name, label plus " Button", so "SPIN" looks for "SPIN Button"
        // anywhere under the canvas. The click then lands on the middle of its picture and goes to
        // whatever is on top there.
        Transform? button = Find(Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform, label + " Button");
        Assert.NotNull(button);
        ClickAt(button!.SceneObject.GetComponent<Image>()!.ScreenRect.Center);
    }

    /// <summary>
    /// Searches depth first: a child is compared, then its whole subtree, before the next sibling.
    /// With children A (holding X) and X, the X inside A is returned. The parent itself is not
    /// compared, and null means no match at any depth.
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
    /// Matches by reference, not by kind. Single throws when no slot or more than one shows this
    /// character, so merely calling the method checks that it has exactly one slot.
    /// </summary>
    private PlayerSlotUI SlotOf(CharacterBootstrapper character)
    {
        var slots = new List<PlayerSlotUI>();
        Runtime.Objects.FindAll(slots);
        return slots.Single(s => ReferenceEquals(s.playerIdentity, character.GetComponent<CharacterIdentity>()));
    }

    /// <summary>
    /// Counts direct children only, and only those switched on themselves. With no name given every
    /// active child counts; with one, the name must match exactly.
    /// </summary>
    private static int ActiveChildren(Transform parent, string? named = null)
    {
        int n = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject child = parent.GetChild(i).SceneObject;
            n += child.ActiveSelf && (named is null || child.Name == named) ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void TheSandboxOpensCleanlyWithThreeRealCharactersWiredIntoEveryTool()
    {
        // Anything above or other than Info logged since the host was made fails the test, so this
        // also covers loading.
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
        // Sequence equality compares order too: these three kinds must be listed in just this
        // order, which the slot clicks in other tests rely on.
        Assert.Equal(new[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet }, Director.Characters.Select(c => c.CharacterData!.Type));
        Assert.All(Director.Characters, c => Assert.IsType<CharacterIdleState>(c.GetStateMachine()!.CurrentState));

        CharacterStateTester tester = Find<CharacterStateTester>();
        Assert.Equal(3, tester.GetCharacters()!.Count);
        Assert.Same(Character(CharacterType.Vantor), Find<PlayerStateLogger>().character);
        Assert.Equal(Director.Characters.Select(c => c.Transform), Find<DynamicCameraZoom>()._targets!);
        Assert.Same(Character(CharacterType.Vantor).Transform, Find<FollowTarget>().target);
        // The returned slot is not needed; SlotOf throws if a character has no slot of its own.
        Assert.All(Director.Characters, c => SlotOf(c));

        var bars = new List<SimpleHealthUI>();
        Runtime.Objects.FindAll(bars);
        Assert.Equal(new[] { CharacterType.Vantor, CharacterType.Grumwald, CharacterType.Pippet }, bars.Select(b => b.characterData!.Type));
        Assert.All(bars, b => Assert.Equal(b.characterData!.healthBarTheme.fill, b.fillImage!.Color));
    }

    [Fact]
    public void TheCameraFollowsAndZoomsOnTheCharacters()
    {
        // Gives the camera time to come to rest before its size and position are compared closely.
        _host.StepSeconds(2f);
        Camera camera = Runtime.Rendering.MainCamera!;
        Vector2 centre = Vector2.Zero;
        foreach (CharacterBootstrapper c in Director.Characters)
        {
            // Adding a third of each position gives the mean of the three characters.
            centre += c.Transform.Position / 3f;
        }

        // Standing side by side they need less than the closest view, so the camera stops there, and
        // comes down towards them as far as the arena lets it: the view's foot a shake's room above the arena's.
        DynamicCameraZoom zoom = Find<DynamicCameraZoom>();
        Assert.Equal(zoom._minZoom, camera.OrthographicSize, 2);
        // The camera stays above the characters' centre because the arena's lower edge stops it
        // from coming down all the way.
        Assert.True(centre.Y < camera.Transform.Position.Y, $"camera at {camera.Transform.Position}, characters at {centre}");
        Assert.Equal(SandboxScene.Layout.View.Y + zoom._boundsMargin, camera.WorldBounds.Y, 2);

        // Rolling apart they pull the view out past its closest, centred on them.
        foreach (string kind in new[] { "VANTOR", "GRUMWALD", "PIPPET" })
        {
            // The kind button chooses who is driven and SPIN acts on that choice, so each pair has
            // to be pressed in this order.
            Click(kind);
            Click("SPIN");
        }

        float widest = 0f;
        for (int i = 0; i < 180; i++)
        {
            _host.Step();
            // The widest view over the 180 frames is kept because the camera may have closed in
            // again by the last one.
            widest = Math.Max(widest, camera.OrthographicSize);
        }

        Assert.True(widest > Find<DynamicCameraZoom>()._minZoom + 0.2f, $"the view never widened: {widest}");
        // Vector2.Min and Max work per axis, giving the corners of the box round all three. For
        // (-3, 0), (1, 2) and (2, -1) they are (-3, -1) and (2, 2), with the middle at (-0.5,
        // 0.5).
        Vector2 min = Director.Characters.Select(c => c.Transform.Position).Aggregate(Vector2.Min);
        Vector2 max = Director.Characters.Select(c => c.Transform.Position).Aggregate(Vector2.Max);
        // The bound is loose because a camera kept inside the arena cannot always sit on the
        // middle of the box.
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
        // The tester knows its new choice as soon as the click is done; the label is read one
        // frame later.
        _host.Step();
        Assert.Equal("Driving GRUMWALD", Find<SandboxControls>().drivenLabel!.Text);

        (string Button, Type State)[] presses = { ("SPIN", typeof(CharacterSpinState)), ("STUN", typeof(CharacterStunState)), ("IDLE", typeof(CharacterIdleState)), ("DEATH", typeof(CharacterDeathState)) };
        // The choice of Grumwald holds over all four presses. DEATH comes last, and the test
        // carries on with Vantor.
        foreach ((string button, Type state) in presses)
        {
            Click(button);
            Assert.IsType(state, Character(CharacterType.Grumwald).GetStateMachine()!.CurrentState);
        }

        // Vantor is still idle, which shows that the presses reached only the chosen character.
        Assert.IsType<CharacterIdleState>(Character(CharacterType.Vantor).GetStateMachine()!.CurrentState);
        Click("VANTOR");
        Click("SPIN");
        PlayerStateLogger logger = Find<PlayerStateLogger>();
        // Only the end is compared, since each log line has a prefix closed by "]" before the
        // state's name.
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
        // The camera must have stopped following and zooming by now; if it were still moving, it
        // would not come back to the position noted at the shake.
        _host.StepSeconds(3f);
        Click("CLASH");
        // Fails on no shake as well as on two, which also makes _restAtShake certain to belong to
        // this one.
        ShakeEvent shake = Assert.Single(_shakes);
        Assert.Same(Camera, shake.Target);
        // Read right after the click's two frames, while the shake is still running.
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

        // Waits out the showing and the hiding, with 0.2 s to spare so that the check does not
        // fall on the boundary.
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
        // A range and not a number, because stars come and go and the count is taken at a single
        // moment.
        Assert.InRange(ActiveChildren(slot.Transform, "InvulParticlesBigCanvas"), 2, 6);
        SceneObject aura = Find<SandboxControls>().Aura!;
        Assert.Same(vantor.Transform, aura.Transform.Parent);
        Assert.True(aura.GetComponent<InvincibilityStarSpawner>()!.IsActiveAndEnabled);
        Assert.InRange(ActiveChildren(aura.Transform, "InvincibilityStarBig"), 2, 6);

        var orbiting = new List<OrbitalStar>();
        Runtime.Objects.FindAll(orbiting);
        Assert.Equal(SandboxControls.OrbitalStars, orbiting.Count);
        Assert.All(orbiting, s => Assert.True(Vector2.Distance(s.Transform.Position, vantor.Transform.Position) <= 2.05f));

        Click("INVINCIBLE OFF");
        // Switching off takes effect at once for the slot's state and the aura, but stars already
        // sent out live on, so their absence is checked only after further waits.
        Assert.True(slot.animator.IsInState(PlayerSlotUI.InvulToIdleState));
        Assert.False(aura.ActiveSelf);
        _host.StepSeconds(1f);
        Assert.Equal(0, ActiveChildren(slot.Transform, "InvulParticlesBigCanvas"));

        _host.StepSeconds(SandboxControls.OrbitalSeconds);
        // Emptied first, so stars from the earlier search cannot be taken for ones still alive.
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
        // Half a second past the full length, so the countdown has returned to its null state.
        _host.StepSeconds(OlderCountdown.Seconds + 0.5f);
        Assert.True(countdown.IsInState(HUD_Countdown.NullState));
        Assert.All(Director.Characters, c => Assert.IsType<CharacterIdleState>(c.GetStateMachine()!.CurrentState));
        // The gate is static state, shared beyond this scene, so a countdown that closed it would
        // be felt by other tests too.
        Assert.True(MatchStateController.CanJoinPlayers);
    }

    [Fact]
    public void TheDialogueOpensFromTheTalkPadCompletesOnAClickOnTheBoxAndMovesOnWithTheKey()
    {
        Dialogue dialogue = Find<Dialogue>();
        Image pad = Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform.Find(SandboxPanels.ControlsName + "/" + SandboxPanels.TalkPadName)!.SceneObject.GetComponent<Image>()!;
        Assert.False(dialogue.dialogueRoot!.ActiveSelf);

        // The click counts only once the pointer is over the pad: move there, then click.
        _host.Input.Next.PointerPosition = pad.ScreenRect.Center;
        _host.Step();
        ClickAt(pad.ScreenRect.Center);
        Assert.True(dialogue.dialogueRoot.ActiveSelf);
        Assert.True(dialogue.isTyping);
        Assert.Equal(2f, dialogue.portraitAnimator!.GetFloat("Expression"));
        // The expression parameter is set at once, but the sprite it selects is read a frame
        // later.
        _host.Step();
        Assert.Equal(TestContent.Library.Sandbox.Portraits[(int)Expression.Feliz], dialogue.portraitAnimator.GetComponent<Image>()!.Sprite);

        Vector2 box = dialogue.dialogueRoot.GetComponent<Image>()!.ScreenRect.Center;
        _host.Input.Next.PointerPosition = box;
        _host.Step();
        ClickAt(box);
        Assert.False(dialogue.isTyping);
        Assert.Equal(DialogueBox.Lines[0].text, dialogue.dialogueText!.Text);

        // C opens the box when it is closed, as other tests use it; here, with the line complete,
        // it moves on to index 1.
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
        // The camera's own position projects to the middle of the view, so the drag starts there
        // and not on the ball.
        Vector2 start = camera.WorldToScreenPoint(camera.Transform.Position);
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = start;
        next.SetMouse(MouseButton.Left, true);
        _host.Step();
        // The pointer moves and the button is released in the same frame, so the fling has to take
        // its end point from the release frame.
        next.PointerPosition = camera.WorldToScreenPoint(camera.Transform.Position + new Vector2(-1f, 2f));
        next.SetMouse(MouseButton.Left, false);
        _host.Step();
        // The drag of (-1, 2) world units should give about ten times itself, (-10, 20). The Y
        // range reaches further down than up, leaving room for gravity.
        Assert.InRange(ball.LinearVelocity.X, -11f, -9f);
        Assert.InRange(ball.LinearVelocity.Y, 18f, 20.5f);
    }

    [Fact]
    public void RestartReloadsTheSandbox()
    {
        // Kept because the Director property will find the reloaded scene's director after the
        // click.
        SandboxDirector before = Director;
        Click("RESTART");
        _host.Step();
        Assert.True(before.IsDestroyed);
        Assert.Equal(GameScenes.Sandbox, Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(3, Director.Characters.Count);
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>The centre on screen of the sandbox object at this path under its canvas.</summary>
    private Vector2 ScreenCentre(string root, string path) =>
        Runtime.Scenes.ActiveScene.FindRoot(root)!.Transform.Find(path)!.SceneObject.GetComponent<Graphic>()!.ScreenRect.Center;

    /// <summary>
    /// Indexes count from 0 and the names from 1, so index 3 clicks "Slot 4". The tests use the
    /// same click both ways: an empty slot takes a new character, a filled one lets its character
    /// go.
    /// </summary>
    private void ClickSlot(int index) => ClickAt(ScreenCentre(MatchHud.CanvasName, "Slot " + (index + 1)));

    private PlayerJoinSpawner Desk => Find<PlayerJoinSpawner>();

    /// <summary>
    /// Null while the slot is empty.
    /// </summary>
    private CharacterBootstrapper? InSlot(int index) => Desk.slots[index].CurrentCharacter?.GetComponent<CharacterBootstrapper>();

    /// <summary>Steps frames, checking after each that the camera's whole view lies on the arena.</summary>
    private void StepOnTheArena(float seconds)
    {
        Camera camera = Runtime.Rendering.MainCamera!;
        RectF arena = SandboxScene.Layout.View;
        // Adds up frame lengths until the time is reached, so the arena check is made on every
        // frame and a brief slip outside is caught too. The 0.001 margins absorb rounding.
        for (float t = 0f; t < seconds; t += HeadlessHost.DefaultFrame)
        {
            _host.Step();
            RectF view = camera.WorldBounds;
            Assert.True(
                view.X >= arena.X - 0.001f && view.XMax <= arena.XMax + 0.001f && view.Y >= arena.Y - 0.001f && view.YMax <= arena.YMax + 0.001f,
                $"at {Runtime.Time.Time:0.00} s the view {view} leaves the arena {arena}");
        }
    }

    /// <summary>
    /// Tests the character's position only, strictly inside the view; its body may still reach over
    /// the edge.
    /// </summary>
    private void AssertInView(CharacterBootstrapper character)
    {
        RectF view = Runtime.Rendering.MainCamera!.WorldBounds;
        Vector2 p = character.Transform.Position;
        Assert.True(p.X > view.X && p.X < view.XMax && p.Y > view.Y && p.Y < view.YMax, $"{character.CharacterData!.Type} at {p} is out of the view {view}");
    }

    [Fact]
    public void TheCameraFramesTheLiveCharactersOnlyAndNeverLeavesTheArena()
    {
        DynamicCameraZoom zoom = Find<DynamicCameraZoom>();
        CharacterBootstrapper vantor = Character(CharacterType.Vantor), grumwald = Character(CharacterType.Grumwald), pippet = Character(CharacterType.Pippet);
        StepOnTheArena(1f);

        // A character put to death flies out of the world; the camera lets it go and keeps the others.
        Click("PIPPET");
        Click("DEATH");
        // Long enough for the dead character to leave the world while the check runs on each
        // frame.
        StepOnTheArena(10f);
        Assert.Equal(new[] { vantor.Transform, grumwald.Transform }, zoom._targets!);
        AssertInView(vantor);
        AssertInView(grumwald);

        // A player who joins later is framed; one who leaves is let go.
        ClickSlot(3);
        // ClickSlot has already stepped two frames, so the newcomer is in the slot by now.
        CharacterBootstrapper lorra = InSlot(3)!;
        Assert.Equal(CharacterType.Lorra, lorra.CharacterData!.Type);
        Click("LORRA");
        Click("SPIN");
        StepOnTheArena(3f);
        // The order is checked as well: the newcomer comes after those who stayed.
        Assert.Equal(new[] { vantor.Transform, grumwald.Transform, lorra.Transform }, zoom._targets!);
        AssertInView(lorra);

        // Slot 0 holds Vantor, so this click makes him leave.
        ClickSlot(0);
        StepOnTheArena(1f);
        Assert.Equal(new[] { grumwald.Transform, lorra.Transform }, zoom._targets!);
        Assert.DoesNotContain(pippet.Transform, zoom._targets!);
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// Each of the four controls is paired with the mouse (false) and with touch (true), giving
    /// eight runs.
    /// </summary>
    public static TheoryData<string, bool> ArrivingPresses => new()
    {
        { "talk pad", false },
        { "talk pad", true },
        { "open box", false },
        { "open box", true },
        { "tester button", false },
        { "tester button", true },
        { "join slot", false },
        { "join slot", true },
    };

    /// <summary>The pointer jumps from elsewhere onto the control in the very frame it is pressed, as a touch tap always does.</summary>
    [Theory]
    [MemberData(nameof(ArrivingPresses))]
    public void APressCountsInTheFrameThePointerArrives(string control, bool touch)
    {
        Dialogue dialogue = Find<Dialogue>();
        // Positions are worked out before any input, so the box's centre is read while the
        // dialogue is still closed.
        Vector2 at = control switch
        {
            "talk pad" => ScreenCentre(SandboxScene.CanvasName, SandboxPanels.ControlsName + "/" + SandboxPanels.TalkPadName),
            "open box" => dialogue.dialogueRoot!.GetComponent<Image>()!.ScreenRect.Center,
            "tester button" => ScreenCentre(SandboxScene.CanvasName, SandboxPanels.TesterName + "/SPIN Button"),
            _ => ScreenCentre(MatchHud.CanvasName, "Slot 4"),
        };

        // Opened with the key and not the pad, so the pointer has not been near the box before the
        // press.
        if (control == "open box")
        {
            _host.Input.Next.TapKey(Key.C);
            _host.Step();
            Assert.True(dialogue.isTyping);
        }

        InputSnapshot next = _host.Input.Next;
        // Rests the pointer elsewhere for three frames, so the control has had no earlier hover
        // when the press arrives.
        next.PointerPosition = new Vector2(640f, 300f);
        _host.Step(3);
        next.PointerPosition = at;
        if (touch)
        {
            // TouchCount says a finger is down, while the pressed and released flags mark one
            // frame each and are cleared by hand, or the next step would see them again.
            next.TouchCount = 1;
            next.TouchPressed = true;
            _host.Step();
            next.TouchCount = 0;
            next.TouchPressed = false;
            next.TouchReleased = true;
            _host.Step();
            next.TouchReleased = false;
        }
        else
        {
            next.SetMouse(MouseButton.Left, true);
            _host.Step();
            next.SetMouse(MouseButton.Left, false);
            _host.Step();
        }

        switch (control)
        {
            case "talk pad":
                Assert.True(dialogue.dialogueRoot!.ActiveSelf);
                Assert.True(dialogue.isTyping);
                break;
            case "open box":
                Assert.False(dialogue.isTyping);
                Assert.Equal(DialogueBox.Lines[0].text, dialogue.dialogueText!.Text);
                break;
            case "tester button":
                // No kind button was pressed, so SPIN goes to Vantor, whom the tester drives from
                // the start.
                Assert.IsType<CharacterSpinState>(Character(CharacterType.Vantor).GetStateMachine()!.CurrentState);
                break;
            default:
                Assert.Equal(CharacterType.Lorra, InSlot(3)!.CharacterData!.Type);
                break;
        }
    }

    [Fact]
    public void AClickBesideTheTalkPadStillTalksNot()
    {
        Dialogue dialogue = Find<Dialogue>();
        RectF pad = Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform.Find(SandboxPanels.ControlsName + "/" + SandboxPanels.TalkPadName)!.SceneObject.GetComponent<Image>()!.ScreenRect;

        // Pressed beside the pad, released on it: the press did not begin there.
        InputSnapshot next = _host.Input.Next;
        // Halfway along the pad and 30 pixels under its lower edge, which on screen is YMax.
        next.PointerPosition = new Vector2(pad.X + (pad.Width * 0.5f), pad.YMax + 30f);
        next.SetMouse(MouseButton.Left, true);
        _host.Step();
        next.PointerPosition = pad.Center;
        next.SetMouse(MouseButton.Left, false);
        _host.Step();
        Assert.False(dialogue.dialogueRoot!.ActiveSelf);
    }

    [Fact]
    public void TheStateTagAndLogFollowWhoeverIsInTheFirstSlotAndClearWhileItIsEmpty()
    {
        PlayerStateLogger logger = Find<PlayerStateLogger>();
        FollowTarget tag = Find<FollowTarget>();
        // The panel's title names the character being logged and falls back to the bare title when
        // there is none.
        Label title = Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform.Find(SandboxPanels.LoggerName + "/Title")!.SceneObject.GetComponent<Label>()!;
        CharacterBootstrapper vantor = Character(CharacterType.Vantor);
        Assert.Equal(SandboxPanels.LogTitle + "  VANTOR", title.Text);
        Click("SPIN");
        Assert.EndsWith("] SPIN", logger.stateText!.Text);

        // Vantor leaves: the tag goes, and nothing of Vantor stays on the log.
        ClickSlot(0);
        _host.Step();
        Assert.False(tag.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, logger.stateText.Text);
        Assert.Equal(string.Empty, logger.currentStateWorldText!.Text);
        Assert.Equal(SandboxPanels.LogTitle, title.Text);

        // Lorra (the next free kind) joins that slot: the tag is on her at once and the log is hers.
        ClickSlot(0);
        _host.Step();
        CharacterBootstrapper lorra = InSlot(0)!;
        Assert.Equal(CharacterType.Lorra, lorra.CharacterData!.Type);
        Assert.True(tag.SceneObject.ActiveSelf);
        Assert.Same(lorra.Transform, tag.target);
        // Checked within a few frames of joining, so the tag must have been placed near her and
        // not left to fly over as it does when the scene opens.
        Assert.True(Vector2.Distance(tag.Transform.Position, lorra.Transform.Position) < 0.5f);
        Assert.Equal(SandboxPanels.LogTitle + "  LORRA", title.Text);
        Assert.Equal("IDLE", logger.currentStateWorldText.Text);

        Click("LORRA");
        Click("STUN");
        Assert.EndsWith("] STUN", logger.stateText.Text);
        // One line after splitting means that STUN is the only entry: nothing of Vantor's, and
        // none for the IDLE she started in.
        Assert.Single(logger.stateText.Text.Split('\n'));
        Assert.Equal("STUN", logger.currentStateWorldText.Text);
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void TheTesterLightsTheCharacterItDrivesAndOffersOnlyThoseInTheSandbox()
    {
        Transform panel = Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform.Find(SandboxPanels.TesterName)!;
        // Button names carry the kind in capitals, so Vantor becomes "VANTOR Button".
        Button KindButton(CharacterType kind) => panel.Find(kind.ToString().ToUpperInvariant() + " Button")!.SceneObject.GetComponent<Button>()!;
        Label driving = Find<SandboxControls>().drivenLabel!;

        // Goes through every kind in the enum, present or not, so it also catches a second button
        // left in the chosen colour.
        void AssertDriving(CharacterType kind)
        {
            Assert.Equal(kind, Find<CharacterStateTester>().CurrentType);
            Assert.Equal("Driving " + kind.ToString().ToUpperInvariant(), driving.Text);
            foreach (CharacterType other in Enum.GetValues<CharacterType>())
            {
                Assert.Equal(other == kind ? SandboxPanels.ChosenColour : SandboxPanels.KindColour, KindButton(other).TargetGraphic!.Color);
            }
        }

        _host.Step();
        AssertDriving(CharacterType.Vantor);
        // The flags follow the enum's value order: the first three kinds are in the sandbox, the
        // other three are not.
        Assert.Equal(new[] { true, true, true, false, false, false }, Enum.GetValues<CharacterType>().Select(k => KindButton(k).Interactable));

        Click("GRUMWALD");
        _host.Step();
        AssertDriving(CharacterType.Grumwald);

        // Grumwald leaves: the tester moves on to the first one left; a late join can be driven.
        ClickSlot(1);
        ClickSlot(3);
        _host.Step();
        // Lorra is in the sandbox by now too, yet the choice falls on Vantor, who stands first.
        AssertDriving(CharacterType.Vantor);
        Assert.False(KindButton(CharacterType.Grumwald).Interactable);
        Click("LORRA");
        Click("SPIN");
        _host.Step();
        AssertDriving(CharacterType.Lorra);
        Assert.IsType<CharacterSpinState>(InSlot(3)!.GetStateMachine()!.CurrentState);

        // With nobody left there is nobody to drive: the state buttons go off and press nothing.
        CharacterBootstrapper lorra = InSlot(3)!;
        // Slot 1 is left out because Grumwald has already gone from it; clicking it would bring in
        // a new character.
        foreach (int slot in new[] { 0, 2, 3 })
        {
            ClickSlot(slot);
        }

        _host.Step();
        Assert.Equal("Driving nobody", driving.Text);
        Assert.False(panel.Find("IDLE Button")!.SceneObject.GetComponent<Button>()!.Interactable);
        Click("IDLE");
        // Her last state is still SPIN, so the press on the disabled button changed nothing.
        Assert.IsType<CharacterSpinState>(lorra.GetStateMachine()!.CurrentState);
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void TheResultsPageOpensOverThePanelsAndTheWorldTagAndClosesOnAClick()
    {
        Click("SPIN");
        Click("RESULTS PAGE");
        _host.Step();
        SceneObject page = Find<ResultsUI>().SceneObject;
        Assert.True(page.ActiveSelf);

        // What the pointer meets over the tester is the page, and the page draws after the panels and the tag's name.
        Vector2 tester = ScreenCentre(SandboxScene.CanvasName, SandboxPanels.TesterName + "/IDLE Button");
        // The topmost hit may be a part of the page, so its parents are searched for the page
        // itself.
        Assert.NotNull(Runtime.Ui.Raycast(tester)!.GetComponentInParent<ResultsUI>());
        RenderItem[] items = Runtime.Rendering.List.Items.ToArray();
        // Gives the first text item that matches exactly, or -1. Exact matching keeps the "RESULTS
        // PAGE" button from being taken for the page's "RESULTS" title.
        int IndexOf(string text)
        {
            for (int i = 0; i < items.Length; i++)
            {
                if (items[i].Kind == RenderItemKind.Text && items[i].Text == text)
                {
                    return i;
                }
            }

            return -1;
        }

        int results = IndexOf("RESULTS");
        Assert.True(results >= 0);
        foreach (string covered in new[] { "STATE TESTER", "EVENTS", "SPIN", "Driving VANTOR" })
        {
            // A later place in the render list is drawn on top, so each covered text must come
            // before the page's title.
            int at = IndexOf(covered);
            Assert.True(at >= 0 && at < results, $"{covered} is drawn at {at}, the page at {results}");
        }

        // A click anywhere on the page (here over the tester's IDLE) closes it and presses nothing under it.
        ClickAt(tester);
        Assert.False(page.ActiveSelf);
        // Had the click gone through to IDLE, Vantor would have stopped spinning.
        Assert.IsType<CharacterSpinState>(Character(CharacterType.Vantor).GetStateMachine()!.CurrentState);

        // Nor does it talk when it covers the open dialogue box.
        Dialogue dialogue = Find<Dialogue>();
        _host.Input.Next.TapKey(Key.C);
        _host.Step();
        Assert.True(dialogue.isTyping);
        Click("RESULTS PAGE");
        ClickAt(dialogue.dialogueRoot!.GetComponent<Image>()!.ScreenRect.Center);
        Assert.False(page.ActiveSelf);
        // A click that reached the box would have completed the line and ended the typing.
        Assert.True(dialogue.isTyping);
    }

    [Fact]
    public void FShowsEachRollingCharactersFrontBoxAsACyanWireRectangle()
    {
        foreach (string kind in new[] { "VANTOR", "PIPPET" })
        {
            Click(kind);
            Click("SPIN");
        }

        _host.StepSeconds(0.5f);
        Assert.Empty(CyanEdges());
        Assert.Contains("F front boxes", Runtime.Scenes.ActiveScene.FindRoot(SandboxScene.CanvasName)!.Transform.Find("Hint")!.SceneObject.GetComponent<Label>()!.Text);

        _host.Input.Next.TapKey(Key.F);
        _host.Step();
        List<RenderItem> edges = CyanEdges();

        // Grumwald stands still and searches nothing; the two rolling ones show four sides each, corner to corner.
        Assert.Equal(8, edges.Count);
        Camera camera = Runtime.Rendering.MainCamera!;
        foreach (CharacterType kind in new[] { CharacterType.Vantor, CharacterType.Pippet })
        {
            CharacterBootstrapper c = Character(kind);
            FrontBoxDetectionController detector = c.GetComponent<FrontBoxDetectionController>()!;
            // The character must be moving, since normalising a zero velocity gives no direction.
            Vector2 v = c.GetComponent<Rigidbody2D>()!.LinearVelocity;
            Vector2 d = Vector2.Normalize(v);
            // Half the width, turned a quarter left of the direction of travel. With velocity (3,
            // 4) and width 2, d is (0.6, 0.8) and this is (-0.8, 0.6).
            Vector2 across = new Vector2(-d.Y, d.X) * (detector.width / 2f);
            Vector2 p = c.Transform.Position;
            // The corners run round the outline: near right, far right, far left, near left. With
            // length 5 in the same example the far side lies (3, 4) beyond the near one.
            Vector2[] corners = { p - across, p + (d * detector.length) - across, p + (d * detector.length) + across, p + across };
            for (int i = 0; i < 4; i++)
            {
                Vector2 from = camera.WorldToScreenPoint(corners[i]);
                // The modulo closes the outline, joining corner 3 back to corner 0.
                Vector2 to = camera.WorldToScreenPoint(corners[(i + 1) % 4]);
                // An edge is a thin fill that starts at one corner and is as wide as the side is
                // long, so its origin and width are compared, each to within half a pixel.
                Assert.Contains(edges, e => Vector2.Distance(new Vector2(e.X, e.Y), from) < 0.5f && MathF.Abs(e.Width - Vector2.Distance(from, to)) < 0.5f);
            }
        }

        // The same key switches the boxes off again.
        _host.Input.Next.TapKey(Key.F);
        _host.Step();
        Assert.Empty(CyanEdges());
    }

    /// <summary>
    /// Picks the wire edges out of the render list by kind and exact tint. This works because no
    /// other fill in the scene is pure cyan, as the empty result before F is pressed confirms.
    /// </summary>
    private List<RenderItem> CyanEdges()
    {
        var found = new List<RenderItem>();
        foreach (RenderItem item in Runtime.Rendering.List.Items)
        {
            if (item.Kind == RenderItemKind.Fill && item.Tint == new Color(0f, 1f, 1f, 1f))
            {
                found.Add(item);
            }
        }

        return found;
    }
}

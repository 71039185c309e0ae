/*
 * Tests three debugging components: the tester that forces characters into states, the logger that
 * writes state changes to labels, and the controller that flings a body by a drag. The tester and
 * logger tests spawn characters through a rig, add the component with its fields already set and
 * run one frame so it can set itself up, and only then call it or change the character's state.
 * The drag tests use a plain host with a camera and a ball, and write pointer input into the
 * snapshot before each step.
 */
using System.Numerics;
using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Debugging.Player;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;
using Spinbrawl.Game.Tests.Characters.Spawning;

namespace Spinbrawl.Game.Tests.Debugging;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so tests that use the game's static
/// state cannot disturb each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DebuggingToolsTests : GameStaticsTest
{
    private readonly SpawnRig _rig = new();

    /// <summary>
    /// Sets the fields before the component is added, with the first entry's kind as the current
    /// one, and runs a frame so that start-up has happened. Without entries the list is empty and
    /// the kind is Vantor.
    /// </summary>
    private CharacterStateTester Tester(params CharacterEntry[] entries)
    {
        CharacterStateTester tester = _rig.Runtime.CreateObject("Tester").AddComponent(new CharacterStateTester
        {
            characters = entries.ToList(),
            currentType = entries.Length > 0 ? entries[0].type : CharacterType.Vantor,
        });
        _rig.Host.Step();
        return tester;
    }

    /// <summary>
    /// The kind is taken from the character's own data, so an entry cannot name a kind other than
    /// that of its character.
    /// </summary>
    private static CharacterEntry Entry(CharacterBootstrapper character) => new() { type = character.CharacterData!.Type, bootstrapper = character };

    [Theory]
    [InlineData(nameof(CharacterStateTester.SetIdle), typeof(CharacterIdleState))]
    [InlineData(nameof(CharacterStateTester.SetSpin), typeof(CharacterSpinState))]
    [InlineData(nameof(CharacterStateTester.SetStun), typeof(CharacterStunState))]
    [InlineData(nameof(CharacterStateTester.SetDeath), typeof(CharacterDeathState))]
    public void EachButtonForcesTheDrivenCharacterIntoItsState(string button, Type state)
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        // A second character that is listed but not driven, there to show that a button leaves it
        // alone.
        CharacterBootstrapper lorra = _rig.Spawn(CharacterType.Lorra, 4f);
        ICharacterState lorraState = lorra.GetStateMachine()!.CurrentState!;
        CharacterStateTester tester = Tester(Entry(vantor), Entry(lorra));

        // Calling by name through reflection lets one test body cover the four buttons, and nameof
        // makes the compiler check the names.
        typeof(CharacterStateTester).GetMethod(button)!.Invoke(tester, null);
        Assert.IsType(state, vantor.GetStateMachine()!.CurrentState);
        // Compares the instance and not just the type, so even a fresh state of the same kind
        // would fail.
        Assert.Same(lorraState, lorra.GetStateMachine()!.CurrentState);
    }

    [Fact]
    public void TheStunLastsOneSecondAndADeathIsFinal()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        CharacterStateTester tester = Tester(Entry(vantor));
        tester.SetStun();
        Assert.Equal(1f, Assert.IsType<CharacterStunState>(vantor.GetStateMachine()!.CurrentState).Duration);

        // With the character dead, each of the other three buttons is tried, and none may bring it
        // out of that state.
        tester.SetDeath();
        tester.SetIdle();
        tester.SetSpin();
        tester.SetStun();
        Assert.IsType<CharacterDeathState>(vantor.GetStateMachine()!.CurrentState);
    }

    [Fact]
    public void AKindWithoutAnEntryIsReportedAndTheButtonsKeepDrivingThePreviousCharacter()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        // Covers two ways of having no character: Pippet has an entry without a bootstrapper,
        // while Lorra has no entry at all. Both lead to the same error message.
        CharacterStateTester tester = Tester(Entry(vantor), new CharacterEntry { type = CharacterType.Pippet });

        tester.SetCharacter(CharacterType.Lorra);
        tester.SetCharacter(CharacterType.Pippet);
        Assert.Equal(1, _rig.Runtime.Log.Count(LogLevel.Error, "No bootstrapper assigned for Lorra"));
        Assert.Equal(1, _rig.Runtime.Log.Count(LogLevel.Error, "No bootstrapper assigned for Pippet"));
        // The chosen kind moves on to Pippet although no character was found for it, while the
        // buttons still act on Vantor. The kind and the driven character can therefore differ.
        Assert.Equal(CharacterType.Pippet, tester.CurrentType);

        tester.SetSpin();
        Assert.IsType<CharacterSpinState>(vantor.GetStateMachine()!.CurrentState);
    }

    [Fact]
    public void AnEmptyListIsReportedOnTheFirstFrameAndTheButtonsDoNothing()
    {
        CharacterStateTester tester = Tester();
        Assert.Equal(1, _rig.Runtime.Log.Count(LogLevel.Error, "Characters list is empty"));
        Assert.Empty(tester.GetCharacters()!);
        // Passes as long as nothing is thrown, since there is no character to act on.
        tester.SetDeath();
    }

    /// <summary>
    /// Builds two empty labels and a logger that writes to them, then runs one frame so the logger
    /// can attach to the character's state machine. The length of that frame can be set by tests
    /// that add up game time.
    /// </summary>
    private PlayerStateLogger Logger(CharacterBootstrapper? character, out Label list, out Label current, int maxEntries = 5, float firstFrame = HeadlessHost.DefaultFrame)
    {
        list = _rig.Runtime.CreateObject("List").AddComponent<Label>();
        current = _rig.Runtime.CreateObject("Current").AddComponent<Label>();
        PlayerStateLogger logger = _rig.Runtime.CreateObject("Logger").AddComponent(new PlayerStateLogger
        {
            character = character,
            stateText = list,
            currentStateWorldText = current,
            maxEntries = maxEntries,
        });
        _rig.Host.Step(1, firstFrame);
        return logger;
    }

    [Fact]
    public void TheLogKeepsTheLastEntriesOldestFirstWithTheirTimesAndTheCurrentNameBesideIt()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        Logger(vantor, out Label list, out Label current);
        CharacterStateMachine machine = vantor.GetStateMachine()!;
        ICharacterStateFactory factory = vantor.GetStateFactory()!;
        // Seven changes against a limit of five entries: the first idle and the first spin must
        // drop out, leaving the dash attack as the oldest.
        ICharacterState[] states = { factory.Idle(), factory.Spin(), factory.DashAttack(), factory.Stun(5f), factory.Idle(), factory.VictoryPose(), factory.Spin() };
        foreach (ICharacterState state in states)
        {
            machine.ChangeState(state);
        }

        string[] lines = list.Text.Split('\n');
        Assert.Equal(5, lines.Length);
        // Keeps what follows the first space, so "[02:05:500] WOBBLE" becomes "WOBBLE".
        Assert.Equal(new[] { "DASHATTACK", "STUN", "IDLE", "VICTORYPOSE", "SPIN" }, lines.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
        Assert.All(lines, l => Assert.Matches(@"^\[\d\d:\d\d:\d\d\d\] ", l));
        Assert.Equal("SPIN", current.Text);
    }

    /// <summary>Game time 125.5 s reads 02:05:500; a name with neither "Character" before nor "State" after stays whole.</summary>
    [Fact]
    public void AnEntryReadsMinutesSecondsAndMillisecondsOfGameTime()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        PlayerStateLogger logger = Logger(vantor, out Label list, out Label current, firstFrame: 0.25f);
        // One frame already ran in Logger, so 501 more make 502 frames of 0.25 s, which is 125.5 s
        // or 2 minutes and 5.5 seconds. A quarter is exact in binary, so the sum gathers no
        // rounding error.
        _rig.Host.Step(502 - 1, 0.25f);
        Assert.Equal(125.5, _rig.Runtime.Time.Time, 6);

        // Handed straight to the logger, without a state machine, so only the making of the text
        // is tested.
        logger.OnStateChanged(new Wobble());
        Assert.Equal("[02:05:500] WOBBLE", list.Text);
        Assert.Equal("WOBBLE", current.Text);
    }

    [Fact]
    public void ACharacterInitialisedAgainAfterTheFirstFrameIsNotFollowed()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        Logger(vantor, out Label list, out _);
        vantor.GetStateMachine()!.ChangeState(vantor.GetStateFactory()!.Spin());
        string logged = list.Text;

        // The logger does not look for a state machine again after its first frame, so a change
        // made after this second Initialize must not reach the list.
        vantor.Initialize(CharacterType.Vantor, _rig.Spawner.characterDatabase, _rig.Pool);
        vantor.GetStateMachine()!.ChangeState(vantor.GetStateFactory()!.Idle());
        Assert.Equal(logged, list.Text);
    }

    [Fact]
    public void WithoutItsCharacterOrItsStateMachineTheLoggerSaysSoAndSwitchesOff()
    {
        PlayerStateLogger none = Logger(null, out _, out _);
        Assert.True(_rig.Runtime.Log.Contains(LogLevel.Error, "PlayerStateLogger: CharacterBootstrapper no asignado."));
        Assert.False(none.Enabled);

        // This character was never initialised, so it exists but has no state machine. That is a
        // different error from having no character, though both switch the logger off.
        CharacterBootstrapper uninitialised = _rig.Runtime.CreateObject("Bare").AddComponent<CharacterBootstrapper>();
        PlayerStateLogger early = Logger(uninitialised, out _, out _);
        Assert.True(_rig.Runtime.Log.Contains(LogLevel.Error, "PlayerStateLogger: StateMachine no encontrada."));
        Assert.False(early.Enabled);
    }

    [Fact]
    public void ADestroyedLoggerStopsListening()
    {
        CharacterBootstrapper vantor = _rig.Spawn(CharacterType.Vantor);
        PlayerStateLogger logger = Logger(vantor, out Label list, out _);
        // The character and the label outlive the logger, so a subscription left behind would
        // still write to the list.
        _rig.Runtime.Destroy(logger.SceneObject);
        vantor.GetStateMachine()!.ChangeState(vantor.GetStateFactory()!.Spin());
        // The list was empty before as well, because the state a character is already in when the
        // logger starts is not logged.
        Assert.Equal(string.Empty, list.Text);
    }

    /// <summary>
    /// Its methods do nothing, because only the type's name matters: the logger makes the entry's
    /// text from it.
    /// </summary>
    private sealed class Wobble : ICharacterState
    {
        public void Enter()
        {
        }

        public void Exit()
        {
        }

        public void Tick()
        {
        }

        public void FixedTick()
        {
        }

        public void HandleInput(CharacterInputCommand input)
        {
        }
    }
}

/// <summary>
/// Stands outside the statics collection, so xUnit may run it beside other tests. Each test gets
/// its own host, camera and ball.
/// </summary>
public sealed class DragImpulseControllerTests
{
    private readonly HeadlessHost _host = new();
    private readonly Rigidbody2D _body;
    private readonly Camera _camera;

    public DragImpulseControllerTests()
    {
        SceneObject cam = _host.Runtime.CreateObject("Main Camera");
        // The controller is handed no camera, so this tag is what marks the one to use for turning
        // pointer positions into world points.
        cam.Tag = Camera.MainCameraTag;
        _camera = cam.AddComponent(new Camera { OrthographicSize = 5f });
        SceneObject ball = _host.Runtime.CreateObject("Ball");
        // Without gravity the speed after a fling comes from the impulse alone and can be compared
        // to three decimals.
        _body = ball.AddComponent(new Rigidbody2D { GravityScale = 0f });
        ball.AddComponent(new CircleCollider { Radius = 0.5f });
        ball.AddComponent<DragImpulseController>();
        _host.Step();
    }

    /// <summary>
    /// Takes a world position so that drags can be written in world units, and runs one frame per
    /// call. A call with the button down followed by one with it up makes a whole drag.
    /// </summary>
    private void Pointer(Vector2 world, bool down)
    {
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = _camera.WorldToScreenPoint(world);
        next.SetMouse(MouseButton.Left, down);
        _host.Step();
    }

    /// <summary>The impulse is the drag times 10, the drag cut to 3 units: a unit of mass takes it as its speed.</summary>
    [Theory]
    [InlineData(2f, 0f, 20f, 0f)]
    [InlineData(0f, -1.5f, 0f, -15f)]
    [InlineData(6f, 0f, 30f, 0f)]
    [InlineData(-3f, 4f, -18f, 24f)]
    public void ADragFlingsTheBodyByTheDragCutToItsLongestLength(float dx, float dy, float vx, float vy)
    {
        // Starting away from the origin shows that only the difference counts. The drag (-3, 4) is
        // 5 units long, so it is scaled by 3/5 to (-1.8, 2.4) and gives the speed (-18, 24).
        var from = new Vector2(1f, 1f);
        Pointer(from, down: true);
        Pointer(from + new Vector2(dx, dy), down: false);
        Assert.Equal(vx, _body.LinearVelocity.X, 3);
        Assert.Equal(vy, _body.LinearVelocity.Y, 3);
    }

    [Fact]
    public void AReleaseWithoutAPressSinceTheLastFlingDoesNothing()
    {
        Pointer(Vector2.Zero, down: true);
        Pointer(new Vector2(1f, 0f), down: false);
        Vector2 flung = _body.LinearVelocity;

        // The pointer is moved well away before the lone release, so a start point kept from the
        // first drag would give a second impulse and change the speed.
        _host.Input.Next.PointerPosition = _camera.WorldToScreenPoint(new Vector2(-3f, 0f));
        _host.Input.Next.SetMouse(MouseButton.Left, false);
        _host.Input.Next.TouchReleased = true;
        _host.Step();
        Assert.Equal(flung, _body.LinearVelocity);
    }

    [Fact]
    public void AFingerDragsLikeTheMouse()
    {
        InputSnapshot next = _host.Input.Next;
        next.PointerPosition = _camera.WorldToScreenPoint(Vector2.Zero);
        next.TouchCount = 1;
        next.TouchPressed = true;
        _host.Step();
        next.PointerPosition = _camera.WorldToScreenPoint(new Vector2(0f, 1f));
        // On the frame of the release no finger is down any more, so the count drops to 0 together
        // with the released flag.
        next.TouchCount = 0;
        next.TouchReleased = true;
        _host.Step();
        Assert.Equal(10f, _body.LinearVelocity.Y, 3);
    }
}

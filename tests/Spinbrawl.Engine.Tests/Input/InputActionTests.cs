/*
 * Checks how input actions turn device state into started, performed and canceled events. A test
 * writes keys, buttons or touches into the host's next snapshot, steps the host, and compares the
 * events gathered in a journal. xUnit builds a new instance for each test case, so host, asset and
 * journal start fresh. The later tests cover narrowing by mask and device, finding actions and
 * bindings, and the binder component that connects an action to a method.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>
    /// Jump and Music share one key on purpose, so tests can tell whether an action is reached
    /// alone or together with the other. Jump alone has an id, for the lookup by id.
    /// </summary>
    private const string Definition = """
        {
          "name": "Test",
          "maps": [
            { "name": "Play", "actions": [
              { "name": "Jump", "id": "3f0c1a52-1d2e-4c7a-9b1e-000000000001", "bindings": [ { "path": "<Keyboard>/z" } ] },
              { "name": "Music", "bindings": [ { "path": "<Keyboard>/z" } ] },
              { "name": "Click", "bindings": [ { "path": "<Mouse>/leftButton" } ] },
              { "name": "Touch", "bindings": [ { "path": "<Touchscreen>/press" } ] },
              { "name": "Tap", "bindings": [ { "path": "<Touchscreen>/primaryTouch/tap" } ] },
              { "name": "Nothing", "bindings": [ { "path": "" } ] }
            ] }
          ]
        }
        """;

    private readonly HeadlessHost _host = new();
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(Definition);
    private readonly List<string> _journal = new();

    public InputActionTests()
    {
        _host.Runtime.Input.Attach(_asset);
        _asset.Enable();
        // Subscribing after Enable loses nothing, since no frame runs before the constructor ends.
        foreach (InputAction a in _asset)
        {
            a.Started += c => _journal.Add($"{c.Action.Name}.started");
            a.Performed += c => _journal.Add($"{c.Action.Name}.performed");
            a.Canceled += c => _journal.Add($"{c.Action.Name}.canceled");
        }
    }

    private InputSnapshot Next => _host.Input.Next;

    /// <summary>
    /// MemberData needs a static member, which cannot reach the host, so each entry receives the
    /// snapshot as a parameter.
    /// </summary>
    public static TheoryData<string, Action<InputSnapshot, bool>> HeldControls => new()
    {
        { "Jump", (s, down) => s.SetKey(Key.Z, down) },
        { "Click", (s, down) => s.SetMouse(MouseButton.Left, down) },
        {
            "Touch", (s, down) =>
            {
                // Touch has no single setter: the count describes the state, while the two flags
                // mark the frame in which it changes.
                s.TouchCount = down ? 1 : 0;
                s.TouchPressed = down;
                s.TouchReleased = !down;
            }
        },
    };

    [Theory]
    [MemberData(nameof(HeldControls))]
    public void PressStartsAndPerformsInOneFrame_HoldingAddsNothing_ReleaseCancels(string action, Action<InputSnapshot, bool> hold)
    {
        hold(Next, true);
        _host.Step();
        Assert.Equal(new[] { $"{action}.started", $"{action}.performed" }, Only(action));
        InputAction a = _asset.FindAction(action)!;
        Assert.True(a.WasPressedThisFrame() && a.WasPerformedThisFrame() && a.IsPressed());

        // Nothing is written for these ten frames, so the press has to carry over. If it were
        // lost, a cancel would raise the count to 3.
        _host.Step(10);
        Assert.Equal(2, Only(action).Count);
        Assert.False(a.WasPressedThisFrame());

        hold(Next, false);
        _host.Step();
        Assert.Equal(new[] { $"{action}.started", $"{action}.performed", $"{action}.canceled" }, Only(action));
        Assert.True(a.WasReleasedThisFrame());
        Assert.Equal(InputActionPhase.Waiting, a.Phase);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesStillPerforms()
    {
        // The key is up again by the time the frame runs, so looking at the held state alone would
        // miss it. All three events must come out of one step.
        Next.TapKey(Key.Z);
        _host.Step();
        Assert.Equal(new[] { "Jump.started", "Jump.performed", "Jump.canceled" }, Only("Jump"));

        Next.ClickMouse(MouseButton.Left);
        _host.Step();
        Assert.Equal(new[] { "Click.started", "Click.performed", "Click.canceled" }, Only("Click"));

        // Both flags are set while TouchCount stays at 0, the picture a touch leaves when it
        // begins and ends between frames.
        Next.TouchPressed = true;
        Next.TouchReleased = true;
        _host.Step();
        Assert.Equal(new[] { "Touch.started", "Touch.performed", "Touch.canceled" }, Only("Touch"));
    }

    [Fact]
    public void OneKeyPerformsEveryActionBoundToIt()
    {
        Next.SetKey(Key.Z, true);
        _host.Step();
        // The whole journal is compared, so this also fixes the order, Jump completing both events
        // before Music, and shows that no other action reacted.
        Assert.Equal(new[] { "Jump.started", "Jump.performed", "Music.started", "Music.performed" }, _journal);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void ATapIsAShortPressOfTheMouseOrThePrimaryTouch(float heldSeconds, bool taps)
    {
        foreach (bool touch in new[] { false, true })
        {
            // Mouse and touch run in the same test instance, so the first round's events must not
            // leak into the second.
            _journal.Clear();
            if (touch)
            {
                Next.TouchCount = 1;
                Next.TouchPressed = true;
            }
            else
            {
                Next.SetMouse(MouseButton.Left, true);
            }

            _host.Step(1, 0.05f);
            // A press cannot be known as a tap until it ends, so the first frame must stay silent.
            Assert.Empty(Only("Tap"));
            // Comes on top of the 0.05 seconds already held. With 0 or 0.1 the press still counts
            // as a tap; with 0.5 it is too long.
            _host.StepSeconds(heldSeconds, 0.05f);
            if (touch)
            {
                Next.TouchCount = 0;
                Next.TouchReleased = true;
            }
            else
            {
                Next.SetMouse(MouseButton.Left, false);
            }

            _host.Step(1, 0.05f);
            // All three events arrive in the release frame, unlike an ordinary press, which starts
            // at once.
            Assert.Equal(taps ? new[] { "Tap.started", "Tap.performed", "Tap.canceled" } : Array.Empty<string>(), Only("Tap"));
        }
    }

    [Fact]
    public void AControlHeldBeforeTheActionIsEnabledWaitsForTheNextPress()
    {
        InputAction jump = _asset.FindAction("Play/Jump")!;
        jump.Disable();
        Next.SetKey(Key.Z, true);
        _host.Step(3);
        jump.Enable();
        _host.Step(3);
        // The key is down but was pressed before Enable. It must be released and pressed again, as
        // the next steps do, before Jump acts.
        Assert.Empty(Only("Jump"));

        Next.SetKey(Key.Z, false);
        _host.Step();
        Next.SetKey(Key.Z, true);
        _host.Step();
        Assert.Equal(new[] { "Jump.started", "Jump.performed" }, Only("Jump"));
    }

    [Fact]
    public void DisablingAHeldActionCancelsIt_AnEmptyBindingNeverActs()
    {
        Next.SetKey(Key.Z, true);
        Next.TapKey(Key.Space);
        _host.Step();
        _asset.FindAction("Jump")!.Disable();
        // No step runs after Disable, so the cancel must be raised inside that call.
        Assert.Equal(new[] { "Jump.started", "Jump.performed", "Jump.canceled" }, Only("Jump"));
        Assert.Empty(Only("Nothing"));
        Assert.False(_asset.FindAction("Jump")!.Enabled);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        InputAction jump = _asset.FindAction("Jump")!;
        jump.Performed += _ => throw new InvalidOperationException("boom");
        // Added after the throwing handler. An ordinary multicast call would stop at the
        // exception, so "after" appears only if handlers are guarded one by one.
        jump.Performed += _ => _journal.Add("after");

        Next.TapKey(Key.Z);
        _host.Step();

        Assert.Contains("after", _journal);
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void MaskAndDevicesNarrowTheBindingsThatCount()
    {
        _asset.Devices = new[] { InputDeviceKind.Mouse };
        Next.TapKey(Key.Z);
        Next.ClickMouse(MouseButton.Left);
        _host.Step();
        Assert.Empty(Only("Jump"));
        Assert.Equal(3, Only("Click").Count);

        _asset.Devices = null;
        // With the device limit lifted, the mask must single out Music although Jump is bound to
        // the same key.
        _asset.BindingMask = new InputBinding("<Keyboard>/z", Action: "Music");
        Next.TapKey(Key.Z);
        _host.Step();
        Assert.Empty(Only("Jump"));
        Assert.Equal(3, Only("Music").Count);
    }

    [Fact]
    public void ActionsAreFoundByNameQualifiedNameAndId_BindingsByMask()
    {
        InputAction jump = _asset.FindAction("Play/Jump")!;
        // Lower case on purpose: the name is matched without regard to case.
        Assert.Same(jump, _asset.FindAction("jump"));
        Assert.Same(jump, _asset.FindAction("{3f0c1a52-1d2e-4c7a-9b1e-000000000001}"));
        Assert.Null(_asset.FindAction("Fly"));
        Assert.Throws<ArgumentException>(() => _asset.FindAction("Fly", throwIfNotFound: true));

        // Music has a single binding, so 1 is not an index into its own list. It counts across
        // actions: Jump's binding is 0, Music's is 1.
        Assert.Equal(1, _asset.FindBinding(new InputBinding("<Keyboard>/z", Action: "Music"), out InputAction? music));
        Assert.Same(_asset.FindAction("Music"), music);
        Assert.Equal(-1, _asset.FindBinding(new InputBinding("<Keyboard>/q"), out _));
        Assert.True(_asset.Contains(jump));
        Assert.Equal(6, _asset.Bindings.Count);
    }

    [Fact]
    public void BinderConnectsAComponentMethodWhileEnabled()
    {
        var fresh = InputActionAsset.FromJson(Definition);
        var listener = _host.Runtime.CreateObject("Listener").AddComponent<PhaseListener>();
        var binder = listener.SceneObject.AddComponent<InputActionBinder>();
        // The fresh asset is neither attached nor enabled here, and the binder is already active,
        // so Bind itself has to make the action live.
        binder.Bind(fresh.FindAction("Jump")!, listener.OnJump);

        Next.TapKey(Key.Z);
        _host.Step();
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled }, listener.Phases);

        binder.Enabled = false;
        // Switching the binder off detaches the asset, so the second tap leaves the count at 3.
        Assert.False(_host.Runtime.Input.IsAttached(fresh));
        Next.TapKey(Key.Z);
        _host.Step();
        Assert.Equal(3, listener.Phases.Count);
    }

    [Fact]
    public void ABoundMethodThatThrowsIsReportedWithItsComponent()
    {
        var fresh = InputActionAsset.FromJson(Definition);
        var listener = _host.Runtime.CreateObject("Grumpy").AddComponent<PhaseListener>();
        listener.SceneObject.AddComponent<InputActionBinder>().Bind(fresh.FindAction("Jump")!, listener.Throw);

        Next.TapKey(Key.Z);
        _host.Step();

        // The message names the component type, its object and the qualified action, so a failure
        // can be traced to its listener.
        Assert.True(_host.Runtime.Log.Contains(LogLevel.Error, "PhaseListener ('Grumpy') threw in input action 'Play/Jump'"));
    }

    /// <summary>
    /// The dot ends the name, so an action whose name begins another's does not pick up the other's
    /// entries. Each call builds a new list from the journal as it stands.
    /// </summary>
    private List<string> Only(string action) => _journal.Where(j => j.StartsWith(action + ".", StringComparison.Ordinal)).ToList();

    private sealed class PhaseListener : Component
    {
        public List<InputActionPhase> Phases { get; } = new();

        public void OnJump(InputActionContext context) => Phases.Add(context.Phase);

        public void Throw(InputActionContext context) => throw new InvalidOperationException(context.Phase.ToString());
    }
}

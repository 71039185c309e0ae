/*
 * Checks the two generated-style input wrappers, GameInput and GameInputController, against a
 * headless host: their maps and bindings, which actions a key, touch or click performs, and how
 * callback objects are added, replaced and removed. A test attaches an asset to the host's input,
 * enables it, writes device state into Next and steps the host; only the step turns that state
 * into action phases. Results are read from _performed, filled by Drive, or from the journal of a
 * Recorder.
 */
using Game.Input;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Input;

public sealed class GameInputMapsTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _performed = new();

    /// <summary>
    /// Device state for the coming step; it is read afresh from the host on each use, so writes go
    /// to the snapshot that is current then.
    /// </summary>
    private InputSnapshot Next => _host.Input.Next;

    /// <summary>
    /// Attaches and enables the asset, then logs the name of each action performed. Call it before
    /// the first step, or earlier input goes unrecorded.
    /// </summary>
    private void Drive(InputActionAsset asset)
    {
        _host.Runtime.Input.Attach(asset);
        asset.Enable();
        foreach (InputAction a in asset)
        {
            a.Performed += c => _performed.Add(c.Action.Name);
        }
    }

    [Fact]
    public void EveryMapActionAndBindingIsAsAuthored()
    {
        using var input = new GameInput();
        using var controller = new GameInputController();
        // Flattens an asset to "Map: Action[path path], ..." with maps parted by " | ", so one
        // string comparison covers names, order and bindings. An action without bindings shows as
        // empty brackets.
        string Describe(InputActionAsset asset) => string.Join(" | ", asset.ActionMaps.Select(m =>
            m.Name + ": " + string.Join(", ", m.Actions.Select(a => $"{a.Name}[{string.Join(" ", a.Bindings.Select(b => b.Path))}]"))));

        Assert.Equal("Gameplay: New action[] | UI: SkipIntro[<Touchscreen>/press <Mouse>/leftButton]", Describe(input.asset));
        Assert.Equal(
            "GameInputs: SpawnCharacters[<Keyboard>/z], GameStart[<Keyboard>/x], SpawnPowerUps[<Keyboard>/c], StopSpawnPowerUps[<Keyboard>/v], "
            + "AndroidSpawnPowerUp[<Touchscreen>/primaryTouch/tap <Mouse>/leftButton <Keyboard>/a], DashAttack[<Keyboard>/w], musicloop[<Keyboard>/z], music start[<Keyboard>/x]",
            Describe(controller.asset));
        Assert.Empty(input.controlSchemes);
        Assert.Same(controller.GameInputs.musicstart, controller.FindAction("music start"));
        Assert.Same(input.UI.SkipIntro, input.FindAction("UI/SkipIntro"));
        // Seven actions with one binding each and AndroidSpawnPowerUp with three make 10.
        Assert.Equal(10, controller.bindings.Count());
    }

    /// <summary>
    /// Z and X are each bound to two actions, and both must be performed, in the order of the map;
    /// a null second name means that the key has one action.
    /// </summary>
    [Theory]
    [InlineData(Key.Z, "SpawnCharacters", "musicloop")]
    [InlineData(Key.X, "GameStart", "music start")]
    [InlineData(Key.C, "SpawnPowerUps", null)]
    [InlineData(Key.V, "StopSpawnPowerUps", null)]
    [InlineData(Key.W, "DashAttack", null)]
    [InlineData(Key.A, "AndroidSpawnPowerUp", null)]
    public void AKeyPerformsEveryActionBoundToIt(Key key, string first, string? second)
    {
        using var controller = new GameInputController();
        Drive(controller.asset);
        Next.SetKey(key, true);
        _host.Step();
        Assert.Equal(second is null ? new[] { first } : new[] { first, second }, _performed);
    }

    [Fact]
    public void AndroidSpawnPowerUpAnswersATapAndTheMouse_NotAHeldTouch()
    {
        using var controller = new GameInputController();
        Drive(controller.asset);

        // Pressed in one step and released in the next: short enough to count as a tap.
        Next.TouchCount = 1;
        Next.TouchPressed = true;
        _host.Step();
        Next.TouchCount = 0;
        Next.TouchReleased = true;
        _host.Step();
        Assert.Equal(new[] { "AndroidSpawnPowerUp" }, _performed);

        // The same touch held for half a second is no tap, so the count stays at 1 after the
        // release.
        Next.TouchCount = 1;
        Next.TouchPressed = true;
        _host.StepSeconds(0.5f);
        Next.TouchCount = 0;
        Next.TouchReleased = true;
        _host.Step();
        Assert.Single(_performed);

        Next.SetMouse(MouseButton.Left, true);
        _host.Step();
        Assert.Equal(2, _performed.Count);
    }

    [Fact]
    public void SkipIntroAnswersAnyFingerAndTheMouse_NewActionNothing()
    {
        using var input = new GameInput();
        Drive(input.asset);

        // Two fingers land together and lift one after the other, yet SkipIntro is performed once;
        // the mouse click adds the second entry. The keys and the right button that follow add
        // nothing.
        Next.TouchCount = 2;
        Next.TouchPressed = true;
        _host.Step();
        Next.TouchCount = 1;
        Next.TouchReleased = true;
        _host.Step();
        Next.TouchCount = 0;
        Next.TouchReleased = true;
        _host.Step();
        Next.ClickMouse(MouseButton.Left);
        _host.Step();
        for (Key k = Key.A; k < Key.Count; k++)
        {
            Next.TapKey(k);
        }

        Next.ClickMouse(MouseButton.Right);
        _host.Step();
        Assert.Equal(new[] { "SkipIntro", "SkipIntro" }, _performed);
    }

    [Fact]
    public void CallbackObjectsAreAddedOnceRemovedAndReplaced()
    {
        using var controller = new GameInputController();
        _host.Runtime.Input.Attach(controller.asset);
        controller.GameInputs.Enable();
        var a = new Recorder("a");
        var b = new Recorder("b");
        GameInputController.GameInputsActions map = controller.GameInputs;
        // Adding the same object twice and adding null must both have no effect: a single tap of W
        // gives exactly three phases, not six.
        map.AddCallbacks(a);
        map.AddCallbacks(a);
        map.AddCallbacks(null);

        Next.TapKey(Key.W);
        _host.Step();
        Assert.Equal(new[] { "a:DashAttack:Started", "a:DashAttack:Performed", "a:DashAttack:Canceled" }, a.Journal);

        // SetCallbacks puts b in the place of a, so removing a afterwards changes nothing for b.
        map.SetCallbacks(b);
        map.RemoveCallbacks(a);
        Next.TapKey(Key.Z);
        _host.Step();
        Assert.Equal(3, a.Journal.Count);
        // Z drives SpawnCharacters and musicloop, each with Started, Performed and Canceled: 2 x 3
        // = 6.
        Assert.Equal(6, b.Journal.Count);
        Assert.Contains("b:musicloop:Performed", b.Journal);

        map.RemoveCallbacks(b);
        Next.TapKey(Key.Z);
        _host.Step();
        Assert.Equal(6, b.Journal.Count);
        // Removing the last callback object leaves the map itself enabled.
        Assert.True(map.enabled);
    }

    [Fact]
    public void TheUiMapsCallbackObjectsHearEveryPhaseOfAClickUntilReplacedOrRemoved()
    {
        using var input = new GameInput();
        _host.Runtime.Input.Attach(input.asset);
        input.UI.Enable();
        var a = new Recorder("a");
        var b = new Recorder("b");
        GameInput.UIActions map = input.UI;
        map.AddCallbacks(a);
        map.AddCallbacks(a);

        Next.ClickMouse(MouseButton.Left);
        _host.Step();
        Assert.Equal(new[] { "a:SkipIntro:Started", "a:SkipIntro:Performed", "a:SkipIntro:Canceled" }, a.Journal);

        // From here a stays at its three entries. The second click goes to b, and the third, after
        // b is removed, to neither.
        map.SetCallbacks(b);
        Next.ClickMouse(MouseButton.Left);
        _host.Step();
        map.RemoveCallbacks(b);
        Next.ClickMouse(MouseButton.Left);
        _host.Step();
        Assert.Equal(3, a.Journal.Count);
        Assert.Equal(new[] { "b:SkipIntro:Started", "b:SkipIntro:Performed", "b:SkipIntro:Canceled" }, b.Journal);
    }

    private sealed class Recorder : GameInputController.IGameInputsActions, GameInput.IUIActions
    {
        private readonly string _id;

        public Recorder(string id) => _id = id;

        public List<string> Journal { get; } = new();

        public void OnSpawnCharacters(InputActionContext context) => Note(context);

        public void OnGameStart(InputActionContext context) => Note(context);

        public void OnSpawnPowerUps(InputActionContext context) => Note(context);

        public void OnStopSpawnPowerUps(InputActionContext context) => Note(context);

        public void OnAndroidSpawnPowerUp(InputActionContext context) => Note(context);

        public void OnDashAttack(InputActionContext context) => Note(context);

        public void OnMusicloop(InputActionContext context) => Note(context);

        public void OnMusicstart(InputActionContext context) => Note(context);

        public void OnSkipIntro(InputActionContext context) => Note(context);

        /// <summary>
        /// The name comes from the context, not from the handler, so a callback wired to the wrong
        /// action would show in the journal.
        /// </summary>
        private void Note(InputActionContext c) => Journal.Add($"{_id}:{c.Action.Name}:{c.Phase}");
    }
}

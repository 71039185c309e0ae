/*
 * Follows frames, physics steps and attack commands from GameCharacterController to the current
 * state of its state machine. Character wires a controller, an input handler, a real machine and a
 * switchable hit stop together, and the machine's RecordingState writes each call to the shared
 * log that the tests read. Commands enter at three depths: straight through SendInput, through the
 * handler's OnAttack with captured contexts, or from a simulated key press through
 * InputActionBinder.
 */
using Game.Input;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

public sealed class CharacterControllerTests
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();
    // The game's own input maps: the attack is "DashAttack" of "GameInputs", on W.
    private readonly InputActionAsset _inputs = new GameInputController().asset;

    [Fact]
    public void FramesPhysicsStepsAndCommandsReachTheCurrentState()
    {
        var (controller, _, _) = Character("Hero", current: "A");

        _host.Step(3);
        controller.SendInput(CharacterInputCommand.Attack);

        // Kinds drops repeats and sorts by ordinal value, so the result depends neither on how
        // many physics steps fall into three frames nor on their order.
        Assert.Equal(["A.FixedTick", "A.HandleInput(Attack)", "A.Tick"], Kinds(_log.Calls));
    }

    [Fact]
    public void WithoutAMachineOrACurrentStateNothingHappens()
    {
        // This controller is never initialized, while the next one has a machine without a current
        // state; both must ignore frames and commands.
        var bare = _host.Runtime.CreateObject("Bare").AddComponent<GameCharacterController>();
        var (empty, _, _) = Character("Hero", current: null);

        _host.Step(3);
        bare.SendInput(CharacterInputCommand.Attack);
        empty.SendInput(CharacterInputCommand.Attack);

        Assert.Empty(_log.Calls);
    }

    [Fact]
    public void AHitStopHoldsTicksAndDropsCommandsForGood()
    {
        var (controller, _, hitStop) = Character("Hero", current: "A");
        hitStop.IsActive = true;

        _host.Step(3);
        // Sent during the hit stop, this command is lost rather than queued: after the release
        // below, the log holds ticks but no HandleInput.
        controller.SendInput(CharacterInputCommand.Attack);
        Assert.Empty(_log.Calls);

        hitStop.IsActive = false;
        _host.Step(3);

        Assert.Equal(["A.FixedTick", "A.Tick"], Kinds(_log.Calls));
    }

    public static TheoryData<bool, string, bool> InputCases => new()
    {
        { true, "started", false },
        { true, "performed", true },
        { true, "canceled", false },
        { false, "started", false },
        { false, "performed", false },
        { false, "canceled", false },
    };

    [Theory]
    [MemberData(nameof(InputCases))]
    public void OnlyThePerformedPhaseOnAPlayerControlledCharacterSendsTheAttack(bool playerControlled, string phase, bool sent)
    {
        var (_, handler, _) = Character("Hero", current: "A");
        handler.SetPlayerControlled(playerControlled);
        // The handler is not bound to the action here, so the press made while capturing cannot
        // reach it; only the direct call below can send the attack. That call comes after the
        // callbacks have returned, so a context must still report its phase then.
        var contexts = CaptureContextsOfOnePress();

        handler.OnAttack(contexts[phase]);

        // Looks for the one entry instead of comparing the whole log, because the frames stepped
        // while capturing also tick the state.
        Assert.Equal(sent, _log.Calls.Contains("A.HandleInput(Attack)"));
    }

    [Fact]
    public void OnePressOfWReachesEveryPlayerControlledCharacterBoundToTheAction()
    {
        InputAction dash = _inputs.FindAction("DashAttack", throwIfNotFound: true)!;
        _host.Runtime.Input.Attach(_inputs);
        var names = new[] { "P1", "P2", "Bot" };
        foreach (string name in names)
        {
            // The state is named after its character, so the log shows who received the command.
            var (_, handler, _) = Character(name, current: name);
            handler.SetPlayerControlled(name != "Bot");
            handler.SceneObject.AddComponent<InputActionBinder>().Bind(dash, handler.OnAttack);
        }

        // One frame with W up comes first, so that the next one sees the key go down.
        _host.Step();
        _host.Input.Next.SetKey(Key.W, true);
        _host.Step();
        _host.Input.Next.SetKey(Key.W, false);
        _host.Step();

        // The log also holds the ticks of these states, hence the filter. P1 comes before P2, the
        // order in which they were bound.
        Assert.Equal(["P1.HandleInput(Attack)", "P2.HandleInput(Attack)"], _log.Starting("P").Where(c => c.Contains("HandleInput", StringComparison.Ordinal)));
        Assert.DoesNotContain("Bot.HandleInput(Attack)", _log.Calls);
    }

    private (GameCharacterController Controller, CharacterInputHandler Handler, SwitchableHitStop HitStop) Character(string name, string? current)
    {
        SceneObject hero = _host.Runtime.CreateObject(name);
        var controller = hero.AddComponent<GameCharacterController>();
        var handler = hero.AddComponent<CharacterInputHandler>();
        var machine = new CharacterStateMachine();
        var hitStop = new SwitchableHitStop();
        if (current is not null)
        {
            machine.ChangeState(new RecordingState(_log, current));
            // Removes whatever entering the state has logged. The log is shared, so this also
            // drops entries of characters made earlier; create all characters before the steps
            // under test.
            _log.Clear();
        }

        controller.Initialize(machine, hitStop);
        return (controller, handler, hitStop);
    }

    /// <summary>The contexts that a real press and release of the attack action hand to their callbacks.</summary>
    private Dictionary<string, InputActionContext> CaptureContextsOfOnePress()
    {
        var captured = new Dictionary<string, InputActionContext>();
        InputAction dash = _inputs.FindAction("DashAttack", throwIfNotFound: true)!;
        // The keys must match the phase names in InputCases. One frame with W down and one with it
        // up have to raise all three phases, or the look-up by phase would throw.
        dash.Started += c => captured["started"] = c;
        dash.Performed += c => captured["performed"] = c;
        dash.Canceled += c => captured["canceled"] = c;
        _host.Runtime.Input.Attach(_inputs);
        _inputs.Enable();
        _host.Input.Next.SetKey(Key.W, true);
        _host.Step();
        _host.Input.Next.SetKey(Key.W, false);
        _host.Step();
        return captured;
    }

    /// <summary>The kinds of call made, in a fixed order.</summary>
    private static List<string> Kinds(IReadOnlyList<string> calls) => calls.Distinct().Order(StringComparer.Ordinal).ToList();
}

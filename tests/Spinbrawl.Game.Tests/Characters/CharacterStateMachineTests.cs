/*
 * Checks the rules by which the character state machine accepts, refuses and announces state
 * changes. Recording states write their Enter, Exit and Tick calls to one log, while a listener
 * added in the constructor writes notifications to a second list. Tests bring the machine into a
 * starting state, clear both lists, make a request and compare what follows. Death states come
 * from a CharacterRig's factory, but the machine under test is the one held here.
 */
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterStateMachineTests : GameStaticsTest
{
    private readonly CallLog _log = new();
    private readonly CharacterStateMachine _machine = new();
    private readonly List<string> _heard = new();

    public CharacterStateMachineTests()
    {
        // This listener is registered before any a test adds, so its entry comes first in each
        // round of notifications.
        _machine.OnStateChanged += s => _heard.Add($"heard {s}");
    }

    /// <summary>
    /// An empty array means that the request must leave no trace: no Exit, no Enter and no
    /// notification. Identity decides, not kind: the same object is ignored, while a second object
    /// of its kind brings a full change.
    /// </summary>
    public static TheoryData<string, string, string[]> Changes => new()
    {
        // case, current before the request ("-" for a new machine), the calls and notifications that follow
        { "new machine", "-", ["B.Enter", "heard B"] },
        { "the very object already current", "A", [] },
        { "a second object of the current kind", "A", ["A.Exit", "A2.Enter", "heard A2"] },
        { "a dead machine with another state", "death", [] },
        { "a dead machine with no state", "death", [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeRunsExitEnterAndNotificationInOrderOrNothing(string request, string current, string[] expected)
    {
        var rig = new CharacterRig();
        var a = new RecordingState(_log, "A");
        ICharacterState? before = current switch
        {
            "A" => a,
            "death" => rig.Factory.Death(),
            _ => null,
        };
        if (before is not null)
        {
            _machine.ChangeState(before);
        }

        // Reaching the starting state was itself a change, so its calls and notification are
        // dropped before the request under test.
        _log.Clear();
        _heard.Clear();
        // The last arm gives null for the dead machine asked for no state. There the refusal comes
        // before the null check, so no exception is thrown.
        ICharacterState? asked = request switch
        {
            "new machine" => new RecordingState(_log, "B"),
            "the very object already current" => a,
            "a second object of the current kind" => new RecordingState(_log, "A2"),
            "a dead machine with another state" => new RecordingState(_log, "B"),
            _ => null,
        };

        _machine.ChangeState(asked);

        Assert.Equal(expected, _log.Calls.Concat(_heard));
        // Rows that expect nothing must also keep the very same state object; a new machine has no
        // earlier state to compare.
        if (before is not null && expected.Length == 0)
        {
            Assert.Same(before, _machine.CurrentState);
        }
    }

    [Fact]
    public void AMissingStateOnALivingMachineThrowsNamingNewStateAndChangesNothing()
    {
        var a = new RecordingState(_log, "A");
        _machine.ChangeState(a);
        _log.Clear();
        _heard.Clear();

        // On a living machine null is rejected before anything runs, so the current state is not
        // exited and listeners stay silent.
        var error = Assert.Throws<ArgumentNullException>(() => _machine.ChangeState(null));

        Assert.Equal("newState", error.ParamName);
        Assert.Same(a, _machine.CurrentState);
        Assert.Empty(_log.Calls);
        Assert.Empty(_heard);
    }

    [Fact]
    public void OnlyACurrentDeathStateRefusesChangesWhateverIsAsked()
    {
        var rig = new CharacterRig();
        // The answer depends on the current state alone. Null is allowed here although ChangeState
        // would throw for it.
        Assert.True(_machine.CanChangeState(null));

        _machine.ChangeState(new RecordingState(_log, "A"));
        Assert.True(_machine.CanChangeState(null));

        _machine.ChangeState(rig.Factory.Death());
        Assert.False(_machine.CanChangeState(new RecordingState(_log, "B")));
        // Even a fresh death state is refused, so death is entered once and not restarted.
        Assert.False(_machine.CanChangeState(rig.Factory.Death()));
        Assert.IsType<CharacterDeathState>(_machine.CurrentState);
    }

    [Fact]
    public void AChangeAskedInsideATickIsCarriedOutAtOnceAndTheTickGoesOn()
    {
        var a = new RecordingState(_log, "A");
        var b = new RecordingState(_log, "B");
        // The change is made from inside A's own tick. It is not queued: A exits and B enters
        // before the next line of this callback runs.
        a.OnTick = () =>
        {
            _machine.ChangeState(b);
            _log.Add("A.Tick goes on");
        };
        _machine.ChangeState(a);
        _log.Clear();
        _heard.Clear();

        _machine.Tick();

        Assert.Equal(["A.Tick", "A.Exit", "B.Enter", "A.Tick goes on"], _log.Calls);
        Assert.Equal(["heard B"], _heard);
        Assert.Same(b, _machine.CurrentState);
    }

    [Fact]
    public void ListenersHearTheStateCurrentAfterEnterOncePerRegistrationInOrder()
    {
        var a = new RecordingState(_log, "A");
        var b = new RecordingState(_log, "B");
        // Entering A at once requests B, so one change runs nested inside the other and two rounds
        // of notifications follow.
        a.OnEnter = () => _machine.ChangeState(b);
        Action<ICharacterState> second = s => _heard.Add($"second {s}");
        _machine.OnStateChanged += second;
        _machine.OnStateChanged += second;
        // Removing takes away one registration and not both. Two added, one removed and one added
        // again leaves two, so this listener is heard twice in each round.
        _machine.OnStateChanged -= second;
        _machine.OnStateChanged += second;

        _machine.ChangeState(a);

        // The nested change notifies first; the outer one then reports B, the state current after A's Enter.
        Assert.Equal(["heard B", "second B", "second B", "heard B", "second B", "second B"], _heard);
    }

    [Fact]
    public void TicksOnANewMachineDoNothing()
    {
        // A new machine has no current state, so both kinds of tick must cope with null.
        _machine.Tick();
        _machine.FixedTick();

        Assert.Null(_machine.CurrentState);
        Assert.Empty(_heard);
    }
}

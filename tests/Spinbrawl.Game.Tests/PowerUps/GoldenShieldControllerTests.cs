/*
 * Checks the countdown that turns a second of spinning into a blast attack. The controller watches
 * a real state machine, and each test starts it, steps time in small frames and counts the blast
 * states entered.
 */
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Core;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class GoldenShieldControllerTests : GameStaticsTest
{
    private const float Frame = 0.02f;

    private readonly CharacterRig _rig;
    private readonly GoldenShieldController _controller;
    private readonly List<ICharacterState> _changes = new();

    public GoldenShieldControllerTests()
    {
        _rig = new CharacterRig();
        // Spin is entered before subscribing, so the recorded changes begin with what the test
        // itself causes.
        _rig.Enter(_rig.Factory.Spin());
        _rig.Machine.OnStateChanged += _changes.Add;
        _controller = new GoldenShieldController(_rig.Machine, _rig.Factory, _rig.Root.AddComponent<RoutineHost>());
    }

    private int Blasts => _changes.Count(s => s is CharacterBlastAttackState);

    [Fact]
    public void ASecondOfSpinningTurnsIntoOneBlastAttackAndFrozenTimeHoldsIt()
    {
        _controller.Start();
        _rig.Host.Runtime.Time.TimeScale = 0f;
        _rig.Host.StepSeconds(3f, Frame);
        Assert.Equal(0, Blasts);

        _rig.Host.Runtime.Time.TimeScale = 1f;
        _rig.Host.StepSeconds(0.94f, Frame);
        Assert.Equal(0, Blasts);
        _rig.Host.StepSeconds(0.1f, Frame);
        Assert.Equal(1, Blasts);
        Assert.IsType<CharacterBlastAttackState>(_rig.Current);
        Assert.False(_controller.IsActive);

        _rig.Host.StepSeconds(2f, Frame);
        Assert.Equal(1, Blasts);
    }

    [Fact]
    public void AStunMidwayCancelsItForGoodEvenWhenTheSpinComesBack()
    {
        _controller.Start();
        _rig.Host.StepSeconds(0.5f, Frame);
        // Stun and spin follow each other with no frame between, so the cancellation has to come
        // from the state-change event; a check made once per frame would miss the stun.
        _rig.Machine.ChangeState(_rig.Factory.Stun(0.1f));
        _rig.Machine.ChangeState(_rig.Factory.Spin());
        _rig.Host.StepSeconds(2f, Frame);

        Assert.Equal(0, Blasts);
    }

    [Fact]
    public void ANewSpinStateDoesNotRestartTheSecondButANewStartDoes()
    {
        _controller.Start();
        _rig.Host.StepSeconds(0.4f, Frame);
        _rig.Machine.ChangeState(_rig.Factory.Spin());
        // 0.4 plus 0.7 passes one second; a countdown restarted by the new spin would stand at 0.7
        // with no blast.
        _rig.Host.StepSeconds(0.7f, Frame);
        Assert.Equal(1, Blasts);

        _rig.Machine.ChangeState(_rig.Factory.Spin());
        _controller.Start();
        _rig.Host.StepSeconds(0.6f, Frame);
        _controller.Start();
        // This is 1.54 seconds after the earlier Start but 0.94 after the latest, so no second
        // blast is due yet.
        _rig.Host.StepSeconds(0.94f, Frame);
        Assert.Equal(1, Blasts);
        _rig.Host.StepSeconds(0.1f, Frame);
        Assert.Equal(2, Blasts);
    }

    [Fact]
    public void AfterDisposeStateChangesNoLongerReachIt()
    {
        _controller.Dispose();
        _controller.Start();
        // While subscribed, this stun would cancel the countdown. The blast still arriving shows
        // that the controller no longer hears state changes.
        _rig.Machine.ChangeState(_rig.Factory.Stun(0.1f));
        _rig.Host.StepSeconds(1.1f, Frame);

        Assert.Equal(1, Blasts);
    }

    private sealed class RoutineHost : Component
    {
    }
}

/*
 * Joins the power-up handler to a working shield manager, state machine and pool instead of
 * recording fakes. The test collects in one state, may switch to another before the delay ends,
 * then reads the shield type held.
 */
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Services.Pooling;
using Spinbrawl.Game.Tests.Characters.Fakes;
using Spinbrawl.Game.Tests.Combat;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>A collected shield reaches the real shield manager when the delay is over, and only the state at that moment counts.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CollectedShieldTimingTests : GameStaticsTest
{
    private readonly CharacterRig _rig;
    private readonly CharacterShieldManager _shields;
    private readonly CharacterPowerUpHandler _handler;

    public CollectedShieldTimingTests()
    {
        _rig = new CharacterRig();
        PoolSystem pool = CombatPools.Create(_rig.Host.Runtime);
        _shields = _rig.Root.AddComponent<CharacterShieldManager>();
        _shields.Initialize(_rig.Machine, pool, _rig.Factory, _rig.Identity);
        _handler = _rig.Root.AddComponent<CharacterPowerUpHandler>();
        _handler.Initialize(_shields, _rig.Speed, null, null);
    }

    /// <summary>
    /// A held value of None means the shield is refused; Thunder is then collected, so that there
    /// is something to refuse.
    /// </summary>
    [Theory]
    [InlineData("intro", "spin", PowerUpType.Flame)]
    [InlineData("spin", "stun", PowerUpType.None)]
    [InlineData("spin", "spin", PowerUpType.Aqua)]
    public void TheStateWhenTheDelayEndsDecidesWhetherTheShieldIsGranted(string collectedIn, string thenIn, PowerUpType held)
    {
        _rig.Enter(State(collectedIn));
        PowerUpType kind = held == PowerUpType.None ? PowerUpType.Thunder : held;
        _handler.HandlePowerUp(kind, PowerUpMonitor.POWERUP_DELAY);
        // The state changes at 0.3 seconds, no shield may be held at 0.5, and the outcome is read
        // at 0.6.
        _rig.Host.StepSeconds(0.3f);
        if (thenIn != collectedIn)
        {
            _rig.Machine.ChangeState(State(thenIn));
        }

        _rig.Host.StepSeconds(0.2f);
        Assert.Equal(PowerUpType.None, _shields.CurrentShieldType);
        _rig.Host.StepSeconds(0.1f);

        Assert.Equal(held, _shields.CurrentShieldType);
    }

    /// <summary>
    /// The five-second stun outlasts the 0.3 seconds left, so it is still in force when the delay
    /// ends.
    /// </summary>
    private ICharacterState State(string name) => name switch
    {
        "intro" => _rig.Factory.Intro(),
        "stun" => _rig.Factory.Stun(5f),
        _ => _rig.Factory.Spin(),
    };
}

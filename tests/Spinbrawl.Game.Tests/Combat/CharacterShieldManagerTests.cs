/*
 * Follows a shield from the moment it is granted until it goes back to its pool, and checks at
 * each step the object under the character, the sound, and the defence reported to combat. A
 * collected power-up is granted only in the spin state, while ForceApplyShield skips that
 * condition. Shields leave by replacement, a forced None, a delayed removal, the end of the match
 * or a new Initialize. The manager, the rig and the pool share one runtime, and sounds are read
 * from the rig's log.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Events;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class CharacterShieldManagerTests : GameStaticsTest
{
    private readonly CharacterRig _rig;
    private readonly PoolSystem _pool;
    private readonly CharacterShieldManager _shields;

    public CharacterShieldManagerTests()
    {
        // Built after the statics reset, so that its bus subscriptions stay.
        _rig = new CharacterRig();
        _pool = CombatPools.Create(_rig.Host.Runtime);
        // The manager sits on the rig's root, so granted shields become children of that object,
        // where ShieldChildren looks for them.
        _shields = _rig.Root.AddComponent<CharacterShieldManager>();
        _shields.Initialize(_rig.Machine, _pool, _rig.Factory, _rig.Identity);
    }

    /// <summary>The state the character is in, what it collects, and then: the shield object it shows ("" none), the sound, and the defence combat sees.</summary>
    [Theory]
    [InlineData("spin", CharacterType.Lorra, PowerUpType.Flame, "FlameShield", "audio.FlameShieldPickup", DefenseType.FlameShield)]
    [InlineData("spin", CharacterType.Lorra, PowerUpType.Aqua, "AquaShield", "audio.AquaShieldPickup", DefenseType.AquaShield)]
    [InlineData("spin", CharacterType.Lorra, PowerUpType.Thunder, "ThunderShield", "audio.ThunderShieldPickup", DefenseType.ThunderShield)]
    [InlineData("spin", CharacterType.Lorra, PowerUpType.GoldenShield, "GoldenShield", "audio.GoldenShieldPickup", DefenseType.GoldenShield)]
    [InlineData("spin", CharacterType.Lorra, PowerUpType.NormalShield, "NormalShield", "audio.NormalShieldPickup", DefenseType.NormalShield)]
    [InlineData("spin", CharacterType.Grumwald, PowerUpType.NormalShield, "NormalShieldGrey", "audio.NormalShieldPickup", DefenseType.NormalShield)]
    [InlineData("spin", CharacterType.Lorra, PowerUpType.PowerSneaker, "", "", DefenseType.None)]
    [InlineData("stun", CharacterType.Lorra, PowerUpType.Flame, "", "", DefenseType.None)]
    [InlineData("idle", CharacterType.Lorra, PowerUpType.GoldenShield, "", "", DefenseType.None)]
    public void ACollectedShieldIsGrantedOnlyWhileSpinning(string state, CharacterType kind, PowerUpType collected, string shown, string sound, DefenseType defense)
    {
        // Initialises the manager a second time to give it the row's character type in place of
        // the rig's own identity. The type matters for the normal shield only: Grumwald gets the
        // grey one, with the same sound and defence.
        _shields.Initialize(_rig.Machine, _pool, _rig.Factory, new FakeIdentity { Type = kind, InstanceId = 9 });
        _rig.Enter(state switch { "spin" => _rig.Factory.Spin(), "stun" => _rig.Factory.Stun(1f), _ => _rig.Factory.Idle() });

        _shields.OnPowerUpCollected(collected);

        Assert.Equal(shown, string.Join(",", ShieldChildren().Select(s => s.Name)));
        // An empty expected sound stands for no sound at all, since joining an empty list gives
        // "". A refused power-up must stay silent.
        Assert.Equal(sound, string.Join(",", _rig.Log.Starting("audio.")));
        Assert.Equal(defense, _shields.GetActiveDefense());
        Assert.Equal(defense != DefenseType.None, _shields.HasShield());
        // The collected type is kept only if it was granted, so a refused one must leave None and
        // not the type that was tried.
        Assert.Equal(defense == DefenseType.None ? PowerUpType.None : collected, _shields.CurrentShieldType);
        if (shown != "")
        {
            Assert.Equal(Vector2.Zero, ShieldChildren()[0].Transform.LocalPosition);
        }
    }

    [Fact]
    public void ASecondGrantOfTheSameKindReplacesTheShieldAndSoundsAgain()
    {
        _rig.Enter(_rig.Factory.Spin());
        _shields.OnPowerUpCollected(PowerUpType.Flame);
        SceneObject first = ShieldChildren()[0];

        _shields.OnPowerUpCollected(PowerUpType.Flame);

        SceneObject second = Assert.Single(ShieldChildren());
        // The replacement is another object from the pool, and the first is switched off. Two
        // shields must not be attached at once, even when both are of the same kind.
        Assert.NotSame(first, second);
        Assert.False(first.ActiveSelf);
        Assert.Equal(2, _rig.Log.Starting("audio.FlameShieldPickup").Count);
    }

    [Fact]
    public void ForcedShieldsComeInAnyStateAndNoneRemoves()
    {
        // Stun is a state in which a collected shield is refused, so the grant below shows that
        // forcing does not ask for the state.
        _rig.Enter(_rig.Factory.Stun(1f));

        _shields.ForceApplyShield(PowerUpType.Thunder);
        Assert.Equal(PowerUpType.Thunder, _shields.CurrentShieldType);

        // A power-up that is not a shield is ignored and does not clear the shield already worn;
        // only None removes it.
        _shields.ForceApplyShield(PowerUpType.PowerSneaker);
        Assert.Equal(PowerUpType.Thunder, _shields.CurrentShieldType);

        // Cleared so that the last check covers the removal alone, which must make no sound.
        _rig.Log.Clear();
        _shields.ForceApplyShield(PowerUpType.None);
        Assert.Equal(PowerUpType.None, _shields.CurrentShieldType);
        Assert.Empty(ShieldChildren());
        Assert.Empty(_rig.Log.Starting("audio."));
    }

    [Fact]
    public void EveryShieldDropsWhenTheMatchEnds()
    {
        SceneObject other = _rig.Host.Runtime.CreateObject("Other");
        var otherShields = other.AddComponent<CharacterShieldManager>();
        // Both managers get the same identity, the one that the event names as winner, so the
        // winner's shield has to go as well.
        otherShields.Initialize(_rig.Machine, _pool, _rig.Factory, _rig.Identity);
        _shields.ForceApplyShield(PowerUpType.GoldenShield);
        otherShields.ForceApplyShield(PowerUpType.Aqua);

        EventBus.Raise(new MatchEndedEvent(_rig.Identity));

        Assert.Equal(PowerUpType.None, _shields.CurrentShieldType);
        Assert.Equal(PowerUpType.None, otherShields.CurrentShieldType);
        // This object was created without children, so a plain count is enough; the rig's root is
        // searched by name instead.
        Assert.Equal(0, other.Transform.ChildCount);
        Assert.Empty(ShieldChildren());
    }

    [Fact]
    public void ACharacterInitialisedAgainStartsWithoutTheShieldItHeld()
    {
        _shields.ForceApplyShield(PowerUpType.Flame);
        SceneObject held = ShieldChildren()[0];
        // Switching the root off and on imitates a character that returns from a pool still
        // wearing its shield.
        _rig.Root.SetActive(false);
        _rig.Root.SetActive(true);

        _shields.Initialize(_rig.Machine, _pool, _rig.Factory, _rig.Identity);

        Assert.Equal(PowerUpType.None, _shields.CurrentShieldType);
        Assert.Empty(ShieldChildren());
        Assert.False(held.ActiveSelf);
        // The held object must be inactive and hang under the pool's "FlameShield" holder again.
        // If it stayed under the character, it would move with it and be missing from the pool.
        Assert.Equal("FlameShield", held.Transform.Parent?.Name);
    }

    [Fact]
    public void ADelayedRemovalWaitsItsGameTime()
    {
        _shields.ForceApplyShield(PowerUpType.Aqua);
        _shields.RemoveShieldDelayed(0.5f);

        // The delay of 0.5 s is checked at 0.4 s and at 0.6 s, so rounding in the 0.1 s frames
        // cannot decide the result.
        _rig.Host.StepSeconds(0.4f, 0.1f);
        Assert.Equal(PowerUpType.Aqua, _shields.CurrentShieldType);
        _rig.Host.StepSeconds(0.2f, 0.1f);
        Assert.Equal(PowerUpType.None, _shields.CurrentShieldType);
    }

    [Fact]
    public void RemovingWithoutAShieldDoesNothingAndAKindThatIsNoShieldHasNoPool()
    {
        _shields.RemoveShield();

        Assert.Empty(_rig.Log.Calls);
        // Teleport is a power-up without a shield object. Asking for its pool throws instead of
        // handing back some default pool, so a wrong type shows up at the call.
        Assert.Throws<ArgumentException>(() => _shields.GetPoolType(PowerUpType.Teleport));
    }

    /// <summary>
    /// Looks at direct children only and keeps those with "Shield" in their name, case-sensitive,
    /// so anything else under the rig's root is left out. The result is a new list, not a live
    /// view: after a grant or a removal it has to be asked for again.
    /// </summary>
    private List<SceneObject> ShieldChildren()
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _rig.Root.Transform.ChildCount; i++)
        {
            SceneObject child = _rig.Root.Transform.GetChild(i).SceneObject;
            if (child.Name.Contains("Shield", StringComparison.Ordinal))
            {
                list.Add(child);
            }
        }

        return list;
    }
}

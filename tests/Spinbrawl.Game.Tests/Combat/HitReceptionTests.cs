/*
 * Sends hits straight to the character's hit receiver on a rig and checks health, push, facing and
 * state afterwards. Arrange puts the character into a spin with a chosen health, then resets
 * velocity and log so that only the hit under test is measured. Two further tests cover a receiver
 * without a state machine and the stun handler on its own.
 */
using System.Globalization;
using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class HitReceptionTests : GameStaticsTest
{
    /// <summary>
    /// Differs from every velocity the cases expect, so it marks a character that was not pushed.
    /// </summary>
    private static readonly Vector2 Untouched = new(7f, 7f);
    private readonly CharacterRig _rig;
    private readonly CharacterHealthSystem _health;

    public HitReceptionTests()
    {
        _rig = new CharacterRig(withReceiver: true);
        _health = _rig.WireReceiver();
    }

    /// <summary>
    /// Health before, the hit, then what follows: health, velocity ("-" untouched; a death throws the
    /// character straight up by itself, no hop), facing calls, and the state ("-" unchanged, "Stun t", "Death").
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1f, 1f, 0f, 2, "4,10", "-1", "Stun 1")]
    [InlineData(1, 1, 1f, 1f, 0f, 0, "0,10", "", "Death")]
    [InlineData(3, 0, 0f, -6f, 0f, 3, "-4,10", "1", "-")]
    [InlineData(3, 1, 1f, 0f, 0f, 2, "-", "", "Stun 1")]
    [InlineData(3, 1, 1f, 0f, 8f, 2, "4,10", "-1", "Stun 1")]
    [InlineData(3, 1, 2.5f, 1e-6f, 0f, 2, "-", "", "Stun 2.5")]
    [InlineData(0, 1, 1f, 1f, 0f, 0, "-", "", "-")]
    public void AHitDamagesThenKillsOrPushesAndStuns(int health, int damage, float stun, float kx, float ky, int healthAfter, string velocity, string facing, string state)
    {
        Arrange(health);
        var before = _rig.Current;

        // Only the direction of the knockback counts: kx 1 gives 4,10 and kx -6 gives -4,10, with
        // the character turned against the push. A purely vertical knockback pushes right, while 0
        // or a tiny 1e-6 does not push at all.
        _rig.Receiver!.ReceiveHit(new HitContext(damage, stun, new Vector2(kx, ky), 10f));

        Assert.Equal(healthAfter, _health.CurrentHealth);
        Assert.Equal(velocity, _rig.Physics.Velocity == Untouched ? "-" : string.Create(CultureInfo.InvariantCulture, $"{_rig.Physics.Velocity.X},{_rig.Physics.Velocity.Y}"));
        // Cuts the call name and the closing bracket away, so "graphics.FaceDirection(-1)" becomes
        // "-1"; no call gives an empty string.
        Assert.Equal(facing, string.Join(" ", _rig.Log.Starting("graphics.FaceDirection").Select(c => c["graphics.FaceDirection(".Length..^1])));
        Assert.Equal(state, ReferenceEquals(before, _rig.Current) ? "-" : Describe(_rig.Current));
    }

    [Fact]
    public void WithoutAStateMachineAHitDoesNothingAtAll()
    {
        Arrange(3);
        // Wires the receiver again without a state machine but with the health system, so health
        // staying at 3 shows that the hit ends before any damage.
        _rig.Receiver!.Initialize(_health, null, null, _rig.Factory, null);

        _rig.Receiver.ReceiveHit(new HitContext(1, 1f, Vector2.UnitX, 0f));

        Assert.Equal(3, _health.CurrentHealth);
    }

    [Fact]
    public void AStunEndsAnySpeedBoostAndLastsItsDuration()
    {
        var stun = _rig.Root.AddComponent<CharacterStunHandler>();
        stun.Initialize(_rig.Machine, _rig.Factory, _rig.Speed);
        _rig.Enter(_rig.Factory.Spin());

        stun.ApplyStun(2.5f);

        // The reset has to be the very first call logged, ahead of whatever entering the stun
        // writes.
        Assert.Equal("speed.Reset", _rig.Log.Calls[0]);
        Assert.Equal("Stun 2.5", Describe(_rig.Current));
    }

    private static string Describe(object? state) => state switch
    {
        CharacterStunState s => string.Create(CultureInfo.InvariantCulture, $"Stun {s.Duration}"),
        CharacterDeathState => "Death",
        _ => state?.GetType().Name ?? "none",
    };

    /// <summary>A spinning character with the given health; 0 means it has already died of an earlier hit.</summary>
    private void Arrange(int health)
    {
        // Health cannot simply start at 0: the character gets 1 and loses it to a real hit below,
        // so it goes through its death.
        _health.Initialize(Math.Max(health, 1));
        _rig.Enter(_rig.Factory.Spin());
        if (health == 0)
        {
            _rig.Receiver!.ReceiveHit(new HitContext(1, 0f, Vector2.Zero, 0f));
        }

        // Comes last because the spin and the earlier deadly hit may have changed both.
        _rig.Physics.Velocity = Untouched;
        _rig.Log.Clear();
    }
}

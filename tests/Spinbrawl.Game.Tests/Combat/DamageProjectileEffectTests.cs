/*
 * Applies a DamageProjectileEffect to a character rig and checks the health, shield, velocity,
 * state and logged calls that follow. The constructor wires the health system and a shield manager
 * onto the rig, and the strike lands on a child object, so the effect has to find the character
 * from there. Each strike test finishes its setup before it clears the log, so only the strike's
 * own calls are compared.
 */
using System.Globalization;
using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Combat;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class DamageProjectileEffectTests : GameStaticsTest
{
    /// <summary>
    /// A marker velocity that no expected push equals, so finding it unchanged means that the
    /// strike did not write a velocity.
    /// </summary>
    private static readonly Vector2 Untouched = new(7f, 7f);
    private readonly CharacterRig _rig;
    private readonly CharacterHealthSystem _health;
    private readonly CharacterShieldManager _shields;
    private readonly SceneObject _struck;

    /// <summary>
    /// The pool must exist before the shield manager is initialised with it. Health starts at 3, so
    /// a strike of 1 leaves 2 and does not kill.
    /// </summary>
    public DamageProjectileEffectTests()
    {
        _rig = new CharacterRig(withReceiver: true);
        PoolSystem pool = CombatPools.Create(_rig.Host.Runtime);
        _health = _rig.WireReceiver();
        _health.Initialize(3);
        _shields = _rig.Root.AddComponent<CharacterShieldManager>();
        _shields.Initialize(_rig.Machine, pool, _rig.Factory, _rig.Identity);
        _rig.Root.AddComponent(new SpeedModifierProbe { Journal = _rig.Log });

        // The missile touches a collider on a child of the character.
        _struck = _rig.Host.Runtime.CreateObject("Body", _rig.Root.Transform);
    }

    /// <summary>Shield held, where the projectile is relative to the character, its stun; then health, velocity ("-" untouched), state ("-" unchanged) and the sound and speed calls.</summary>
    [Theory]
    [InlineData(PowerUpType.Flame, -2f, 0f, 1f, 3, "-", "-", "")]
    [InlineData(PowerUpType.NormalShield, 0f, 0f, 1f, 3, "-", "-", "")]
    [InlineData(PowerUpType.None, -2f, 0f, 1f, 2, "4,10", "Stun 1", "speed.Reset audio.MiniGetALoadOfThis")]
    [InlineData(PowerUpType.None, 2f, 1f, 1f, 2, "-4,10", "Stun 1", "speed.Reset audio.MiniGetALoadOfThis")]
    [InlineData(PowerUpType.None, 0f, 0f, 1f, 2, "-", "Stun 1", "speed.Reset audio.MiniGetALoadOfThis")]
    [InlineData(PowerUpType.None, 0f, 3f, 1f, 2, "4,10", "Stun 1", "speed.Reset audio.MiniGetALoadOfThis")]
    [InlineData(PowerUpType.None, -2f, 0f, 0f, 2, "4,10", "-", "speed.Reset audio.MiniGetALoadOfThis")]
    public void AShieldAbsorbsTheStrikeOtherwiseItDamagesStunsAndPushesAway(PowerUpType shield, float dx, float dy, float stun, int health, string velocity, string state, string calls)
    {
        _rig.Enter(_rig.Factory.Spin());
        _shields.ForceApplyShield(shield);
        // Set only after the state and shield are in place, so that nothing they do to the
        // velocity or the log is taken for an effect of the strike.
        _rig.Physics.Velocity = Untouched;
        _rig.Log.Clear();
        // Kept for a comparison by reference, which also notices a new state object of the same
        // type.
        object? before = _rig.Current;
        // The offset decides the push: a projectile at dx -2 sends the character right with 4,10
        // and one at dx 2 sends it left. Straight above, at 0,3, it still pushes to the right, but
        // at 0,0 there is no direction and the velocity stays untouched.
        DamageProjectileEffect missile = Projectile(new Vector2(dx, dy), stun);

        missile.Apply(_struck);

        Assert.Equal(health, _health.CurrentHealth);
        // Holds in all cases: a shield is used up by absorbing the strike, and without one there
        // was nothing to lose.
        Assert.Equal(PowerUpType.None, _shields.CurrentShieldType);
        Assert.Equal(velocity, _rig.Physics.Velocity == Untouched ? "-" : string.Create(CultureInfo.InvariantCulture, $"{_rig.Physics.Velocity.X},{_rig.Physics.Velocity.Y}"));
        // With a stun of 0 the state object stays the same, although the damage and the push still
        // happen.
        Assert.Equal(state, ReferenceEquals(before, _rig.Current) ? "-" : _rig.Current is CharacterStunState s ? string.Create(CultureInfo.InvariantCulture, $"Stun {s.Duration}") : "other");
        // Keeps the speed and sound calls in their order and drops audio.Hurt along with
        // everything else the rig logs.
        Assert.Equal(calls, string.Join(" ", _rig.Log.Calls.Where(c => c.StartsWith("speed.", StringComparison.Ordinal) || (c.StartsWith("audio.", StringComparison.Ordinal) && c != "audio.Hurt"))));
    }

    /// <summary>
    /// The stone carries a speed probe that would log a reset, so the empty log shows that the
    /// effect stops before touching speed when there is no hit receiver. A null target is accepted
    /// in the same way.
    /// </summary>
    [Fact]
    public void AnObjectWithoutAHitReceiverTakesNothing()
    {
        SceneObject stone = _rig.Host.Runtime.CreateObject("Stone");
        stone.AddComponent(new SpeedModifierProbe { Journal = _rig.Log });
        _rig.Log.Clear();

        Projectile(Vector2.Zero, 1f).Apply(stone);
        Projectile(Vector2.Zero, 1f).Apply(null);

        Assert.Empty(_rig.Log.Calls);
    }

    /// <summary>
    /// Places the missile relative to the character's root, so a negative x offset means it is on
    /// the character's left.
    /// </summary>
    private DamageProjectileEffect Projectile(Vector2 offset, float stun)
    {
        SceneObject missile = _rig.Host.Runtime.CreateObject("Missile");
        missile.Transform.Position = _rig.Root.Transform.Position + offset;
        return missile.AddComponent(new DamageProjectileEffect { StunDuration = stun });
    }
}

using System.Globalization;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// A character as a bare side: it is its own shield holder, stun part and hit receiver, and writes
/// what happens to it into a shared log, one entry per outcome, in the order outcomes happen.
/// Removing a shield it does not hold is a no-op, as for a real character.
/// </summary>
internal sealed class FakeCombatSide : ICombatSide, IShieldHolder, IStunnable, ICharacterHitReceiver
{
    private readonly string _name;
    private readonly List<string> _log;

    public FakeCombatSide(string name, float x, DefenseType defense, List<string> log)
    {
        _name = name;
        X = x;
        Defense = defense;
        _log = log;
    }

    public float X { get; }

    public DefenseType Defense { get; private set; }

    public PowerUpType CurrentShieldType => Defense switch
    {
        DefenseType.AquaShield => PowerUpType.Aqua,
        DefenseType.FlameShield => PowerUpType.Flame,
        DefenseType.ThunderShield => PowerUpType.Thunder,
        DefenseType.NormalShield => PowerUpType.NormalShield,
        DefenseType.GoldenShield => PowerUpType.GoldenShield,
        _ => PowerUpType.None,
    };

    public T? FindPart<T>()
        where T : class => this as T;

    public void RemoveShield()
    {
        if (Defense != DefenseType.None)
        {
            Defense = DefenseType.None;
            _log.Add($"shield {_name}");
        }
    }

    public void ApplyStun(float duration) => _log.Add(string.Create(CultureInfo.InvariantCulture, $"stun {_name} {duration}"));

    public void ReceiveHit(HitContext ctx) =>
        _log.Add(string.Create(CultureInfo.InvariantCulture, $"hit {_name} {ctx.Damage} {ctx.Stun} {ctx.Knockback.X:+0;-0}"));
}

using GameFramework.Core.Combat.Effects;

namespace GameFramework.Core.Combat;

/// <summary>Drops one side's shield; harmless when that side holds none or has no shield part.</summary>
public sealed class RemoveShieldEffect : ICombatEffect
{
    private IShieldHolder? _shield;

    public RemoveShieldEffect(IShieldHolder? shield)
    {
        _shield = shield;
    }

    public void Apply(CombatContext ctx) => _shield?.RemoveShield();

    /// <summary>Makes this the removal the constructor would make for <paramref name="shield"/>; for the result's pool.</summary>
    internal void Set(IShieldHolder? shield) => _shield = shield;
}
